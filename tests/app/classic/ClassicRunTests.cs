/*
 * Plays scripted games through the executable and compares the settings dumps it prints. The runs
 * of one test share a store file in a temporary folder, so a later run starts from what an earlier
 * one saved; that is how restarts, resets and switches between the classic and facility scenes are
 * tested. Play and PlayLogged start a run and require exit code 0, WinningClicks scripts a whole
 * game, and IsClassic separates the classic game's keys from the facility's.
 */
using System.Globalization;
using Fernhollow.App.Tests.Support;

namespace Fernhollow.App.Tests.Classic;

/// <summary>The classic game through the real executable, headless, each test on its own store file.</summary>
public sealed class ClassicRunTests : IDisposable
{
    /// <summary>
    /// In ordinal order, capitals first, because one test compares the list with the dump's keys in
    /// sequence. IsClassic uses the same list, so a new classic key must be added here.
    /// </summary>
    private const string ClassicKeys =
        "CameraSize InterierIsFinish MoveSpeed OldmanIsFinish OldmanMaxRoom1 OldmanMaxRoom2 balanceCurrent balanceHowManyAdd currentRoomIndex finish happyCurrent happyIsFinish happyPrice interierCurrentCountForNext interierPrice oldmanCountRoom1 oldmanCountRoom2 oldmanCurrentCountForNext oldmanPrice openedInteractiveObject";

    /// <summary>
    /// Part of the log line for a scripted click that finds nothing to press.
    /// </summary>
    private const string NoSuchControl = "shows no such control now";

    private readonly string folder = Directory.CreateTempSubdirectory("fh-classic-").FullName;

    private string Store => Path.Combine(folder, "settings.json");

    /// <summary>
    /// Both rooms bought whole, then the win. A room is complete for its button only after the next
    /// balance change, so each room is bought just after an income payment, at 2 and at 4 seconds.
    /// </summary>
    private static string[] WinningClicks
    {
        get
        {
            // The first close-win is meant to miss: no panel is open at 0.05 seconds, and the test
            // expects just that one miss in the log.
            var clicks = new List<(string Action, double At)> { ("close-win", 0.05), ("happy", 0.1) };
            // Clicks are 0.05 seconds apart, so these 25 run from 0.15 to 1.35 and the residents
            // from 1.4 to 1.6, all before the room at 2.1. The second room's run from 2.2 to 3.4
            // and from 3.45 to 3.9. A longer series would overlap the next.
            Series(clicks, "furniture", 25, 0.15);
            Series(clicks, "resident", 5, 1.4);
            clicks.Add(("room", 2.1));
            Series(clicks, "furniture", 25, 2.2);
            Series(clicks, "resident", 10, 3.45);
            clicks.Add(("room", 4.1));
            clicks.Add(("close-win", 4.2));
            return [.. clicks.SelectMany(c => new[] { "--click", string.Create(CultureInfo.InvariantCulture, $"{c.Action}@{c.At:0.00}") })];
        }
    }

    [Fact]
    public void AFreshGameReachesTheWinPanelUnderScriptedPurchasesStoresEveryKeyAndARestartRestoresThem()
    {
        var (won, error) = PlayLogged(["--set", "balanceCurrent=int:100000000", .. WinningClicks, "--seconds", "4.5", "--dump-settings"]);
        // Without clicks or set values, everything in this dump comes from the store. Half a
        // second ends before the first payment at 2 seconds, so the balance must not move.
        var restarted = Play("--seconds", "0.5", "--dump-settings");
        var entries = won.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split('\t')).ToList();

        // The win panel was not there to close at the start, and was at the end.
        Assert.Single(error.Split('\n'), l => l.Contains(NoSuchControl, StringComparison.Ordinal));
        Assert.Contains("click 'close-win' at 0.05s", error, StringComparison.Ordinal);
        Assert.Equal(ClassicKeys.Split(' '), entries.Select(f => f[0]));
        Assert.All(entries, f => Assert.Equal(f[0] is "CameraSize" or "MoveSpeed" ? "float" : "int", f[1]));
        // Subset takes the larger set first: each line listed must be in the dump, which may hold
        // others as well.
        Assert.Subset(
            Lines(won).ToHashSet(),
            new HashSet<string> { "InterierIsFinish\tint\t1", "OldmanIsFinish\tint\t1", "currentRoomIndex\tint\t1", "finish\tint\t1", "oldmanCountRoom1\tint\t2", "oldmanCountRoom2\tint\t3", "openedInteractiveObject\tint\t6" });
        Assert.Equal(won, restarted);
    }

    [Fact]
    public void ResetClicksThroughItsQuestionEmptiesTheStoreAndTheNextStartIsAFreshGame()
    {
        // Also stores "balance", which is not a classic key, so the empty dump after the reset
        // shows that the whole store is cleared.
        Play("--set", "balanceCurrent=int:100000", "--set", "balance=int:55", "--click", "furniture@0.2", "--click", "resident@0.3", "--seconds", "0.5");

        var reset = Play("--click", "reset@0.2", "--seconds", "0.5", "--dump-settings");

        // Prices of 10, 90 and 200 show as the prices that follow them; the one resident as a room not yet full.
        var fresh = Play("--click", "furniture@2.1", "--click", "happy@4.1", "--click", "resident@12.1", "--seconds", "12.5", "--dump-settings");
        Assert.Equal("", reset);
        // The three purchases cost 10 + 90 + 200 = 300, so a balance of 20 means that 320 had come
        // in by the end.
        Assert.Equal(
            "balanceCurrent\tint\t20\nhappyCurrent\tint\t1\nhappyPrice\tint\t99\ninterierCurrentCountForNext\tint\t1\ninterierPrice\tint\t11\noldmanCurrentCountForNext\tint\t1\noldmanPrice\tint\t280\n",
            fresh);
    }

    /// <summary>The reset goes back to the title, which stores nothing.</summary>
    [Theory]
    [MemberData(nameof(ResetTimes.AroundTheSecondPayment), MemberType = typeof(ResetTimes))]
    public void AResetConfirmedAsAnIncomePaymentFallsDueLeavesAnEmptyStore(double at)
    {
        // The time is written unrounded, unlike in WinningClicks, so that moments very close to
        // the payment stay distinct. The run goes on after the reset, which gives a late payment
        // the chance to write to the store.
        var output = Play("--seconds", "2.45", "--set", "balanceCurrent=int:5000", "--set", "happyCurrent=int:3", "--click", string.Create(CultureInfo.InvariantCulture, $"reset@{at}"), "--dump-settings");

        Assert.Equal("", output);
    }

    /// <summary>The facility's save here has all six of its rooms open, more than the classic home holds.</summary>
    [Fact]
    public void PlayingTheClassicGameChangesNothingTheFacilityRestores()
    {
        var facility = Play("--scene", "facility", "--set", "roomsOpened=int:6", "--set", "balance=int:10000", "--click", "furniture@0.5", "--click", "resident@0.8", "--click", "happy@0.9", "--seconds", "0.95", "--dump-settings");

        var (classic, error) = PlayLogged(["--set", "balanceCurrent=int:100000000", .. WinningClicks, "--seconds", "40", "--dump-settings"]);
        var restored = Play("--scene", "facility", "--seconds", "0.5", "--dump-settings");

        Assert.DoesNotContain(" failed: ", error, StringComparison.Ordinal);
        // Shows that interactions really ran during the 40 seconds, so the comparisons below cover
        // more than buying.
        Assert.Contains("RunInteraction(", error, StringComparison.Ordinal);
        // The facility's dump is not filtered, so this also requires that the facility wrote no
        // classic key of its own.
        Assert.Equal(Lines(facility), Lines(classic).Where(l => !IsClassic(l)));
        Assert.Equal(Lines(facility), Lines(restored).Where(l => !IsClassic(l)));
        // The other direction: opening the facility must leave the classic values as they were.
        Assert.Equal(Lines(classic).Where(IsClassic), Lines(restored).Where(IsClassic));
    }

    [Fact]
    public void PlayingTheFacilityChangesNothingTheClassicGameRestores()
    {
        var classic = Play(["--set", "balanceCurrent=int:100000000", .. WinningClicks, "--seconds", "4.5", "--dump-settings"]);

        // Thirty seconds of play with purchases, on the store that the finished classic game left
        // behind.
        var facility = Play("--scene", "facility", "--set", "balance=int:100000000", "--click", "furniture@0.5", "--click", "furniture@0.6", "--click", "furniture@0.7", "--click", "resident@0.8", "--click", "happy@0.9", "--seconds", "30", "--dump-settings");
        var restored = Play("--seconds", "0.5", "--dump-settings");

        Assert.Equal(Lines(classic), Lines(facility).Where(IsClassic));
        Assert.Equal(Lines(classic), Lines(restored).Where(IsClassic));
        // Proves that the three furniture clicks did buy something; otherwise the comparisons
        // above would hold without any play.
        Assert.Contains(Lines(facility), l => l.StartsWith("buyInteractiveCount\tint\t3", StringComparison.Ordinal));
    }

    [Fact]
    public void AGreedyPlayerBuysFurnitureAtTheFirstWholeSecondAfterTheFirstIncome()
    {
        var output = Play("--autoplay", "--seconds", "4", "--dump-settings");

        // The price starts at 10 and goes to 11 with the first purchase, so 11 means exactly one
        // was made within the 4 seconds.
        Assert.Contains("interierPrice\tint\t11\n", output, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static void Series(List<(string Action, double At)> clicks, string action, int count, double from)
    {
        for (var i = 0; i < count; i++)
        {
            clicks.Add((action, from + (0.05 * i)));
        }
    }

    /// <summary>
    /// Compares the whole key before the first tab, so the facility's "balance" is not taken for
    /// "balanceCurrent".
    /// </summary>
    private static bool IsClassic(string line) => ClassicKeys.Split(' ').Contains(line.Split('\t')[0]);

    private static string[] Lines(string dump) => dump.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    private string Play(params string[] args) => PlayLogged(args).Out;

    /// <summary>
    /// Runs the classic scene unless the arguments name one. A failed run fails the test with the
    /// program's error text as the message.
    /// </summary>
    private (string Out, string Error) PlayLogged(string[] args)
    {
        var scene = args.Contains("--scene") ? [] : new[] { "--scene", "classic" };
        var (code, output, error) = Executable.Run(["--headless", "--settings", Store, .. scene, .. args]);
        Assert.True(code == 0, error);
        // Line endings are made the same on every platform, since the tests compare and split on a
        // bare newline.
        return (output.ReplaceLineEndings("\n"), error.ReplaceLineEndings("\n"));
    }
}
