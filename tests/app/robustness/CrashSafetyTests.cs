/*
 * Kills the game again and again on one store and compares what each kill leaves with what the one
 * before left. Both games share the store, so both states are read after each kill, whichever game
 * was running. A state must fit its own purchases and must not fall behind the previous one. After
 * the loop each game plays to a normal end, to show that the store can still be played on.
 */
using System.Globalization;
using Fernhollow.App.Tests.Support;
using Xunit.Abstractions;

namespace Fernhollow.App.Tests.Robustness;

/// <summary>
/// The greedy player on one store, killed with SIGKILL at seeded moments from its start to well into
/// play: every fourth kill is of the classic game, the others of the facility, and neither game's
/// progress may go back. The default run makes 25 kills; <c>scripts/crash.sh</c> makes 200.
/// </summary>
public sealed class CrashSafetyTests(ITestOutputHelper log) : IDisposable
{
    /// <summary>
    /// The upper bound of Random.Next is exclusive, so a life lasts 0 to 449 ms.
    /// </summary>
    private const int LongestLifeMilliseconds = 450;
    /// <summary>
    /// With 25 kills, numbers 4, 8, 12, 16, 20 and 24 are of the classic game and the other 19 of
    /// the facility.
    /// </summary>
    private const int ClassicEvery = 4;

    private readonly string folder = Directory.CreateTempSubdirectory("fh-crash-").FullName;

    private string Store => Path.Combine(folder, "settings.json");

    [Fact]
    public void AKilledGameStartsAgainFromAWholeStateNeverOlderThanBeforeAndPlaysOn()
    {
        var kills = TestParameter.Int("FERNHOLLOW_KILLS", 25);
        // A fixed seed gives the same lifetimes on each run, though where in its work the game is
        // struck still depends on the machine.
        var random = new Random(TestParameter.Int("FERNHOLLOW_KILL_SEED", 20261224));
        // The first kill is compared with states that hold no stored values.
        var before = new FacilityState(new Dictionary<string, int>());
        var classicBefore = new ClassicState(new Dictionary<string, int>());
        var advanced = 0;

        for (var kill = 1; kill <= kills; kill++)
        {
            var life = TimeSpan.FromMilliseconds(random.Next(0, LongestLifeMilliseconds));
            var scene = kill % ClassicEvery == 0 ? "classic" : "facility";
            var (exitCode, error) = Executable.KillAfter(["--headless", "--scene", scene, "--autoplay", "--settings", Store], life);
            var context = string.Create(CultureInfo.InvariantCulture, $"kill {kill} of {kills}, of the {scene} game, {life.TotalMilliseconds} ms after its start");

            // Each start but the first opened what the kill before it left.
            Assert.True(exitCode is null, $"{context}: the game ended by itself with code {exitCode}:\n{error}");
            Assert.True(ErrorLines.Notices(error).Count == 0 && ErrorLines.Faults(error).Count == 0, $"{context}:\n{error}");
            var state = FacilityState.Open(Store);
            state.AssertImpliedByPurchases();
            // Purchases are compared and not the balance, which may rightly fall when something is
            // bought.
            foreach (var key in FacilityState.Purchases)
            {
                Assert.True(state[key] >= before[key], $"{context}: {key} went down from {before[key]} to {state[key]}");
            }

            var classic = ClassicState.Open(Store);
            classic.AssertImpliedByPurchases();
            // Zip pairs each figure with the one at the same place before the kill, so a gain in
            // one cannot hide a loss in another.
            Assert.True(classic.Progress.Zip(classicBefore.Progress).All(p => p.First >= p.Second), $"{context}: the classic game went back from {string.Join(", ", classicBefore.Progress)} to {string.Join(", ", classic.Progress)}");

            // The conditional covers the whole "or", so a kill adds at most 1 even if both games
            // advanced. The count is only logged: a very early kill may leave nothing new.
            advanced += FacilityState.Purchases.Any(k => state[k] > before[k]) || classic.Progress.Sum() > classicBefore.Progress.Sum() ? 1 : 0;
            before = state;
            classicBefore = classic;
        }

        var (code, output, lastError) = Executable.Run(["--headless", "--scene", "facility", "--autoplay", "--seconds", "3600", "--settings", Store, "--dump-settings"]);
        // Taken from the dump of this run and not from the store file.
        var end = new FacilityState(new RunOutput(output).Ints);

        Assert.True(code == 0 && ErrorLines.Notices(lastError).Count == 0 && ErrorLines.Faults(lastError).Count == 0, lastError);
        end.AssertImpliedByPurchases();
        // Summed as long, so that large counts cannot overflow an int.
        Assert.True(FacilityState.Purchases.Sum(k => (long)end[k]) > FacilityState.Purchases.Sum(k => (long)before[k]), "the run after the kills bought nothing");
        Assert.InRange(end.Balance, 0, int.MaxValue);
        // Runs on the store that the facility has just played on for an hour, so the classic
        // progress must have survived that too.
        var (classicCode, _, classicError) = Executable.Run(["--headless", "--scene", "classic", "--autoplay", "--seconds", "600", "--settings", Store]);
        var classicEnd = ClassicState.Open(Store);
        Assert.True(classicCode == 0 && ErrorLines.Faults(classicError).Count == 0, classicError);
        classicEnd.AssertImpliedByPurchases();
        Assert.True(classicEnd.Progress.Sum() > classicBefore.Progress.Sum(), "the classic run after the kills bought nothing");
        log.WriteLine($"{kills} kills, {advanced} of them after the store had moved on; after them: {string.Join(", ", FacilityState.Purchases.Select(k => $"{k} {before[k]}"))}; an hour later: {string.Join(", ", FacilityState.Purchases.Select(k => $"{k} {end[k]}"))}; the classic game's happiness, furniture, residents and room after them: {string.Join(", ", classicBefore.Progress)}, ten minutes later: {string.Join(", ", classicEnd.Progress)}");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
