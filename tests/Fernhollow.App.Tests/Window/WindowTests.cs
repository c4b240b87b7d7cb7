/*
 * Starts the app with a window, once on a virtual screen and once with no display, and judges it
 * by exit code, output and the screenshot it leaves. Settings and screenshot go to a temporary
 * folder made for each test instance and deleted in Dispose, so one test's store cannot reach the
 * other.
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
        // A machine that cannot give a virtual screen skips the test instead of failing it.
        Skip.If(screen.Display is null, screen.SkipReason);
        var shot = Path.Combine(folder, "shot.png");

        var (code, _, error) = Executable.Run(
            ["--seconds", "1", "--screenshot", shot, "--settings", Path.Combine(folder, "settings.json")],
            new Dictionary<string, string?> { ["DISPLAY"] = screen.Display });

        Assert.True(code == 0, error);
        var png = File.ReadAllBytes(shot);
        // Only the first four bytes of the PNG signature are compared; the picture itself is not
        // judged.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
    }

    [Fact]
    public void WithoutADisplayItSaysSoInOneLineAndNamesHeadless()
    {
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
