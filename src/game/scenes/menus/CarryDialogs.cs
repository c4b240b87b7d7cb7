using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Settings;
using Fernhollow.Platform.Ui;

namespace Fernhollow.Scenes;

/// <summary>
/// The Esc menu's export and the question a file dropped on the window asks: what the file holds
/// for each game against what it would replace. Only "Yes" takes the file, after a snapshot of
/// the progress it replaces, and starts the scene afresh on it; a file that cannot be taken says why.
/// </summary>
public sealed class CarryDialogs : SceneBehaviour
{
    public const string ExportedName = "Exported";
    public const string QuestionName = "Import";
    public const string RefusedName = "ImportRefused";

    // Paths can be long; a line shows the end of one, which names the file.
    private const int LongestShown = 56;

    /// <summary>Wide enough for a line of the longest path shown or the fullest summary.</summary>
    internal const float Width = 860f;

    public Dialog? exported;
    public Dialog? question;
    public Dialog? refused;

    private CarriedProgress? offered;

    internal static CarryDialogs AddTo(SceneObject canvas, int layer)
    {
        var carry = canvas.Add<CarryDialogs>();
        DialogChoice[] close = [new("Close", "Close", Palette.Honey)];
        carry.exported = ModalDialog.Build(canvas, ExportedName, layer, new DialogPlan("Progress exported", ["", ""], close, Width: Width), pauses: true).Dialog;
        carry.refused = ModalDialog.Build(canvas, RefusedName, layer, new DialogPlan("This file cannot be imported", ["", ""], [new("RefusedClose", "Close", Palette.Honey)], Width: Width), pauses: true).Dialog;
        var answers = new DialogChoice[] { new("ImportYes", "Yes, import", Palette.Rose, carry.Import), new("ImportNo", "No", Palette.Sage) };
        carry.question = ModalDialog.Build(canvas, QuestionName, layer, new DialogPlan("Import this progress?", ["", "", "", ""], answers, Width: Width), pauses: true, dismiss: carry.Decline).Dialog;
        return carry;
    }

    /// <summary>Writes the progress out and says where it went.</summary>
    public void Export()
    {
        var line = Stage.Services.Carry?.Export() ?? "This game keeps no progress on disk to export.";
        const string Written = "Exported to ";
        if (line.StartsWith(Written, StringComparison.Ordinal))
        {
            var path = line[Written.Length..];
            Fill(exported!, "Progress exported", "Written to the file", Shown(path));
        }
        else
        {
            Fill(exported!, "Progress not exported", "Could not write the file:", Clipped(line));
        }
    }

    /// <summary>Reads the file and asks whether to take it, or says why it cannot be taken.</summary>
    public void Offer(string path, string heading = "Import this progress?")
    {
        if (Stage.Services.Carry is not { } carry)
        {
            return;
        }

        var progress = carry.Read(path);
        if (progress.Reason is { } reason)
        {
            Fill(refused!, "This file cannot be imported", Shown(progress.File), Clipped(reason));
            return;
        }

        offered = progress;
        var now = carry.Current;
        Fill(
            question!,
            heading,
            "Care home: " + ProgressSummary.Facility(progress.ReadInt),
            "    now " + ProgressSummary.Facility(now.ReadInt),
            "Classic home: " + ProgressSummary.Classic(progress.ReadInt),
            "    now " + ProgressSummary.Classic(now.ReadInt));
    }

    private static string Shown(string text) => text.Length <= LongestShown ? text : "…" + text[^(LongestShown - 1)..];

    // A reason can quote a long name from the file; its start says what is wrong.
    internal static string Clipped(string text) => text.Length <= LongestShown ? text : text[..(LongestShown - 1)] + "…";

    /// <summary>Sets the dialog's heading and lines, and shows it.</summary>
    internal static void Fill(Dialog dialog, string heading, params string[] lines)
    {
        var panel = dialog.Owner.GetChild(0);
        panel.GetChild(0).Get<UiText>()!.Text = heading;
        for (var i = 0; i < lines.Length; i++)
        {
            panel.GetChild(1 + i).Get<UiText>()!.Text = lines[i];
        }

        dialog.Show();
    }

    private void Import()
    {
        question!.Hide();
        if (offered is { } progress && Stage.Services.Carry is { } carry)
        {
            offered = null;
            carry.Take(progress);
            Stage.Scenes.Load(Stage.Scenes.ActiveSceneName);
        }
    }

    private void Decline()
    {
        offered = null;
        question!.Hide();
    }
}
