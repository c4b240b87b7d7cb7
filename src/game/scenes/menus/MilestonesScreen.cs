using Fernhollow.Platform.Scene;
using Fernhollow.Statistics;

namespace Fernhollow.Scenes;

/// <summary>
/// Every milestone of both games, in two columns: those reached with a tick and the time played when
/// they were, the others greyed, "not yet". Reached from the statistics, read from them as it opens.
/// </summary>
public sealed class MilestonesScreen : SceneBehaviour
{
    public const string DialogName = "MilestonesScreen";

    public Dialog? dialog;

    private TableBody? table;

    // Per block, the milestone on each row below the heading.
    private Milestone[][] listed = [];

    internal static MilestonesScreen AddTo(SceneObject canvas, int layer, Action back)
    {
        var screen = canvas.Add<MilestonesScreen>();
        var half = (Milestones.All.Length + 1) / 2;
        screen.listed = [Milestones.All[..half], Milestones.All[half..]];
        string[][][] blocks = [.. screen.listed.Select(b => (string[][])[["Milestone", "Reached"], .. b.Select(m => new[] { m.Name, "" })])];
        screen.table = new TableBody([330f, 140f], blocks);
        var plan = new DialogPlan("Milestones", [], [new("MilestonesBack", "Back", Palette.Honey, back)], Body: screen.table.Plan);
        screen.dialog = ModalDialog.Build(canvas, DialogName, layer, plan, pauses: true, dismiss: back).Dialog;
        return screen;
    }

    public void Open()
    {
        var statistics = Stage.Services.Statistics;
        for (var b = 0; b < listed.Length; b++)
        {
            for (var r = 0; r < listed[b].Length; r++)
            {
                var row = table!.Cells[b][r + 1];
                var at = Milestones.ReachedAt(statistics, listed[b][r]);
                row[1].Text = at is { } seconds ? "✓ " + StatisticsScreen.PlayTime(seconds) : "not yet";
                row[0].Colour = row[1].Colour = at is null ? Palette.Muted : Palette.Ink;
            }
        }

        dialog!.Show();
    }
}
