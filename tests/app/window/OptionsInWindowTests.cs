using System.Text.Json;
using Fernhollow.App.Tests.Support;

namespace Fernhollow.App.Tests.Window;

/// <summary>The options screen in the real window, reached and worked with real key presses.</summary>
[Collection(nameof(WindowCollection))]
public sealed class OptionsInWindowTests : IDisposable
{
    private const int ScreenWidth = 1920;
    private const int ScreenHeight = 1080;

    // The title's Quit button, 260 wide on the layout screen, the last of the menu's row at the
    // window's foot; it is read 42 layout pixels above the window's bottom, under its caption, which would break the run.
    private const int QuitWidth = 260;
    private const float QuitAboveBottom = 42f;

    private static readonly (byte, byte, byte) Rose = (222, 126, 110);
    private static readonly (byte, byte, byte) Paper = (250, 238, 218);

    private readonly string folder = Directory.CreateTempSubdirectory("fh-options-").FullName;
    private readonly VirtualScreen screen = new(ScreenWidth, ScreenHeight);

    private string Store => Path.Combine(folder, "settings.json");

    /// <summary>
    /// From the title, by keys alone: Options, fullscreen on, the UI scale up two steps to 120 %, out
    /// with Esc, the focus back on Options, and Tab to Quit. The window fills the screen at once and the title's buttons grow, as far as the
    /// dialogs' room allows (1.5 × 1.2 would be 1.8; 1,170 reference pixels across 1,920 allow 1.64),
    /// and both hold after a restart.
    /// </summary>
    [SkippableFact]
    public void FullscreenAndTheUiScaleApplyAtOnceAndAreKeptAfterARestart()
    {
        Skip.If(screen.Display is null || !WindowSession.HasXdotool, screen.SkipReason ?? "xdotool is not installed");
        var chosen = Path.Combine(folder, "chosen.bmp");
        using (var game = new WindowSession(screen.Display!, ["--seconds", "120", "--screenshot", chosen, "--settings", Store]))
        {
            // The title's focus starts on the first game; Options is two along from it.
            Presses(game, "Down", "Down", "Return");

            // Each row has its "<" and ">": fullscreen's ">" is the eighth button, the UI scale's the twelfth.
            Presses(game, [.. Enumerable.Repeat("Tab", 7), "Return", .. Enumerable.Repeat("Tab", 4), "Return", "Return", "Escape", "Tab", "Return"]);
            var (code, _, error) = game.WaitForExit(30);
            Assert.True(code == 0, error);
        }

        var restarted = Path.Combine(folder, "restarted.bmp");
        using (var game = new WindowSession(screen.Display!, ["--seconds", "3", "--screenshot", restarted, "--settings", Store]))
        {
            var (code, _, error) = game.WaitForExit(30);
            Assert.True(code == 0, error);
        }

        var preferences = Ints(Path.Combine(folder, "preferences.json"));
        Assert.Equal(1, preferences["fullscreen"]);
        Assert.Equal(120, preferences["uiScale"]);
        foreach (var shot in new[] { new Bitmap(chosen), new Bitmap(restarted) })
        {
            Assert.Equal((ScreenWidth, ScreenHeight), (shot.Width, shot.Height));
            var scale = MathF.Min(ScreenWidth / 1170f, ScreenHeight / 640f);
            Assert.InRange(RunOf(shot, Rose, (int)(ScreenHeight - (QuitAboveBottom * scale))), (QuitWidth * scale) - 4, (QuitWidth * scale) + 4);
        }
    }

    /// <summary>
    /// With 800 x 600 chosen, the window opens at that size, and fullscreen on and off again with F11
    /// comes back to it, not to a larger size.
    /// </summary>
    [SkippableFact]
    public void TheChosenWindowSizeHoldsFromTheStartAndAfterFullscreen()
    {
        Skip.If(screen.Display is null || !WindowSession.HasXdotool, screen.SkipReason ?? "xdotool is not installed");
        File.WriteAllText(Path.Combine(folder, "preferences.json"), "{\"format\": 1, \"ints\": {\"windowWidth\": 800, \"windowHeight\": 600}}");
        var shot = Path.Combine(folder, "windowed.bmp");
        using (var game = new WindowSession(screen.Display!, ["--seconds", "8", "--screenshot", shot, "--settings", Store]))
        {
            game.Press("F11");
            Thread.Sleep(500);
            game.Press("F11");
            var (code, _, error) = game.WaitForExit(30);
            Assert.True(code == 0, error);
        }

        var frame = new Bitmap(shot);
        Assert.Equal((800, 600), (frame.Width, frame.Height));
    }

    /// <summary>
    /// A window of the chosen size opens centred on the screen and wholly on it, and comes back there
    /// after fullscreen; the first window, opened before the chosen size is known, must not decide where.
    /// </summary>
    [SkippableTheory]
    [InlineData(1920, 1080, 0, 0)]
    [InlineData(800, 600, 560, 240)]
    public void TheChosenWindowOpensCentredAndWhollyOnTheScreen(int width, int height, int x, int y)
    {
        Skip.If(screen.Display is null || !WindowSession.HasXdotool, screen.SkipReason ?? "xdotool is not installed");
        File.WriteAllText(Path.Combine(folder, "preferences.json"), $"{{\"format\": 1, \"ints\": {{\"windowWidth\": {width}, \"windowHeight\": {height}}}}}");
        using var game = new WindowSession(screen.Display!, ["--seconds", "8", "--settings", Store]);
        Thread.Sleep(500);
        var opened = game.Position();
        game.Press("F11");
        Thread.Sleep(500);
        game.Press("F11");
        Thread.Sleep(500);
        var back = game.Position();
        var (code, _, error) = game.WaitForExit(30);

        Assert.True(code == 0, error);
        Assert.Equal(((x, y), (x, y)), (opened, back));
    }

    /// <summary>The Esc menu's options at the smallest and a large window: the whole panel inside the window, dimmed all round.</summary>
    [SkippableTheory]
    [InlineData("facility", 800, 600)]
    [InlineData("classic", 1920, 1080)]
    public void TheOptionsScreenLiesInsideTheWindow(string scene, int width, int height)
    {
        Skip.If(screen.Display is null || !WindowSession.HasXdotool, screen.SkipReason ?? "xdotool is not installed");
        var shot = Path.Combine(folder, "options.bmp");
        using (var game = new WindowSession(screen.Display!, ["--scene", scene, "--seconds", "120", "--screenshot", shot, "--settings", Store]))
        {
            game.Resize(width, height);
            Presses(game, "Escape", "Tab", "Return");
            Thread.Sleep(500);
            game.Terminate();
            var (code, _, error) = game.WaitForExit(30);
            Assert.True(code == 0, error);
        }

        var frame = new Bitmap(shot);
        var (left, top, right, bottom) = (width, height, -1, -1);
        for (var y = 0; y < frame.Height; y++)
        {
            for (var x = 0; x < frame.Width; x++)
            {
                if (Near(frame.At(x, y), Paper))
                {
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
                }
            }
        }

        Assert.Equal((width, height), (frame.Width, frame.Height));
        Assert.True(right - left > width / 3 && bottom - top > height / 2, $"no options panel drawn: paper from ({left}, {top}) to ({right}, {bottom})");
        Assert.True(left > 0 && top > 0 && right < width - 1 && bottom < height - 1, $"the panel ({left}, {top}) to ({right}, {bottom}) reaches the edge of {width} x {height}");
    }

    public void Dispose()
    {
        screen.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static void Presses(WindowSession game, params string[] keys)
    {
        foreach (var key in keys)
        {
            game.Press(key);
        }
    }

    // The longest run of the colour along the row.
    private static int RunOf(Bitmap frame, (byte, byte, byte) colour, int y)
    {
        var (longest, run) = (0, 0);
        for (var x = 0; x < frame.Width; x++)
        {
            run = Near(frame.At(x, y), colour) ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }

        return longest;
    }

    // The file keeps its channels in its own order, red first or blue first.
    private static bool Near((byte, byte, byte) a, (byte, byte, byte) b) =>
        Close(a, b) || Close((a.Item3, a.Item2, a.Item1), b);

    private static bool Close((byte, byte, byte) a, (byte, byte, byte) b) =>
        Math.Abs(a.Item1 - b.Item1) <= 4 && Math.Abs(a.Item2 - b.Item2) <= 4 && Math.Abs(a.Item3 - b.Item3) <= 4;

    private static Dictionary<string, int> Ints(string path)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(path));
        return json.RootElement.GetProperty("ints").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
    }
}
