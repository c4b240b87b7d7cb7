/*
 * Checks the window itself rather than play: a timed run that ends with a screenshot, the title
 * and icon as X tools read them, and the refusal when there is no display. The tests share only a
 * temporary folder for settings and images. Those that need a display create their own
 * VirtualScreen, so the one without a display starts none.
 */
using Fernhollow.App.Tests.Support;

namespace Fernhollow.App.Tests.Window;

[Collection(nameof(WindowCollection))]
public sealed class WindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fh-window-").FullName;

    [SkippableFact]
    public void OpensAWindowRunsForTheGivenGameTimeAndSavesTheLastFrame()
    {
        using var screen = new VirtualScreen();
        Skip.If(screen.Display is null, screen.SkipReason);
        var shot = Path.Combine(folder, "shot.png");

        var (code, _, error) = Executable.Run(
            ["--seconds", "1", "--screenshot", shot, "--settings", Path.Combine(folder, "settings.json")],
            new Dictionary<string, string?> { ["DISPLAY"] = screen.Display });

        Assert.True(code == 0, error);
        var png = File.ReadAllBytes(shot);
        // These four bytes open every PNG file; the picture's content is not looked at.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
    }

    [SkippableFact]
    public void TheWindowIsTitledWithTheGamesNameAndCarriesItsIcon()
    {
        using var screen = new VirtualScreen();
        Skip.If(screen.Display is null || !WindowSession.HasXdotool || !WindowSession.HasXprop, screen.SkipReason ?? "xdotool or xprop is not installed");
        using var game = new WindowSession(screen.Display!, ["--seconds", "3", "--settings", Path.Combine(folder, "settings.json")]);

        // The icon property holds width and height ahead of its pixels, so printing $0 and $1
        // gives the size alone. It must be read while the three-second run still has its window.
        var properties = game.Xprop("-notype", "-f", "_NET_WM_ICON", "32c", " = $0 x $1\n", "_NET_WM_ICON", "_NET_WM_NAME");

        Assert.Contains("_NET_WM_ICON = 256 x 256", properties, StringComparison.Ordinal);
        Assert.Contains("_NET_WM_NAME = \"Fernhollow\"", properties, StringComparison.Ordinal);
        var (code, _, error) = game.WaitForExit();
        Assert.True(code == 0, error);
    }

    [Fact]
    public void WithoutADisplayItSaysSoInOneLineAndNamesHeadless()
    {
        // Both the X11 and the Wayland variable are overridden, as either one inherited from a
        // desktop session could let a window open.
        var (code, output, error) = Executable.Run(
            ["--seconds", "1", "--settings", Path.Combine(folder, "settings.json")],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(1, code);
        Assert.Empty(output);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("--headless", line, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
