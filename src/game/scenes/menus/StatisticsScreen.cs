/*
 * Builds the hidden statistics dialog in AddTo, a two-block table with empty number cells, and
 * fills those cells each time Open runs, just before showing it. Open pairs figures with table
 * rows by position alone, so the two must keep the same order. AddTo also builds the milestones
 * dialog, and the two take turns: going to one hides the other, and coming back shows this one
 * without reading the figures again.
 */
using System.Globalization;
using Fernhollow.Platform.Scene;
using Fernhollow.Statistics;

namespace Fernhollow.Scenes;

/// <summary>
/// The figures of play, for this home and for all time: time played, money earned and spent, each
/// kind of purchase, openings, and beside them each kind of interaction. Read from the statistics as it opens.
/// Its milestones button shows the milestones in its place.
/// </summary>
public sealed class StatisticsScreen : SceneBehaviour
{
    public const string DialogName = "StatisticsScreen";

    public Dialog? dialog;

    private TableBody? table;
    private MilestonesScreen? milestones;

    // Per block, the figure on each row below the heading.
    private string[][] figures = [];

    internal static StatisticsScreen AddTo(SceneObject canvas, int layer, Action back)
    {
        var screen = canvas.Add<StatisticsScreen>();
        string[] heading = ["", "This home", "All time"];
        var play = new List<(string Figure, string Label)>
        {
            (PlayStatistics.SecondsPlayed, "Time played"),
            (PlayStatistics.MoneyEarned, "Money earned"),
            (PlayStatistics.MoneySpent, "Money spent"),
        };
        play.AddRange(PlayStatistics.Purchases.Select(p => (PlayStatistics.PurchasePrefix + p.Action, p.Label)));
        play.Add((PlayStatistics.Openings, "Openings"));
        var kinds = PlayStatistics.Interactions.Select(i => (PlayStatistics.InteractionPrefix + i.Kind, i.Label)).ToList();
        // Taken from the same lists, in the same order, as the rows given to the table below; a
        // row added to one side only would put numbers beside the wrong labels.
        screen.figures = [[.. play.Select(p => p.Figure)], [.. kinds.Select(k => k.Item1)]];
        screen.table = new TableBody([260f, 130f, 130f], [Rows(heading, play), Rows(["Interactions", "This home", "All time"], kinds)]);
        DialogChoice[] choices = [new("StatisticsMilestones", "Milestones", Palette.Sage, screen.ShowMilestones), new("StatisticsBack", "Back", Palette.Honey, back)];
        var plan = new DialogPlan("Statistics", [], choices, Body: screen.table.Plan);
        screen.dialog = ModalDialog.Build(canvas, DialogName, layer, plan, pauses: true, dismiss: back).Dialog;
        // Milestones gets BackFromMilestones rather than back, so leaving it returns here and not
        // to whatever opened the statistics.
        screen.milestones = MilestonesScreen.AddTo(canvas, layer, screen.BackFromMilestones);
        return screen;
    }

    public void Open()
    {
        var statistics = Stage.Services.Statistics;
        for (var b = 0; b < figures.Length; b++)
        {
            for (var r = 0; r < figures[b].Length; r++)
            {
                var figure = figures[b][r];
                // Row 0 is the heading, so figure r sits on row r + 1: time played, figure 0 of
                // block 0, fills row 1.
                var row = table!.Cells[b][r + 1];
                row[1].Text = Shown(figure, PlayStatistics.Read(statistics, PlayStatistics.HomeScope, figure));
                row[2].Text = Shown(figure, PlayStatistics.Read(statistics, PlayStatistics.AllScope, figure));
            }
        }

        dialog!.Show();
    }

    /// <summary>Seconds of play as hours, minutes and seconds: 1:02:03.</summary>
    internal static string PlayTime(int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600}:{seconds / 60 % 60:00}:{seconds % 60:00}");

    private void ShowMilestones()
    {
        dialog!.Hide();
        milestones!.Open();
    }

    private void BackFromMilestones()
    {
        milestones!.dialog!.Hide();
        dialog!.Show();
    }

    private static string[][] Rows(string[] heading, List<(string Figure, string Label)> rows) =>
        [heading, .. rows.Select(r => new[] { r.Label, "", "" })];

    /// <summary>
    /// Purchases, openings and interactions fall to the last arm: 1234 reads 1,234 there, $1,234 as
    /// money and 0:20:34 as time played.
    /// </summary>
    private static string Shown(string figure, int value) => figure switch
    {
        PlayStatistics.SecondsPlayed => PlayTime(value),
        PlayStatistics.MoneyEarned or PlayStatistics.MoneySpent => string.Create(CultureInfo.InvariantCulture, $"${value:N0}"),
        _ => value.ToString("N0", CultureInfo.InvariantCulture),
    };
}
