using System.Numerics;
using System.Text.Json;
using Fernhollow.App.Tests.Support;

namespace Fernhollow.App.Tests.Window;

/// <summary>The Esc menu and its reset question in the real window at several sizes, fullscreen too, clicked with real mouse events.</summary>
[Collection(nameof(WindowCollection))]
public sealed class DialogsInWindowTests : IDisposable
{
    private const int ScreenWidth = 1920;
    private const int ScreenHeight = 1080;

    private readonly string folder = Directory.CreateTempSubdirectory("fh-dialogs-").FullName;
    private readonly VirtualScreen screen = new(ScreenWidth, ScreenHeight);

    private string Store => Path.Combine(folder, "settings.json");

    /// <summary>"No" leads back to the menu, whose Quit then ends the run with the game kept; "Yes" wipes it and starts the game afresh, from nothing.</summary>
    [SkippableTheory]
    [InlineData("facility", "buyHappyCount", 800, 600, "No")]
    [InlineData("facility", "buyHappyCount", 800, 600, "Yes")]
    [InlineData("facility", "buyHappyCount", 1920, 1080, "No")]
    [InlineData("facility", "buyHappyCount", 1920, 1080, "Yes")]
    [InlineData("classic", "happyCurrent", 800, 600, "No")]
    [InlineData("classic", "happyCurrent", 800, 600, "Yes")]
    [InlineData("classic", "happyCurrent", 1920, 1080, "No")]
    [InlineData("classic", "happyCurrent", 1920, 1080, "Yes")]
    public void BothAnswersOfTheMenusResetQuestionTakeARealClickAndDoWhatTheySay(string scene, string countKey, int width, int height, string answer)
    {
        Skip.If(screen.Display is null || !WindowSession.HasXdotool, screen.SkipReason ?? "xdotool is not installed");
        using var game = new WindowSession(screen.Display!, ["--scene", scene, "--seconds", "30", "--set", $"{countKey}=int:3", "--settings", Store]);
        game.Resize(width, height);

        game.Press("Escape");
        game.Click(MenuPoints.Of("Reset", width, height));
        game.Click(MenuPoints.Of(answer, width, height));
        if (answer == "Yes")
        {
            // The game starts afresh, unpaused; its own menu quits.
            Thread.Sleep(500);
            game.Press("Escape");
        }

        game.Click(MenuPoints.Of("Quit", width, height));
        var (code, _, error) = game.WaitForExit(20);

        Assert.True(code == 0, error);
        Assert.Equal(answer == "No" ? 3 : 0, StoredInt(countKey) ?? 0);
    }

    [SkippableTheory]
    [InlineData("facility", 800, 600)]
    [InlineData("classic", 1920, 1080)]
    public void TheMenuDimsTheWindowToEveryCorner(string scene, int width, int height)
    {
        Skip.If(screen.Display is null || !WindowSession.HasXdotool, screen.SkipReason ?? "xdotool is not installed");
        var plain = Shot(scene, width, height, withMenu: false);
        var dimmed = Shot(scene, width, height, withMenu: true);

        Assert.Equal((width, height), (plain.Width, plain.Height));
        Assert.Equal((width, height), (dimmed.Width, dimmed.Height));
        foreach (var (x, y) in new[] { (0, 0), (width - 1, 0), (0, height - 1), (width - 1, height - 1) })
        {
            var (under, over) = (Brightness(plain.At(x, y)), Brightness(dimmed.At(x, y)));
            Assert.True(over < under * 0.8, $"the corner ({x}, {y}) is not dimmed: {over} with the menu, {under} without");
        }
    }

    /// <summary>Fullscreen from a 1280 × 720 window: the HUD spreads over the whole screen, and its buttons take clicks where they are drawn.</summary>
    [SkippableTheory]
    [InlineData("facility", "balance", "buyHappyCount")]
    [InlineData("classic", "balanceCurrent", "happyCurrent")]
    public void AfterF11ARealClickOnHappinessBuysOneAndTheFrameFillsTheScreen(string scene, string balanceKey, string countKey)
    {
        Skip.If(screen.Display is null || !WindowSession.HasXdotool, screen.SkipReason ?? "xdotool is not installed");
        var shot = Path.Combine(folder, "fullscreen.bmp");
        using var game = new WindowSession(screen.Display!, ["--scene", scene, "--seconds", "6", "--screenshot", shot, "--set", $"{balanceKey}=int:100000", "--settings", Store]);

        // The buttons take their state at the first income tick, a second or two in.
        Thread.Sleep(2500);
        game.Press("F11");
        Thread.Sleep(1000);
        game.Click(MenuPoints.OnHud(new Vector2(0.5f, 1f), new Vector2(235f, 635f), ScreenWidth, ScreenHeight));
        var (code, _, error) = game.WaitForExit();

        Assert.True(code == 0, error);
        Assert.Equal(1, StoredInt(countKey));
        var frame = new Bitmap(shot);
        Assert.Equal((ScreenWidth, ScreenHeight), (frame.Width, frame.Height));
    }

    public void Dispose()
    {
        screen.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The last frame of a short run at this size; with the menu, Esc opens it and its Quit ends the
    /// run. Without it the run lasts a few seconds past the resize, so its last frame is one drawn at
    /// the new size, not the first frame after the change.
    /// </summary>
    private Bitmap Shot(string scene, int width, int height, bool withMenu)
    {
        var shot = Path.Combine(folder, $"{scene}-{withMenu}.bmp");
        using var game = new WindowSession(screen.Display!, ["--scene", scene, "--seconds", withMenu ? "30" : "5", "--screenshot", shot, "--settings", Store]);
        game.Resize(width, height);
        if (withMenu)
        {
            game.Press("Escape");
            game.Click(MenuPoints.Of("Quit", width, height));
        }

        var (code, _, error) = game.WaitForExit(20);
        Assert.True(code == 0, error);
        return new Bitmap(shot);
    }

    private int? StoredInt(string key)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Store));
        return json.RootElement.GetProperty("ints").TryGetProperty(key, out var value) ? value.GetInt32() : null;
    }

    private static int Brightness((byte, byte, byte) pixel) => pixel.Item1 + pixel.Item2 + pixel.Item3;
}
