/*
 * Runs GameApp.Run in process on a small scene of its own and checks exit codes, printed text and
 * the store left on disk. Catalog builds the scene "counter": its Counter adds one to "ticks" for
 * each second of game time, and its button adds one to "taps" for each click. A dump therefore
 * tells how long the game ran and which clicks arrived. The codes covered are 0 for success, 2 for
 * a refused command line, 3 for a store already in use and 4 for a last state that could not be
 * saved.
 */
using Fernhollow.App.Hosting;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Settings;
using Fernhollow.Platform.Timing;

namespace Fernhollow.App.Tests.Hosting;

public sealed class GameAppTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fh-app-").FullName;
    /// <summary>
    /// Both writers gather the text of each Run in a test, so a test that runs twice must clear
    /// them or expect the text of both.
    /// </summary>
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    private string StorePath => Path.Combine(folder, "settings.json");

    /// <summary>
    /// Each call gets a new catalog, and only the store file carries state from one call to the
    /// next. With Window null, a run without --headless has nothing to show itself in.
    /// </summary>
    private int Run(params string[] args) => GameApp.Run([.. args, "--settings", StorePath], new GameAppContext(output, error, Catalog(), Window: null));

    /// <summary>
    /// The frame time 0.2 is a usable number, so that row gets as far as the missing window. 1e-46
    /// is below the smallest positive single-precision number, about 1.4e-45, and would round to
    /// zero there.
    /// </summary>
    [Theory]
    [InlineData("--scene=nowhere", "Unknown scene 'nowhere' (scenes: counter)")]
    [InlineData("--click=jump@1", "Unknown action 'jump' for scene 'counter' (actions: tap)")]
    [InlineData("--seconds=-3", "--seconds needs a number")]
    [InlineData("--frame-time=0.2", "This build has no window; run it with --headless.")]
    [InlineData("--settings=", "--settings needs a path")]
    [InlineData("--frame-time=1e-46", "--frame-time is too small to be a frame time")]
    public void ABadCommandLineIsRefusedWithCodeTwoAndWritesNothing(string arg, string expected)
    {
        // The --set gives the run something to write, so a missing store file shows that the
        // refusal came first.
        var code = Run(arg, "--set", "balance=int:5");

        Assert.Equal(2, code);
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"fernhollow: {expected}", line, StringComparison.Ordinal);
        Assert.False(File.Exists(StorePath));
    }

    [Fact]
    public void TheAutoplayIsRefusedForASceneWithoutThePurchaseActions()
    {
        var code = Run("--headless", "--autoplay");

        Assert.Equal(2, code);
        Assert.Equal("fernhollow: --autoplay needs the purchase actions room, resident, furniture, happy; scene 'counter' has no 'room'.\n", error.ToString().ReplaceLineEndings("\n"));
        Assert.False(File.Exists(StorePath));
    }

    [Fact]
    public void AReportOnASceneWithoutTheFacilityPrintsOnlyItsSounds()
    {
        var code = Run("--headless", "--seconds", "61", "--report");

        Assert.Equal(0, code);
        // Assert.All also passes on no lines, so a scene that played no sound is accepted.
        Assert.All(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), l => Assert.StartsWith("sound\t", l, StringComparison.Ordinal));
    }

    [Fact]
    public void AHeadlessRunAppliesSetsRunsTheGameTimeAndDumpsTheStoreSortedWithTypes()
    {
        // Ticks fall at 1 and 2 seconds and the next would be at 3, so 2.5 seconds give 2. The
        // keys are set with zeta first to show that the dump sorts them.
        var code = Run("--headless", "--seconds", "2.5", "--set", "zeta=float:0.1", "--set", "alpha=int:-7", "--dump-settings");

        Assert.Equal(0, code);
        Assert.Equal("alpha\tint\t-7\nticks\tint\t2\nzeta\tfloat\t0.1\n", output.ToString().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void ZeroSecondsBuildsTheSceneRunsNoFrameAndSaves()
    {
        var code = Run("--headless", "--seconds", "0", "--set", "alpha=int:-7");

        Assert.Equal(0, code);
        // The second run dumps what the first one saved. The absence of "ticks" shows that neither
        // run advanced the clock by a second.
        Assert.Equal(0, Run("--headless", "--seconds", "0", "--dump-settings"));
        Assert.Equal("alpha\tint\t-7\n", output.ToString().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void ProgressIsOnDiskAfterTheRunAndRestoredByTheNext()
    {
        Run("--headless", "--seconds", "3");
        output.GetStringBuilder().Clear();

        // The first run stores 3 ticks, and this one reads them and adds 2, which gives 5.
        // Starting afresh would give 2.
        Run("--headless", "--seconds", "2", "--dump-settings");

        Assert.Equal("ticks\tint\t5\n", output.ToString().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void AGameThatEndsWithItsLastStateUnsavedSaysWhereAndExitsWithCodeFour()
    {
        // A directory takes the name of the store's temporary file, so no file can be created
        // there and the save fails.
        Directory.CreateDirectory(StorePath + ".tmp");

        var code = Run("--headless", "--seconds", "2");

        Assert.Equal(4, code);
        // Only the last line is checked, so notices printed earlier in the run are allowed.
        var last = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        Assert.StartsWith("fernhollow: The last progress could not be saved to " + StorePath, last, StringComparison.Ordinal);
        Assert.False(File.Exists(StorePath));
    }

    [Fact]
    public void AScriptedClickTakesTheRealPointerPath()
    {
        // Two clicks at the same moment must count as two, not merge into one.
        Run("--headless", "--seconds", "1", "--click", "tap@0.5", "--click", "tap@0.5", "--dump-settings");

        Assert.Contains("taps\tint\t2", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void ASecondInstanceOnTheSameStoreIsRefusedWithCodeThree()
    {
        // Holds the store open until the test ends, so the run below meets a store in use. It is
        // released before Dispose deletes the folder.
        using var first = SettingsFile.Open(StorePath, new ConsoleNotices(TextWriter.Null));

        var code = Run("--headless", "--seconds", "1");

        Assert.Equal(3, code);
        Assert.Contains("fernhollow:", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void HelpListsTheOptionsAndRunsNothing()
    {
        Assert.Equal(0, Run("--help"));
        Assert.Contains("--dump-settings", output.ToString(), StringComparison.Ordinal);
        Assert.False(File.Exists(StorePath));
    }

    [Theory]
    [InlineData("--version")]
    [InlineData("--headless", "--version", "--seconds", "5", "--set", "balance=int:5", "--dump-settings")]
    public void VersionPrintsOneLineAndRunsNothing(params string[] args)
    {
        // The second row surrounds --version with options that would otherwise play and write, to
        // show that it wins wherever it stands.
        Assert.Equal(0, Run(args));
        Assert.Equal($"fernhollow {GameVersion.Value}\n", output.ToString().ReplaceLineEndings("\n"));
        Assert.Matches(@"^\d+\.\d+\.\d+", GameVersion.Value);
        Assert.False(File.Exists(StorePath));
    }

    public void Dispose()
    {
        output.Dispose();
        error.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The closing list names the actions of the scene, and DeclareAction ties the same name to the
    /// button. The two must agree for --click to reach it.
    /// </summary>
    private static SceneCatalog Catalog() => new SceneCatalog().Add(new SceneDefinition("counter", stage =>
    {
        stage.CreateObject("counter").Add<Counter>();
        var button = stage.CreateObject("tap");
        // The size gives the pointer an area to hit, since a scripted click goes through the real
        // pointer path.
        button.Add(new Fernhollow.Platform.Ui.UiRect { Size = new(100, 40) });
        button.Add<Fernhollow.Platform.Ui.UiButton>().AddClickListener(() => stage.Settings.WriteInt("taps", stage.Settings.ReadInt("taps", 0) + 1));
        stage.DeclareAction("tap", button);
    }, ["tap"]));

    /// <summary>Counts whole seconds of play in the store, as a game's income would.</summary>
    private sealed class Counter : SceneBehaviour
    {
        protected override void OnFirstActive() => StartRoutine(Tick());

        private IEnumerator<Wait> Tick()
        {
            while (true)
            {
                // Waiting comes before counting, so a tick marks a completed second and a run of
                // zero seconds writes none.
                yield return Wait.For(1);
                Stage.Settings.WriteInt("ticks", Stage.Settings.ReadInt("ticks", 0) + 1);
            }
        }
    }
}
