using System.Globalization;
using System.Text.RegularExpressions;
using Fernhollow.App.Tests.Support;
using Fernhollow.Scenes;

namespace Fernhollow.App.Tests.Facility;

/// <summary>The facility through the real executable, headless, each test on its own store file.</summary>
public sealed partial class FacilityRunTests : IDisposable
{
    private const string Purchases = "balance\tint\t8670\nbuyCharacterCount\tint\t1\nbuyHappyCount\tint\t1\nbuyInteractiveCount\tint\t3\nroom0Characters\tint\t2\nroom0Interactives\tint\t3\n";

    private readonly string folder = Directory.CreateTempSubdirectory("fh-facility-").FullName;

    private string Store => Path.Combine(folder, "settings.json");

    [Fact]
    public void AFreshStartStoresOnlyTheRestoredBalance()
    {
        var output = Play("--seconds", "0.5", "--dump-settings");

        Assert.Equal($"balance\tint\t{FacilityTuning.Default.BalanceDefault}\n", output);
    }

    [Fact]
    public void ScriptedClicksBuyThroughTheHudAndARestartRestoresEveryKey()
    {
        // Prices on a fresh ladder: furniture 40, 80, 160 (the third opens a piece), a resident 50
        // (it opens one), happiness 1000; all before the first income tick at one second.
        var bought = Play(
            "--set", "balance=int:10000",
            "--click", "furniture@0.5", "--click", "furniture@0.6", "--click", "furniture@0.7",
            "--click", "resident@0.8", "--click", "happy@0.9",
            "--seconds", "0.95", "--dump-settings");
        var restarted = Play("--seconds", "0.5", "--dump-settings");
        var continued = Play("--click", "furniture@0.2", "--seconds", "0.5", "--dump-settings");

        Assert.Equal(Purchases, bought);
        Assert.Equal(Purchases, restarted);
        Assert.StartsWith("balance\tint\t8430\n", continued, StringComparison.Ordinal);
        Assert.Contains("buyInteractiveCount\tint\t4\nroom0Characters\tint\t2\nroom0Interactives\tint\t3\n", continued, StringComparison.Ordinal);
    }

    [Fact]
    public void ResetClicksThroughItsQuestionAndLeavesTheStoreOfAFreshGame()
    {
        Play("--set", "balance=int:10000", "--set", "CameraSize=float:4.5", "--click", "furniture@0.5", "--seconds", "0.6");

        var output = Play("--click", "reset@0.2", "--seconds", "0.5", "--dump-settings");

        Assert.Equal($"balance\tint\t{FacilityTuning.Default.BalanceDefault}\n", output);
    }

    /// <summary>Every click lands before the first income payment, of a start or of the game a reset starts.</summary>
    [Theory]
    [InlineData("--click room@0.5", "balance\tint\t30\n")]
    [InlineData("--click furniture@0.3 --click resident@0.5 --click happy@0.7 --click room@0.8", "balance\tint\t30\n")]
    [InlineData("--set balance=int:1000 --set room0Interactives=int:5 --click furniture@0.5", "balance\tint\t1000\nroom0Interactives\tint\t5\n")]
    [InlineData("--set balance=int:100000 --set roomsOpened=int:2 --click reset@0.1 --click room@0.5 --click furniture@0.6", "balance\tint\t30\n")]
    public void BeforeTheFirstPaymentTheButtonsAlreadyRefuseWhatCannotBeBought(string clicks, string store)
    {
        var output = Play([.. clicks.Split(' '), "--seconds", "0.9", "--dump-settings"]);

        Assert.Equal(store, output);
    }

    /// <summary>
    /// The first room complete (+$15/s from its three residents), the Lounge bought between the
    /// payments at 1 and 2 s: its first resident earns from the next payment on, and the room
    /// button waits for the Lounge to be complete, so the second click buys nothing.
    /// </summary>
    [Fact]
    public void ARoomPurchaseLeavesTheButtonsAndTheIncomeAsTheHomeNowStands()
    {
        var output = Play("--set", "balance=int:100000", "--set", "room0Interactives=int:5", "--set", "room0Characters=int:3", "--click", "room@1.5", "--click", "room@1.8", "--seconds", "3.5", "--dump-settings");

        Assert.Equal("balance\tint\t99555\nbuyRoomCount\tint\t1\nroom0Characters\tint\t3\nroom0Interactives\tint\t5\nroomsOpened\tint\t2\n", output);
    }

    /// <summary>The fresh game, started at the reset, has not paid by 2.5 s.</summary>
    [Theory]
    [MemberData(nameof(ResetTimes.AroundTheSecondPayment), MemberType = typeof(ResetTimes))]
    public void AResetConfirmedAsAnIncomePaymentFallsDueLeavesTheStoreOfAFreshGame(double at)
    {
        var output = Play("--seconds", "2.5", "--set", "balance=int:5000", "--set", "buyHappyCount=int:3", "--set", "roomsOpened=int:3", "--click", string.Create(CultureInfo.InvariantCulture, $"reset@{at}"), "--dump-settings");

        Assert.Equal($"balance\tint\t{FacilityTuning.Default.BalanceDefault}\n", output);
    }

    [Fact]
    public void TheDumpNamesEveryKeyOfTheSavedCountersLaddersAndRoomsAsTheGameStoresThem()
    {
        // The first room is completed and the second bought, then the second room is bought from.
        var firstRoom = Enumerable.Repeat("furniture", 9).Concat(["resident", "resident", "room"]).Select((action, i) => (Action: action, At: 0.2 + (0.1 * i)));
        var secondRoom = new[] { "furniture", "furniture", "furniture", "resident", "happy" }.Select((action, i) => (Action: action, At: 2.2 + (0.1 * i)));
        var clicks = firstRoom.Concat(secondRoom).SelectMany(c => new[] { "--click", string.Create(CultureInfo.InvariantCulture, $"{c.Action}@{c.At:0.0}") });

        var output = Play([.. clicks, "--set", "balance=int:100000000", "--seconds", "3", "--dump-settings"]);
        var entries = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split('\t')).ToList();

        Assert.Equal(
            ["balance", "buyCharacterCount", "buyHappyCount", "buyInteractiveCount", "buyRoomCount", "room0Characters", "room0Interactives", "room1Characters", "room1Interactives", "roomsOpened"],
            entries.Select(f => f[0]));
        Assert.All(entries, f => Assert.Equal("int", f[1]));
    }

    [Fact]
    public void AGreedyPlayerAffordsAPurchaseWithinTenSeconds()
    {
        var output = Play("--autoplay", "--seconds", "10", "--dump-settings");

        Assert.Contains("buy", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// The greedy player of the README's pacing table over its first two hours, by which the whole
    /// home is open (at 1 h 25 min as measured; the goal is 1 to 4 hours, and the last two hours
    /// would only replay a complete home at length): no wait of 2 minutes in the first room nor of 3
    /// after it, every room complete, and not before the first hour.
    /// </summary>
    [Fact]
    public void AGreedyPlayerCompletesTheWholeHomeAfterTheFirstHourWithinTwoWaitingNoLongerThanTwoMinutesInTheFirstRoomAndThreeAfter()
    {
        const int Minutes = 120;
        var output = Run(600, "--autoplay", "--report", "--seconds", (Minutes * 60).ToString(CultureInfo.InvariantCulture), "--dump-settings");
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var report = lines.Where(l => !l.Contains("\tint\t", StringComparison.Ordinal)).ToList();
        var openings = report.Where(l => l.StartsWith("open\t", StringComparison.Ordinal)).Select(l => l.Split('\t')).ToList();
        var times = openings.Select(f => double.Parse(f[1], CultureInfo.InvariantCulture)).ToList();
        var firstRoom = openings.FindIndex(f => f[2] == "room");
        var home = HomePlan.Default;

        Assert.All(report, l => Assert.Matches(ReportLine(), l));
        Assert.Equal(times.Order(), times);
        Assert.Equal(home.Rooms.Skip(1).Select(r => r.Name), openings.Where(f => f[2] == "room").Select(f => f[3]));
        Assert.All(times.Take(firstRoom + 1).Prepend(0).Zip(times.Take(firstRoom + 1)), p => Assert.InRange(p.Second - p.First, 0, 120));
        Assert.All(times.Prepend(0).Zip(times), p => Assert.InRange(p.Second - p.First, 0, 180));
        Assert.InRange(times[^1], 3600, Minutes * 60);
        Assert.Equal(Enumerable.Range(1, Minutes).Select(m => m.ToString(CultureInfo.InvariantCulture)), report.Where(l => l.StartsWith("minute\t", StringComparison.Ordinal)).Select(l => l.Split('\t')[1]));
        Assert.Contains(string.Create(CultureInfo.InvariantCulture, $"roomsOpened\tint\t{home.Rooms.Count}"), lines);
        for (var i = 0; i < home.Rooms.Count; i++)
        {
            Assert.Contains(string.Create(CultureInfo.InvariantCulture, $"room{i}Interactives\tint\t{home.Rooms[i].Pieces.Count}"), lines);
            Assert.Contains(string.Create(CultureInfo.InvariantCulture, $"room{i}Characters\tint\t{home.Rooms[i].Residents.Count}"), lines);
        }

        var tallies = report.Select(l => l.Split('\t')).Where(f => f[0] is "resident" or "interaction").ToLookup(f => f[0], f => (Name: f[1], Count: int.Parse(f[2], CultureInfo.InvariantCulture)));
        var shown = openings.Where(f => f[2] == "resident").Select(f => f[3]).Prepend($"{home.Rooms[0].Name}/{home.Rooms[0].Residents[0].Name}");
        Assert.Equal(shown.Order(StringComparer.Ordinal), tallies["resident"].Select(t => t.Name));
        Assert.Equal(tallies["interaction"].Sum(t => t.Count), tallies["resident"].Sum(t => t.Count));
        Assert.All(tallies["resident"].Where(t => t.Name.StartsWith(home.Rooms[0].Name, StringComparison.Ordinal)), t => Assert.True(t.Count >= 20, $"{t.Name} completed {t.Count}"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [GeneratedRegex(@"^(open\t\d+\.\d\d\t(room|resident|piece)\t[^\t]+|minute\t\d+\t-?\d+\t-?\d+|(resident|interaction|sound)\t[^\t]+\t\d+|camera(\t-?[\d.E+-]+){3}|figure\t[a-z0-9-]+\t-?[\d.]+)$")]
    private static partial Regex ReportLine();

    private string Play(params string[] args) => Run(60, args);

    private string Run(int timeoutSeconds, params string[] args)
    {
        var (code, output, error) = Executable.Run(["--headless", "--scene", "facility", "--settings", Store, .. args], timeoutSeconds: timeoutSeconds);
        Assert.True(code == 0, error);
        return output.ReplaceLineEndings("\n");
    }
}
