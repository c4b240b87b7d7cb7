/*
 * Runs the native executable for two seconds on a virtual screen, then judges the screenshot it
 * leaves by size and by counts of distinct colours.
 */
using Fernhollow.App.Tests.Support;

namespace Fernhollow.App.Tests.Window;

/// <summary>The native executable opens its window and draws the facility, its HUD's labels too.</summary>
[Collection(nameof(WindowCollection))]
public sealed class NativeWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fh-native-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void TheNativeExecutableDrawsTheFacility()
    {
        // Checked before the screen is created, so a run without the native build skips without
        // needing one.
        Skip.If(NativeBuild.SkipReason is not null, NativeBuild.SkipReason);
        using var screen = new VirtualScreen();
        Skip.If(screen.Display is null, screen.SkipReason);
        var shot = Path.Combine(folder, "facility.bmp");

        var (code, _, error) = Executable.RunProgram(
            NativeBuild.Executable,
            ["--scene", "facility", "--seconds", "2", "--screenshot", shot, "--settings", Path.Combine(folder, "settings.json")],
            new Dictionary<string, string?> { ["DISPLAY"] = screen.Display });

        // Comes before the bitmap is read, so a failed run reports its own error output rather
        // than a missing screenshot.
        Assert.True(code == 0, error);
        var frame = new Bitmap(shot);
        Assert.Equal((1280, 720), (frame.Width, frame.Height));
        Assert.True(frame.DistinctColours(0, 0, 1280, 720) > 40, "the frame is nearly blank");
        // Counted in the panel's area alone, since the drawn scene could pass the whole-frame
        // count with the labels missing; exactly 6 colours still fails.
        Assert.True(frame.DistinctColours(24, 16, 320, 96) > 6, "the balance panel holds no text");
    }
}
