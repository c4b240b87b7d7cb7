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

    private UiText? yes;
    private CarriedProgress? offered;

    /// <param name="afterExport">What closing the export's result does: it was opened from the menu, so back to the menu.</param>
    internal static CarryDialogs AddTo(SceneObject canvas, int layer, Action afterExport)
    {
        var carry = canvas.Add<CarryDialogs>();
        DialogChoice[] close = [new("Close", "Close", Palette.Honey)];
        carry.exported = ModalDialog.Build(canvas, ExportedName, layer, new DialogPlan("Progress exported", ["", "", ""], close, Width: Width), pauses: true, dismiss: afterExport).Dialog;
        carry.refused = ModalDialog.Build(canvas, RefusedName, layer, new DialogPlan("This file cannot be imported", ["", "", "", ""], [new("RefusedClose", "Close", Palette.Honey)], Width: Width), pauses: true).Dialog;
        var answers = new DialogChoice[] { new("ImportYes", "Yes, import", Palette.Rose, carry.Import), new("ImportNo", "No", Palette.Sage) };
        var (built, buttons) = ModalDialog.Build(canvas, QuestionName, layer, new DialogPlan("Import this progress?", ["", "", "", ""], answers, Width: Width, Focus: "ImportNo"), pauses: true, dismiss: carry.Decline);
        carry.question = built;
        carry.yes = buttons[0].Owner.GetChild(0).Get<UiText>();
        return carry;
    }

    /// <summary>Writes the progress out and says where it went.</summary>
    public void Export()
    {
        var line = Stage.Services.Carry?.Export() ?? "This game keeps no progress on disk to export.";
        const string Written = "Exported to ";
        if (line.StartsWith(Written, StringComparison.Ordinal))
        {
            // The file's name whole, and as much of its folder as a line holds.
            var path = line[Written.Length..];
            Fill(exported!, "Progress exported", "Written to the file", Path.GetFileName(path), In(Path.GetDirectoryName(path) ?? ""));
        }
        else
        {
            Fill(exported!, "Progress not exported", ["Could not write the file:", .. Wrapped(line, 2)]);
        }
    }

    /// <summary>Reads the file and asks whether to take it, or says why it cannot be taken.</summary>
    public void Offer(string path, string heading = "Import this progress?", string take = "Yes, import")
    {
        if (Stage.Services.Carry is not { } carry)
        {
            return;
        }

        var progress = carry.Read(path);
        if (progress.Reason is { } reason)
        {
            Fill(refused!, "This file cannot be imported", [Shown(progress.File), .. Wrapped(reason, 3)]);
            return;
        }

        offered = progress;
        yes!.Text = take;
        var now = carry.Current;
        Fill(
            question!,
            heading,
            "Care home: " + ProgressSummary.Facility(progress.ReadInt),
            "    now " + ProgressSummary.Facility(now.ReadInt),
            "Classic home: " + ProgressSummary.Classic(progress.ReadInt),
            "    now " + ProgressSummary.Classic(now.ReadInt));
    }

    private static string Shown(string text, int longest = LongestShown) => text.Length <= longest ? text : "…" + text[^(longest - 1)..];

    private static string In(string folder) => "in " + Shown(folder, LongestShown - 3);

    /// <summary>
    /// A reason over this many lines, broken between words. It can quote a long name from the
    /// file, so what is past the last line is left out: its start says what is wrong.
    /// </summary>
    internal static string[] Wrapped(string text, int lines)
    {
        var shown = Enumerable.Repeat("", lines).ToArray();
        var rest = text;
        for (var i = 0; i < lines && rest.Length > 0; i++)
        {
            if (rest.Length <= LongestShown)
            {
                (shown[i], rest) = (rest, "");
            }
            else if (i == lines - 1)
            {
                shown[i] = rest[..(LongestShown - 1)] + "…";
            }
            else
            {
                var space = rest.LastIndexOf(' ', LongestShown);
                var cut = space > 0 ? space : LongestShown;
                (shown[i], rest) = (rest[..cut], rest[cut..].TrimStart());
            }
        }

        return shown;
    }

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
