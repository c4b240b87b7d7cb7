using System.Globalization;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Settings;
using Fernhollow.Platform.Ui;

namespace Fernhollow.Scenes;

/// <summary>
/// The Esc menu's snapshots, one at a time, newest first: when each was taken and what it holds
/// for each game. "Restore" asks first, as a dropped file does, naming the snapshot against now.
/// </summary>
public sealed class SnapshotBrowser : SceneBehaviour
{
    public const string DialogName = "SnapshotList";

    public Dialog? dialog;

    // Newer, Older, Restore: offered only where there is a snapshot to go to or to restore.
    private UiButton[] steps = [];

    private IReadOnlyList<SnapshotInfo> kept = [];
    private int shown;
    private CarryDialogs? carry;

    internal static SnapshotBrowser AddTo(SceneObject canvas, int layer, CarryDialogs carry, Action back)
    {
        var browser = canvas.Add<SnapshotBrowser>();
        browser.carry = carry;
        DialogChoice[] choices =
        [
            new("SnapshotNewer", "Newer", Palette.Sage, () => browser.Step(-1)),
            new("SnapshotOlder", "Older", Palette.Sage, () => browser.Step(1)),
            new("SnapshotRestore", "Restore", Palette.Rose, browser.Restore),
            new("SnapshotBack", "Back", Palette.Honey, back),
        ];
        var (built, buttons) = ModalDialog.Build(canvas, DialogName, layer, new DialogPlan("Snapshots", ["", "", ""], choices, Width: CarryDialogs.Width, Focus: "SnapshotBack"), pauses: true, dismiss: back);
        browser.dialog = built;
        browser.steps = buttons[..3];
        return browser;
    }

    /// <summary>Shows the newest snapshot, as the disk holds them now.</summary>
    public void Open()
    {
        kept = Stage.Services.Carry?.Snapshots() ?? [];
        shown = 0;
        Refresh();
        dialog!.Show();
    }

    private void Step(int by)
    {
        shown = Math.Clamp(shown + by, 0, Math.Max(0, kept.Count - 1));
        Refresh();
    }

    private void Refresh()
    {
        steps[0].Interactable = shown > 0;
        steps[1].Interactable = shown + 1 < kept.Count;
        steps[2].Interactable = kept.Count > 0;
        if (kept.Count == 0)
        {
            CarryDialogs.Fill(dialog!, "No snapshots yet", "One is kept at each start, before a reset or an import,", "and after each hour of play.", "");
            return;
        }

        var snapshot = kept[shown];
        var taken = string.Create(CultureInfo.InvariantCulture, $"Taken {snapshot.Time:d MMM yyyy, HH:mm:ss}");
        var heading = string.Create(CultureInfo.InvariantCulture, $"Snapshot {shown + 1} of {kept.Count}");
        var progress = Stage.Services.Carry!.Read(snapshot.File);
        if (progress.Reason is { } reason)
        {
            CarryDialogs.Fill(dialog!, heading, [taken, .. CarryDialogs.Wrapped("It cannot be read: " + reason, 2)]);
            return;
        }

        CarryDialogs.Fill(dialog!, heading, taken, "Care home: " + ProgressSummary.Facility(progress.ReadInt), "Classic home: " + ProgressSummary.Classic(progress.ReadInt));
    }

    private void Restore()
    {
        if (kept.Count == 0)
        {
            return;
        }

        dialog!.Hide();
        carry!.Offer(kept[shown].File, "Restore this snapshot?", "Yes, restore");
    }
}
