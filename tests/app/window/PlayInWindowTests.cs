/*
 * Plays the game in a window on a virtual X display and judges it from outside, by its exit code,
 * error text, printed report, screenshot and settings file. Tests that send no real input run the
 * executable to its end in one call. Those that click or drag start a WindowSession, sleep until
 * the scene is ready, send the input, and wait for the exit before reading results. Every test is
 * skipped when no display could be started.
 */
using System.Globalization;
using System.Text.Json;
using Fernhollow.App.Tests.Support;
using Fernhollow.Scenes;

namespace Fernhollow.App.Tests.Window;

[Collection(nameof(WindowCollection))]
public sealed class PlayInWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees the settings or screenshots
    /// of another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("fh-play-").FullName;
    private readonly VirtualScreen screen = new();

    /// <summary>
    /// The game is given this path with --settings, and StoredInt reads the same file back after
    /// the run.
    /// </summary>
    private string Store => Path.Combine(folder, "settings.json");

    /// <summary>
    /// The four numbers are left, top, width and height in pixels of the 1280x720 frame. The last
    /// two cases cover the purchase row, x 110 to 1170 and y 570 to 700, which holds the points
    /// clicked at (235, 635) and (1045, 635) below.
    /// </summary>
    [SkippableTheory]
    [InlineData("title", 500, 40, 400, 80)]
    [InlineData("facility", 24, 16, 320, 96)]
    [InlineData("classic", 24, 16, 320, 72)]
    [InlineData("facility", 110, 570, 1060, 130)]
    [InlineData("classic", 110, 570, 1060, 130)]
    public void EachSceneDrawsAFrameWhoseHudHoldsItsLabels(string scene, int left, int top, int width, int height)
    {
        Skip.If(screen.Display is null, screen.SkipReason);
        var shot = Path.Combine(folder, $"{scene}.bmp");

        var (code, _, error) = Executable.Run(["--scene", scene, "--seconds", "2", "--screenshot", shot, "--settings", Store], new Dictionary<string, string?> { ["DISPLAY"] = screen.Display });

        Assert.True(code == 0, error);
        var frame = new Bitmap(shot);
        Assert.Equal((1280, 720), (frame.Width, frame.Height));
        Assert.True(frame.DistinctColours(0, 0, 1280, 720) > 40, "the frame is nearly blank");
        // A plain fill would give a single colour, while lettering adds its own colour and the
        // blends along its edges.
        Assert.True(frame.DistinctColours(left, top, width, height) > 6, "the label region holds no text");
    }

    /// <summary>A window plays only the pointer's clicks: a scripted one is said to go unplayed, not dropped in silence.</summary>
    [SkippableFact]
    public void AWindowedRunWithAScriptedClickSaysItIsNotPlayed()
    {
        Skip.If(screen.Display is null, screen.SkipReason);

        // The click is due at 0.2 s of a 0.5 s run, so the run cannot end before its time has
        // come.
        var (code, _, error) = Executable.Run(["--scene", "classic", "--seconds", "0.5", "--click", "room@0.2", "--settings", Store], new Dictionary<string, string?> { ["DISPLAY"] = screen.Display });

        Assert.True(code == 0, error);
        Assert.Contains(Fernhollow.App.Hosting.GameApp.NoWindowClicks, error, StringComparison.Ordinal);
    }

    /// <summary>The facility's first room and its furniture are boxes, so a frame hands the renderer well over a handful of shapes.</summary>
    [SkippableFact]
    public void AWindowedRunReportsTheShapesItDrewPerFrame()
    {
        Skip.If(screen.Display is null, screen.SkipReason);

        var (code, output, error) = Executable.Run(["--scene", "facility", "--seconds", "1", "--report", "--settings", Store], new Dictionary<string, string?> { ["DISPLAY"] = screen.Display });

        Assert.True(code == 0, error);
        var figures = new RunOutput(output);
        Assert.InRange(figures.Figure("draw-submissions-p50"), 20, 100_000);
        // A 99th percentile cannot lie below the median of the same figures, so the median serves
        // as its lower bound.
        Assert.InRange(figures.Figure("draw-submissions-p99"), figures.Figure("draw-submissions-p50"), 100_000);
    }

    /// <summary>
    /// The two scenes save under different keys, so each case names the balance to fill and the
    /// count to read.
    /// </summary>
    [SkippableTheory]
    [InlineData("facility", "balance", "buyHappyCount")]
    [InlineData("classic", "balanceCurrent", "happyCurrent")]
    public void ARealClickOnHappinessBuysOne(string scene, string balanceKey, string countKey)
    {
        Skip.If(screen.Display is null || !WindowSession.HasXdotool, screen.SkipReason ?? "xdotool is not installed");
        using var game = new WindowSession(screen.Display!, ["--scene", scene, "--seconds", "6", "--set", $"{balanceKey}=int:100000", "--settings", Store]);

        // The buttons take their state at the first income tick, a second or two in.
        Thread.Sleep(2500);
        game.Click(235, 635);
        var (code, _, error) = game.WaitForExit();

        Assert.True(code == 0, error);
        // Exactly one: a click that was lost, or that bought twice, fails here. The file is read
        // only once the process has ended.
        Assert.Equal(1, StoredInt(countKey));
    }

    /// <summary>Both rooms furnished and filled, the second bought and the money for the next: its button now shows the win, just above the purchase row.</summary>
    [SkippableFact]
    public void ARealClickOnTheNextRoomOfAWonClassicGameShowsTheWinPanel()
    {
        Skip.If(screen.Display is null || !WindowSession.HasXdotool, screen.SkipReason ?? "xdotool is not installed");
        var shot = Path.Combine(folder, "won.bmp");
        string[] won = ["currentRoomIndex=int:1", "finish=int:1", "InterierIsFinish=int:1", "OldmanIsFinish=int:1", "balanceCurrent=int:30000"];
        // Each entry becomes two arguments, "--set" and the key with its value, so the five
        // entries add ten.
        using var game = new WindowSession(screen.Display!, ["--scene", "classic", "--seconds", "5", "--screenshot", shot, "--settings", Store, .. won.SelectMany(s => new[] { "--set", s })]);

        Thread.Sleep(2500);
        game.Click(1045, 635);
        var (code, _, error) = game.WaitForExit();

        Assert.True(code == 0, error);
        var frame = new Bitmap(shot);
        // Brightness runs from 0 to 765, so 450 is an average of 150 a channel and 600 an average
        // of 200. The first point lies near the window's left edge, outside the panel, and the
        // second inside it.
        Assert.True(Brightness(frame.At(20, 400)) < 450, "the screen is not dimmed under the panel");
        Assert.True(Brightness(frame.At(410, 290)) > 600, "no light panel stands above the purchase row");
        Assert.True(frame.DistinctColours(440, 300, 400, 40) > 6, "the panel holds no text");
    }

    /// <summary>
    /// Dragging 900 pixels to the right pulls the home along with the pointer, so the camera
    /// travels left, toward lower x; the second case is the reverse.
    /// </summary>
    [SkippableTheory]
    [InlineData(300, 1200, true)]
    [InlineData(1200, 300, false)]
    public void ARealDragPansTheViewWithinItsBounds(int fromX, int toX, bool towardTheLivingRoom)
    {
        Skip.If(screen.Display is null || !WindowSession.HasXdotool, screen.SkipReason ?? "xdotool is not installed");
        using var game = new WindowSession(screen.Display!, ["--scene", "facility", "--seconds", "5", "--report", "--settings", Store]);

        Thread.Sleep(1500);
        game.Drag(fromX, toX, 360);
        var (code, output, error) = game.WaitForExit();

        Assert.True(code == 0, error);
        var x = CameraX(output);
        if (towardTheLivingRoom)
        {
            // The view stops with the home's left end at the window's edge, a strip of lawn beside it at most.
            var halfView = FacilityView.OrthographicSize * 1280f / 720f;
            var homeLeft = -RoomShape.Pitch - RoomShape.HalfWidth;
            // The left edge of the view may lie past the home's end by 5% of half the view's width
            // plus 0.05, but short of it by only 0.05, so a drag that stops early fails.
            Assert.InRange(x - halfView, homeLeft - (0.05f * halfView) - 0.05f, homeLeft + 0.05f);
        }
        else
        {
            // This way only a clear move to the right is asked for, up to five room pitches, not
            // an exact stopping place.
            Assert.InRange(x, 2f, 5 * RoomShape.Pitch);
        }
    }

    public void Dispose()
    {
        screen.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// GetProperty throws when a key is missing, so a count that was never saved fails the test
    /// instead of passing for zero.
    /// </summary>
    private int StoredInt(string key)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Store));
        return json.RootElement.GetProperty("ints").GetProperty(key).GetInt32();
    }

    private static int Brightness((byte, byte, byte) pixel) => pixel.Item1 + pixel.Item2 + pixel.Item3;

    /// <summary>
    /// Takes the second tab-separated field of the report's camera line. Single throws unless there
    /// is exactly one such line, and the invariant culture keeps the decimal point readable on
    /// machines that use a comma.
    /// </summary>
    private static float CameraX(string report)
    {
        var line = report.Split('\n').Single(l => l.StartsWith("camera\t", StringComparison.Ordinal));
        return float.Parse(line.Split('\t')[1], CultureInfo.InvariantCulture);
    }
}
