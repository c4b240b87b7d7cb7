/*
 * Starts the real game headless over and over on one settings file, kills each start after a
 * random life, and reads the file back before the next start. Each state read must be consistent
 * in itself and hold no purchase count lower than the state after the kill before. The store is
 * kept through the whole loop, so damage from one kill can also show as a notice or fault in a
 * later start. A last run of 3600 game seconds, left to end by itself, must then buy more.
 */
using System.Globalization;
using Fernhollow.App.Tests.Support;
using Xunit.Abstractions;

namespace Fernhollow.App.Tests.Robustness;

/// <summary>
/// The greedy player on one store, killed with SIGKILL at seeded moments from its start to well into
/// play. The default run makes 25 kills; <c>scripts/crash.sh</c> makes 200.
/// </summary>
public sealed class CrashSafetyTests(ITestOutputHelper log) : IDisposable
{
    /// <summary>
    /// Exclusive upper bound: lives run from 0 to 449 ms.
    /// </summary>
    private const int LongestLifeMilliseconds = 450;

    private readonly string folder = Directory.CreateTempSubdirectory("fh-crash-").FullName;

    private string Store => Path.Combine(folder, "settings.json");

    [Fact]
    public void AKilledGameStartsAgainFromAWholeStateNeverOlderThanBeforeAndPlaysOn()
    {
        var kills = TestParameter.Int("FERNHOLLOW_KILLS", 25);
        // A fixed seed repeats the same series of lives, though how far the game gets in each
        // still depends on the machine's speed.
        var random = new Random(TestParameter.Int("FERNHOLLOW_KILL_SEED", 20261224));
        var before = new FacilityState(new Dictionary<string, int>());
        var advanced = 0;

        for (var kill = 1; kill <= kills; kill++)
        {
            var life = TimeSpan.FromMilliseconds(random.Next(0, LongestLifeMilliseconds));
            var (exitCode, error) = Executable.KillAfter(["--headless", "--scene", "facility", "--autoplay", "--settings", Store], life);
            var context = string.Create(CultureInfo.InvariantCulture, $"kill {kill} of {kills}, {life.TotalMilliseconds} ms after its start");

            // Each start but the first opened what the kill before it left.
            Assert.True(exitCode is null, $"{context}: the game ended by itself with code {exitCode}:\n{error}");
            Assert.True(ErrorLines.Notices(error).Count == 0 && ErrorLines.Faults(error).Count == 0, $"{context}:\n{error}");
            var state = FacilityState.Open(Store);
            state.AssertImpliedByPurchases();
            foreach (var key in FacilityState.Purchases)
            {
                Assert.True(state[key] >= before[key], $"{context}: {key} went down from {before[key]} to {state[key]}");
            }

            // Counts kills after which at least one purchase had risen; it is only logged, so a
            // kill that came too early to store anything does not fail the test.
            advanced += FacilityState.Purchases.Any(k => state[k] > before[k]) ? 1 : 0;
            // Moves the floor up to this kill; after the loop it holds the last kill's state,
            // which the final run is measured against.
            before = state;
        }

        var (code, output, lastError) = Executable.Run(["--headless", "--scene", "facility", "--autoplay", "--seconds", "3600", "--settings", Store, "--dump-settings"]);
        var end = new FacilityState(new RunOutput(output).Ints);

        Assert.True(code == 0 && ErrorLines.Notices(lastError).Count == 0 && ErrorLines.Faults(lastError).Count == 0, lastError);
        end.AssertImpliedByPurchases();
        // Summed as long because Sum over int throws on overflow.
        Assert.True(FacilityState.Purchases.Sum(k => (long)end[k]) > FacilityState.Purchases.Sum(k => (long)before[k]), "the run after the kills bought nothing");
        Assert.InRange(end.Balance, 0, int.MaxValue);
        log.WriteLine($"{kills} kills, {advanced} of them after the store had moved on; after them: {string.Join(", ", FacilityState.Purchases.Select(k => $"{k} {before[k]}"))}; an hour later: {string.Join(", ", FacilityState.Purchases.Select(k => $"{k} {end[k]}"))}");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
