using System.Globalization;
using Fernhollow.App.Tests.Support;
using Xunit.Abstractions;

namespace Fernhollow.App.Tests.Robustness;

/// <summary>
/// The greedy player for whole game hours of one game on a fresh store, and what holds of every such
/// run: it ends well, what is live stays flat after the first hour, and every resident keeps playing,
/// in every whole hour after the one it showed in.
/// Two hours in the default run, a day in <c>scripts/soak.sh</c>; each game's test class runs beside
/// the other's.
/// </summary>
public abstract class SoakTest(ITestOutputHelper log) : IDisposable
{
    /// <summary>
    /// Interactions a resident completes in a game hour, at the least. A walk and a play of 5 to 9
    /// seconds make a cycle of about half a minute: the two-hour runs measured 117 to 151 an hour for
    /// the facility's residents and 153 to 249 for the classic's. A resident that stops for good falls
    /// below any floor over a run long enough after it stops; one a minute, half the slowest measured,
    /// leaves room for a crowded home.
    /// </summary>
    public const double InteractionsPerHour = 60;

    // Transient objects, such as the sparks of an opening, may be live at one hour's sample and gone at the next.
    private const int ObjectSlack = 8;
    private const int RoutineSlack = 8;

    // What the report itself keeps growing by: a record each minute.
    private const long ByteSlack = 256 * 1024;

    // A resident shown this late is judged on too short a time to tell a stop from a slow start.
    private const double YoungestSeconds = 900;

    private readonly string folder = Directory.CreateTempSubdirectory("fh-soak-").FullName;

    /// <summary>The length of a run as a script may set it, in whole hours.</summary>
    protected static int Hours { get; } = TestParameter.Int("FERNHOLLOW_SOAK_SECONDS", 7200) / 3600;

    protected ITestOutputHelper Log => log;

    protected string Store => Path.Combine(folder, "settings.json");

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Plays the game with <paramref name="residents"/> residents in all for <see cref="Hours"/>, and holds the run to what every soak must show.</summary>
    private protected RunOutput Soak(string scene, int residents)
    {
        var (code, text, error) = Executable.Run(
            ["--headless", "--scene", scene, "--autoplay", "--seconds", (Hours * 3600).ToString(CultureInfo.InvariantCulture), "--report", "--settings", Store],
            timeoutSeconds: 120 + (Hours * 60));

        Assert.True(code == 0 && ErrorLines.Faults(error).Count == 0 && ErrorLines.Notices(error).Count == 0, error);
        var output = new RunOutput(text);
        AssertFlat(output);
        AssertEveryResidentCycles(output, residents);
        return output;
    }

    private void AssertFlat(RunOutput output)
    {
        var samples = Enumerable.Range(1, Hours).Select(h => (
            Objects: output.Figure($"hour-{h}-objects"),
            Routines: output.Figure($"hour-{h}-routines"),
            Bytes: output.Figure($"hour-{h}-managed-bytes"))).ToList();
        log.WriteLine(string.Join("\n", samples.Select((s, i) => string.Create(CultureInfo.InvariantCulture, $"hour {i + 1}: {s.Objects} objects, {s.Routines} routines, {s.Bytes / 1024:0} KiB managed"))));
        var first = samples[0];
        Assert.All(samples.Skip(1), s => Assert.InRange(s.Objects, first.Objects - ObjectSlack, first.Objects + ObjectSlack));
        Assert.All(samples.Skip(1), s => Assert.InRange(s.Routines, first.Routines - RoutineSlack, first.Routines + RoutineSlack));
        Assert.All(samples.Skip(1), s => Assert.InRange(s.Bytes, 0, first.Bytes + ByteSlack));
    }

    /// <summary>Each resident's interactions an hour from the time it showed: its opening, or the start for one that has none.</summary>
    private void AssertEveryResidentCycles(RunOutput output, int residents)
    {
        var end = Hours * 3600.0;
        var shown = output.Lines("open").Where(f => f[2] == "resident").ToDictionary(f => f[3], f => double.Parse(f[1], CultureInfo.InvariantCulture), StringComparer.Ordinal);
        var rates = output.Lines("resident").Select(f =>
        {
            var lived = end - shown.GetValueOrDefault(f[1]);
            Assert.True(lived >= YoungestSeconds, $"{f[1]} showed only {lived:0} s before the end");
            return (Name: f[1], PerHour: int.Parse(f[2], CultureInfo.InvariantCulture) * 3600 / lived);
        }).OrderBy(r => r.PerHour).ToList();

        log.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{rates.Count} residents, interactions an hour: {rates[0].PerHour:0} ({rates[0].Name}) to {rates[^1].PerHour:0} ({rates[^1].Name})"));
        Assert.Equal(residents, rates.Count);
        Assert.All(rates, r => Assert.True(r.PerHour >= InteractionsPerHour, $"{r.Name} completed {r.PerHour:0.0} interactions an hour"));

        // The floor above is a day's average and lets a resident that stops late in the day pass; none may have a whole hour without one.
        var fewest = Enumerable.Range(2, Math.Max(0, Hours - 1)).Select(h => (Hour: h, Fewest: output.Figure($"hour-{h}-fewest-interactions"))).ToList();
        if (fewest.Count == 0)
        {
            return;
        }

        log.WriteLine(string.Create(CultureInfo.InvariantCulture, $"fewest interactions of a resident in an hour after the one it showed in: {fewest.Min(f => f.Fewest):0} to {fewest.Max(f => f.Fewest):0}"));
        Assert.All(fewest, f => Assert.True(f.Fewest >= 1, $"a resident completed no interaction in hour {f.Hour}: {string.Join(", ", output.Lines("resident").Select(l => $"{l[1]} {l[2]}"))}"));
    }
}
