/*
 * Checks what a PlayReport records of a play: openings, minute samples, the money ledger, hourly
 * figures and tallies of interactions. The tests on a played game build a home, attach the
 * reporters with PlayReporters.AttachTo before the clock runs, then play and compare the
 * tab-separated lines that Lines returns. Others call the report directly, to pin down its order
 * and its hourly arithmetic without a game.
 */
using System.Globalization;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Reporting;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Reporting;

public sealed class FacilityReporterTests
{
    /// <summary>
    /// One click buys, a resident earns 2 a tick, and a room opens with two pieces and one resident
    /// in it.
    /// </summary>
    private static readonly FacilityTuning Quick = FacilityTuning.Default with
    {
        MoneyByTimerDefault = 2,
        FurnitureClicksForOpen = 1,
        ResidentClicksForOpen = 1,
        StartPiecesOpened = 2,
        StartResidentsOpened = 1,
    };

    private readonly PlayReport report = new();

    [Fact]
    public void EveryOpeningAfterTheStartIsReportedAtTheGameTimeOfItsPurchase()
    {
        // The first room has one piece and one resident left to buy and the second is still shut,
        // so each of the three buttons has something to sell.
        var game = GameHarness.Facility(Quick, TestHomes.Rooms((3, 2), (2, 1)), s => s.WriteInt("balance", 1_000_000));
        PlayReporters.AttachTo(game.Stage, report);
        var ui = game.The<UIManager>();
        game.Run(1);

        var times = new List<double>();
        foreach (var button in new[] { ui.interactiveButton, ui.characterButton, ui.roomButton })
        {
            game.Click(button);
            // Taken before the clock runs on, as the report stamps the purchase itself.
            times.Add(game.Clock.Time);
            game.Run(1);
        }

        // The room's purchase gives four lines at one time, for it opens with its two pieces and
        // its resident; what stood open at the start has no line.
        Assert.Equal(
            [
                $"open\t{At(times[0])}\tpiece\tRoom 0/Piece 2",
                $"open\t{At(times[1])}\tresident\tRoom 0/Resident 1",
                $"open\t{At(times[2])}\troom\tRoom 1",
                $"open\t{At(times[2])}\tpiece\tRoom 1/Piece 0",
                $"open\t{At(times[2])}\tpiece\tRoom 1/Piece 1",
                $"open\t{At(times[2])}\tresident\tRoom 1/Resident 0",
            ],
            Lines().Where(l => l.StartsWith("open", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheBalanceAndIncomeAreSampledAtEachWholeMinute()
    {
        var game = GameHarness.Facility(Quick with { BalanceDefault = 10 }, TestHomes.Rooms((3, 2)));
        PlayReporters.AttachTo(game.Stage, report);

        game.Run(125);

        var minutes = Lines().Select(l => l.Split('\t')).Where(f => f[0] == "minute").ToList();
        Assert.Equal(["1", "2"], minutes.Select(f => f[1]));
        Assert.All(minutes, f => Assert.Equal("2", f[3]));
        // One resident earning 2 a second makes 120 a minute on top of the 10 at the start: minute
        // 2 must show 250, or 248 if the sample comes before that second's payment.
        Assert.All(minutes, f => Assert.InRange(int.Parse(f[2], CultureInfo.InvariantCulture) - 10 - (int.Parse(f[1], CultureInfo.InvariantCulture) * 120), -2, 0));
    }

    [Fact]
    public void TheLedgerTellsWhatTheBalanceGainedAndLostSoThatTheyAddUpToIt()
    {
        var game = GameHarness.Facility(Quick, TestHomes.Rooms((3, 2), (2, 1)), s => s.WriteInt("balance", 1_000));
        PlayReporters.AttachTo(game.Stage, report);
        var ui = game.The<UIManager>();
        game.Run(1.5);

        game.Click(ui.interactiveButton);
        game.Click(ui.characterButton);
        game.Run(2);

        // Three ticks of 2 a resident, the second resident's from the third tick on; furniture 40, a resident 50.
        Assert.Equal(["figure\tearned\t10", "figure\tspent\t90"], Lines().Where(l => l.StartsWith("figure", StringComparison.Ordinal)));
        Assert.Equal(1_000 + 10 - 90, game.Settings.ReadInt("balance", 0));
    }

    [Fact]
    public void EachWholeGameHourTellsWhatIsLive()
    {
        var game = GameHarness.Facility(Quick, TestHomes.Rooms((1, 1)));
        PlayReporters.AttachTo(game.Stage, report);

        game.Run(3600.5);

        var figures = Lines().Where(l => l.StartsWith("figure\thour-", StringComparison.Ordinal)).Select(l => l.Split('\t')).ToList();
        Assert.Equal(["hour-1-objects", "hour-1-routines", "hour-1-managed-bytes"], figures.Select(f => f[1]));
        // The counts are taken again half a second after the hour, so they agree only if nothing
        // has changed their number in between.
        Assert.Equal(game.Stage.CountObjects().ToString(CultureInfo.InvariantCulture), figures[0][2]);
        Assert.Equal(game.Stage.Routines.LiveCount.ToString(CultureInfo.InvariantCulture), figures[1][2]);
        // The heap's size differs from run to run, so any positive number will do.
        Assert.InRange(long.Parse(figures[2][2], CultureInfo.InvariantCulture), 1, long.MaxValue);
    }

    [Fact]
    public void TalliesAreWrittenLastSortedBySectionAndName()
    {
        report.Count("resident", "Agnes");
        report.Count("interaction", "PC");
        report.Count("interaction", "Bed");
        report.Count("interaction", "Bed");
        // Reported last yet written first, as the tallies wait until the end.
        report.Opened(1.5, "piece", "Bedroom/Bed");

        Assert.Equal(["open\t1.50\tpiece\tBedroom/Bed", "interaction\tBed\t2", "interaction\tPC\t1", "resident\tAgnes\t1"], Lines());
    }

    /// <summary>A resident that stops shows as 0 in the next whole hour; one that shows within an hour is judged from the next.</summary>
    [Fact]
    public void EachHourFromTheSecondTellsTheFewestInteractionsOfAResidentShownBeforeItBegan()
    {
        // Counts start afresh each hour: Agnes has 3 in all by hour 2 but only 2 within it. Walter
        // joins during hour 2 and is left out of it; in hour 3 his 2 stand beside Agnes's 0, so
        // the fewest is 0. Hour 1 gets no line.
        report.Declare("resident", "Agnes");
        report.Count("resident", "Agnes");
        report.Hour(1, 1, 1, 1);
        report.Declare("resident", "Walter");
        report.Count("resident", "Agnes");
        report.Count("resident", "Agnes");
        report.Count("interaction", "Bed");
        report.Hour(2, 1, 1, 1);
        report.Count("resident", "Walter");
        report.Count("resident", "Walter");
        report.Hour(3, 1, 1, 1);

        Assert.Equal(
            ["hour-2-fewest-interactions\t2", "hour-3-fewest-interactions\t0"],
            Lines().Where(l => l.Contains("fewest", StringComparison.Ordinal)).Select(l => l["figure\t".Length..]));
    }

    [Fact]
    public void EveryShownResidentAndEveryInteractionHasALineFromTheStartAndCountsWhatIsCompleted()
    {
        var game = GameHarness.Facility(Quick, TestHomes.Rooms((3, 2)));
        PlayReporters.AttachTo(game.Stage, report);
        // The first name of the enum has no tally, and the rest are put in ordinal order as the
        // report writes them.
        var kinds = Enum.GetNames<Character.Interaction>().Skip(1).Order(StringComparer.Ordinal).ToList();
        Assert.Equal([.. kinds.Select(k => $"interaction\t{k}\t0"), "resident\tRoom 0/Resident 0\t0"], Lines());

        game.Run(60);
        // Bought after the minute has run, so the new resident must have a line a frame later, but
        // with a count of 0.
        game.The<GameManager>().OnBuyCharacter();
        game.Frame();

        var tallies = Lines().Select(l => l.Split('\t')).Where(f => f[0] is "resident" or "interaction").ToList();
        var done = int.Parse(tallies.Single(f => f[1] == "Room 0/Resident 0")[2], CultureInfo.InvariantCulture);
        Assert.InRange(done, 3, 12);
        Assert.Equal("0", tallies.Single(f => f[1] == "Room 0/Resident 1")[2]);
        Assert.Equal(done, tallies.Where(f => f[0] == "interaction").Sum(f => int.Parse(f[2], CultureInfo.InvariantCulture)));
        Assert.Equal(done, int.Parse(tallies.Single(f => f[1] == nameof(Character.Interaction.WaterCooler))[2], CultureInfo.InvariantCulture));
    }

    /// <summary>The classic game's manager keeps no economy: its residents find the tally alone, and count under their objects' names.</summary>
    [Fact]
    public void InTheClassicGameEachResidentAndEachOfItsKindsHasALineAndTheCountsAgree()
    {
        var game = GameHarness.Classic();
        PlayReporters.AttachTo(game.Stage, report);
        game.Run(120);

        var tallies = Lines().Select(l => l.Split('\t')).Where(f => f[0] is "resident" or "interaction").ToList();
        var residents = game.All<GrandMan>();
        Assert.Empty(game.All<FacilityReporter>());
        Assert.Equal(residents.Select(r => r.Owner.Name).Order(StringComparer.Ordinal), tallies.Where(f => f[0] == "resident").Select(f => f[1]));
        Assert.Equal(["ArmChair", "Bed", "PC", "Wardrobe", "WaterCooler", "Window"], tallies.Where(f => f[0] == "interaction").Select(f => f[1]));
        Assert.All(residents, r => Assert.Equal(r.CompletedInteractions.ToString(CultureInfo.InvariantCulture), tallies.Single(f => f[1] == r.Owner.Name)[2]));
        // Without this the equal counts around it could all be 0 and prove nothing.
        Assert.True(residents.Sum(r => r.CompletedInteractions) > 0, "nobody played in two minutes");
        Assert.Equal(residents.Sum(r => r.CompletedInteractions), tallies.Where(f => f[0] == "interaction").Sum(f => int.Parse(f[2], CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void AStageWithoutTheFacilityManagerGetsNoReporter()
    {
        // The object bears the manager's name but no component, and the name alone brings no
        // reporter.
        var game = new GameHarness("other", stage => stage.CreateObject("GameManager"));

        PlayReporters.AttachTo(game.Stage, report);
        // 61 seconds pass a whole minute, when a reporter would have written a sample.
        game.Run(61);

        Assert.Empty(Lines());
    }

    private static string At(double seconds) => seconds.ToString("0.00", CultureInfo.InvariantCulture);

    private string[] Lines()
    {
        // A test may read the report, play on and read it again, each time into a fresh writer.
        using var writer = new StringWriter();
        report.WriteTo(writer);
        return writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
