/*
 * Checks the figures a PlayReport holds after a play of the classic game. PlayReporters.AttachTo
 * joins the report to the harness's stage before time runs. Figures then writes the report out and
 * keeps its figure lines, without their prefix and in the order written.
 */
using System.Globalization;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Reporting;

namespace Fernhollow.Game.Tests.Reporting;

public sealed class ClassicReporterTests
{
    private readonly PlayReport report = new();

    [Fact]
    public void TheLedgerAddsUpToTheBalanceAndTheEndTellsTheRoomTheViewAndTheWalkingSpeeds()
    {
        var game = GameHarness.Classic(s =>
        {
            // Stored returns an action, applied here to the same settings that take the two
            // floats.
            GameHarness.Stored(("balanceCurrent", 1_000), ("currentRoomIndex", 7))(s);
            s.WriteFloat("CameraSize", 8.25f);
            s.WriteFloat("MoveSpeed", 0.7f);
        });
        PlayReporters.AttachTo(game.Stage, report);
        game.Run(1);

        game.The<GameController>().BuyHappy();
        game.Run(4.5);
        // The teardown ends the play, so the report is read only after it.
        game.Stage.Teardown();

        // Two payments of 55, the base of 50 and a tenth more for the happiness bought at 90; a room index past the two rooms shows the second.
        Assert.Equal(
            ["earned\t110", "spent\t90", "room-index\t1", "camera-size\t8.25", "walking-speed-least\t1.75", "walking-speed-most\t1.75"],
            Figures());
        Assert.Equal(1_000 + 110 - 90, game.Settings.ReadInt("balanceCurrent", 0));
    }

    [Fact]
    public void EachWholeGameHourTellsWhatIsLiveInTheClassicGameToo()
    {
        var game = GameHarness.Classic();
        PlayReporters.AttachTo(game.Stage, report);

        // Half a second past the hour, so that the hour's figures have been written.
        game.Run(3600.5);

        Assert.Equal(game.Stage.CountObjects().ToString(CultureInfo.InvariantCulture), Figures().Single(f => f.StartsWith("hour-1-objects\t", StringComparison.Ordinal)).Split('\t')[1]);
    }

    private string[] Figures()
    {
        using var writer = new StringWriter();
        report.WriteTo(writer);
        return [.. writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith("figure\t", StringComparison.Ordinal)).Select(l => l["figure\t".Length..])];
    }
}
