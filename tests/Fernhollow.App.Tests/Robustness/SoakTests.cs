using System.Globalization;
using Fernhollow.App.Tests.Support;
using Fernhollow.Scenes;
using Xunit.Abstractions;

namespace Fernhollow.App.Tests.Robustness;

/// <summary>
/// The greedy player for hours of game time on a fresh store: two in the default run, a day in
/// <c>scripts/soak.sh</c>.
/// </summary>
public sealed class SoakTests(ITestOutputHelper log) : IDisposable
{
    // Transient objects, such as the sparks of an opening, may be live at one hour's sample and gone at the next.
    private const int ObjectSlack = 8;
    private const int RoutineSlack = 8;

    // What the report itself keeps growing by: a record each minute.
    private const long ByteSlack = 256 * 1024;

    private readonly string folder = Directory.CreateTempSubdirectory("fh-soak-").FullName;

    [Fact]
    public void HoursOfGreedyPlayKeepObjectsAndMemoryFlatAndStoreWhatThePurchasesImply()
    {
        var hours = TestParameter.Int("FERNHOLLOW_SOAK_SECONDS", 7200) / 3600;
        var store = Path.Combine(folder, "settings.json");

        var (code, text, error) = Executable.Run(
            ["--headless", "--scene", "facility", "--autoplay", "--seconds", (hours * 3600).ToString(CultureInfo.InvariantCulture), "--report", "--settings", store],
            timeoutSeconds: 120 + (hours * 60));

        Assert.True(code == 0 && ErrorLines.Faults(error).Count == 0 && ErrorLines.Notices(error).Count == 0, error);
        var output = new RunOutput(text);
        var samples = Enumerable.Range(1, hours).Select(h => (
            Objects: output.Figure($"hour-{h}-objects"),
            Routines: output.Figure($"hour-{h}-routines"),
            Bytes: output.Figure($"hour-{h}-managed-bytes"))).ToList();
        log.WriteLine(string.Join("\n", samples.Select((s, i) => string.Create(CultureInfo.InvariantCulture, $"hour {i + 1}: {s.Objects} objects, {s.Routines} routines, {s.Bytes / 1024:0} KiB managed"))));
        var first = samples[0];
        Assert.All(samples.Skip(1), s => Assert.InRange(s.Objects, first.Objects - ObjectSlack, first.Objects + ObjectSlack));
        Assert.All(samples.Skip(1), s => Assert.InRange(s.Routines, first.Routines - RoutineSlack, first.Routines + RoutineSlack));
        Assert.All(samples.Skip(1), s => Assert.InRange(s.Bytes, 0, first.Bytes + ByteSlack));

        var state = FacilityState.Open(store);
        state.AssertImpliedByPurchases();
        Assert.Equal(HomePlan.Default.Rooms.Count, state.Rooms);
        Assert.Equal(state.OpeningsSinceFresh, output.Lines("open").Count());
        var (earned, spent) = (output.Figure("earned"), output.Figure("spent"));
        Assert.Equal(state.Spent, spent);
        Assert.Equal(FacilityTuning.Default.BalanceDefault + earned - spent, state.Balance);

        // Income is paid each second and only grows between two minutes, so each minute's income bounds what was earned.
        var incomes = output.Lines("minute").Select(f => double.Parse(f[3], CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(hours * 60, incomes.Count);
        Assert.InRange(earned, 60 * incomes.SkipLast(1).Sum(), 60 * incomes.Sum());
        log.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{hours} h: earned {earned}, spent {spent}, balance {state.Balance}; {string.Join(", ", FacilityState.Purchases.Select(k => $"{k} {state[k]}"))}"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
