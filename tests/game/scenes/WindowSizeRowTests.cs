using System.Numerics;
using Fernhollow.Platform.Hosting;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Settings;
using Fernhollow.Platform.Ui;
using Fernhollow.Preferences;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Scenes;

/// <summary>The options' window size row against the monitor and the window's real size, as a windowed host reports them.</summary>
public sealed class WindowSizeRowTests
{
    private readonly StoredSettings preferences = new();
    private readonly Timeline game;

    public WindowSizeRowTests()
    {
        var setup = new RuntimeSetup { Settings = new StoredSettings(), Preferences = preferences, Log = new RecordingDebugLog(), Strict = true, ScreenSize = new Vector2(1280, 720) };
        game = new Timeline(new Runtime(GameScenes.CreateCatalog(), setup), 1f / 60);
        game.Runtime.Load(TitleScene.Name);
        game.Frame();
    }

    /// <summary>
    /// Shown: what the row reads with the window at its real size; then after "&gt;" (or "&lt;"), the size
    /// chosen and what the row reads once the window has taken it. Monitor 0 x 0: no host has reported.
    /// </summary>
    [Theory]
    [InlineData("800x600", "800x600", 1, "800 x 600", "800x600")]
    [InlineData("1920x1080", "1280x720", 1, "1280 x 720", "1600x900")]
    [InlineData("1920x1080", "1920x1080", 1, "1920 x 1080", "800x600")]
    [InlineData("1280x720", "1280x720", 1, "1280 x 720", "800x600")]
    [InlineData("1280x720", "800x600", -1, "800 x 600", "1280x720")]
    [InlineData("1920x1080", "1000x700", 1, "1000 x 700 (custom)", "1600x900")]
    [InlineData("0x0", "0x0", 1, "1280 x 720", "1600x900")]
    public void TheRowReadsTheRealSizeAndStepsOnlyToSizesThatFitTheMonitor(string monitor, string shown, int by, string reads, string chosen)
    {
        var (monitorWidth, monitorHeight) = Size(monitor);
        var (shownWidth, shownHeight) = Size(shown);
        var window = game.Services.Window;
        window.Report(monitorWidth, monitorHeight, shownWidth, shownHeight);
        game.Press(Key.Down);
        game.Press(Key.Down);
        game.Press(Key.Enter);
        Assert.Equal(reads, Value());

        game.Click(game.Stage.FindByName(by > 0 ? "windowSizeMore" : "windowSizeLess")!);
        var stored = $"{preferences.ReadInt(PlayerOptions.WindowWidthKey, 0)}x{preferences.ReadInt(PlayerOptions.WindowHeightKey, 0)}";
        Assert.Equal(chosen, stored);
        Assert.Equal(chosen, $"{window.Width}x{window.Height}");

        if (monitorWidth > 0)
        {
            window.Report(monitorWidth, monitorHeight, window.Width, window.Height);
            game.Frame();
            Assert.Equal(chosen.Replace("x", " x ", StringComparison.Ordinal), Value());
        }
    }

    private static (int, int) Size(string text) => (int.Parse(text.Split('x')[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(text.Split('x')[1], System.Globalization.CultureInfo.InvariantCulture));

    private string Value() => game.Stage.FindByName("windowSizeValue")!.Get<UiText>()!.Text;
}
