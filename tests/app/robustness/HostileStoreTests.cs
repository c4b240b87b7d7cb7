using System.Globalization;
using Fernhollow.App.Hosting;
using Fernhollow.App.Tests.Support;
using Fernhollow.Platform.Settings;
using Xunit.Abstractions;

namespace Fernhollow.App.Tests.Robustness;

/// <summary>
/// Starts of each game on generated store files: every case in this process, where a start takes
/// milliseconds, and a sample through the real executable. <c>scripts/hostile-saves.sh</c> runs them
/// with other seeds.
/// </summary>
[Collection(InProcessCollection.Name)]
public sealed class HostileStoreTests(ITestOutputHelper log) : IDisposable
{
    private const int SampleEvery = 50;

    private static readonly int Seed = TestParameter.Int("FERNHOLLOW_HOSTILE_SEED", 20261224);
    private static readonly Lazy<StoreFile> RealFile = new(MakeRealFile);

    private readonly string root = Directory.CreateTempSubdirectory("fh-hostile-").FullName;
    private int folders;

    public static TheoryData<string> Games => [StoreGame.Facility.Scene, StoreGame.Classic.Scene];

    [Theory]
    [MemberData(nameof(Games))]
    public void EveryGeneratedStoreStartsTheGameSanelyAndWhatCannotBeReadIsSetAsideAndToldOnce(string scene)
    {
        var game = Game(scene);
        var cases = Cases();
        Assert.InRange(cases.Count, 1000, int.MaxValue);

        // A few seconds each, past two income ticks and the first purchases: the minute's sample is the executable's part.
        var failures = cases.Select(c => Failure(game, c, ["--seconds", "5", "--frame-time", "0.25"], InProcessGame.Run)).OfType<string>().ToList();

        Assert.True(failures.Count == 0, $"{failures.Count} of {cases.Count} cases failed (seed {Seed}):\n{string.Join("\n", failures.Take(30))}");
        log.WriteLine($"{scene}: {cases.Count} cases (seed {Seed}): {string.Join(", ", cases.GroupBy(c => c.Main?.Verdict.ToString() ?? "no main file").Select(g => $"{g.Count()} {g.Key}"))}");
    }

    /// <summary>Each game takes its own share of the cases, so that the two samples differ.</summary>
    [Theory]
    [MemberData(nameof(Games))]
    public void ASampleOfThemStartsTheSameThroughTheExecutable(string scene)
    {
        var game = Game(scene);
        var offset = game == StoreGame.Facility ? 0 : SampleEvery / 2;
        var sample = Cases().Where((_, i) => i % SampleEvery == offset).ToList();

        var failures = sample.AsParallel().WithDegreeOfParallelism(4).Select(c => Failure(game, c, ["--seconds", "60"], args => Executable.Run(args))).OfType<string>().ToList();

        Assert.True(failures.Count == 0, string.Join("\n", failures));
        log.WriteLine($"{scene}: {sample.Count} cases through the executable");
    }

    [Fact]
    public void ARunInThisProcessLeavesNoSubscriberOfTheClassWideBalanceNoticeBehind()
    {
        var before = Balance.OnChangedBalance.Count;

        InProcessGame.Run(["--headless", "--scene", "facility", "--autoplay", "--report", "--seconds", "3", "--settings", Path.Combine(root, "settings.json")]);

        Assert.Equal(before, Balance.OnChangedBalance.Count);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    private static IReadOnlyList<StoreCase> Cases() => HostileStores.Generate(Seed, RealFile.Value);

    private static StoreGame Game(string scene) => scene == StoreGame.Classic.Scene ? StoreGame.Classic : StoreGame.Facility;

    // A file of the games' own making: ten minutes of the classic game, in which both rooms are bought,
    // then forty of the facility, over its floats set by hand, with a member that neither knows.
    private static StoreFile MakeRealFile()
    {
        var folder = Directory.CreateTempSubdirectory("fh-real-").FullName;
        try
        {
            var store = Path.Combine(folder, "settings.json");
            File.WriteAllText(store, """{ "format": 1, "garden": { "beds": [1, 2.5, "three", null], "note": "kept as it is" } }""");
            var (classicCode, _, classicError) = InProcessGame.Run(["--headless", "--scene", "classic", "--autoplay", "--seconds", "600", "--settings", store]);
            Assert.True(classicCode == 0, classicError);
            var (code, output, error) = InProcessGame.Run(["--headless", "--scene", "facility", "--autoplay", "--seconds", "2400", "--set", "CameraSize=float:6.75", "--set", "MoveSpeed=float:NaN", "--settings", store, "--dump-settings"]);
            Assert.True(code == 0, error);
            return new(File.ReadAllBytes(store), StoreVerdict.Sound, new RunOutput(output).Dump);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // An edited file's verdict and values, by reading a copy of it as a start would.
    private static StoreFile Settled(StoreFile file, string scratch)
    {
        var copy = Path.Combine(scratch, "settings.json");
        File.WriteAllBytes(copy, file.Content);
        using var notices = new StringWriter();
        using var dump = new StringWriter();
        using (var store = SettingsFile.Open(copy, new ConsoleNotices(notices)))
        {
            SettingsDump.Write(store, dump);
        }

        return notices.ToString().Length > 0 ? file with { Verdict = StoreVerdict.Damaged } : file with { Verdict = StoreVerdict.Sound, Values = new RunOutput(dump.ToString()).Dump };
    }

    private string? Failure(StoreGame game, StoreCase files, string[] length, Func<IReadOnlyList<string>, (int, string, string)> start)
    {
        var folder = Path.Combine(root, Interlocked.Increment(ref folders).ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(Path.Combine(folder, "scratch"));
        var store = Path.Combine(folder, "settings.json");
        try
        {
            var main = files.Main is { Verdict: StoreVerdict.Either } edited ? Settled(edited, Path.Combine(folder, "scratch")) : files.Main;
            Directory.Delete(Path.Combine(folder, "scratch"), recursive: true);
            files.Lay(store);
            var laid = StoreRunCheck.Snapshot(store);
            var run = start(["--headless", "--scene", game.Scene, "--autoplay", .. length, "--report", "--dump-settings", "--settings", store]);
            StoreRunCheck.Verify(game, files, StoreExpectation.For(files, main), store, run, laid);
            return null;
        }
        catch (Exception e)
        {
            return $"{files.Name}: {e.Message.ReplaceLineEndings(" | ")}";
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
