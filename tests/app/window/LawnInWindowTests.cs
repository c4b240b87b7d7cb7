using Fernhollow.App.Tests.Support;

namespace Fernhollow.App.Tests.Window;

/// <summary>The garden in the real window: with the whole home shown, its mown stripes reach the window's top and bottom, fullscreen too.</summary>
[Collection(nameof(WindowCollection))]
public sealed class LawnInWindowTests : IDisposable
{
    private const int ScreenWidth = 1920;
    private const int ScreenHeight = 1080;

    // The lawn's two stripes, as the garden paints them, unlit.
    private static readonly (byte R, byte G, byte B)[] Stripes = [(164, 190, 128), (150, 178, 116)];

    private readonly string folder = Directory.CreateTempSubdirectory("fh-lawn-").FullName;
    private readonly VirtualScreen screen = new(ScreenWidth, ScreenHeight);

    private string Store => Path.Combine(folder, "settings.json");

    [SkippableTheory]
    [InlineData(800, 600, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, true)]
    public void InTheOverviewBothStripesReachTheWindowsTopAndBottomAndTheLawnItsLowerCorners(int width, int height, bool fullscreen)
    {
        Skip.If(screen.Display is null || !WindowSession.HasXdotool, screen.SkipReason ?? "xdotool is not installed");
        var shot = Path.Combine(folder, "overview.bmp");
        var frame = OverviewShot.Take(screen, shot, Store, ["--set", "roomsOpened=int:6"], width, height, fullscreen);
        var (right, bottom) = (frame.Width - 3, frame.Height - 3);
        // The upper corners may lie under the trees behind the home; the lower ones show open lawn.
        foreach (var (x, y) in new[] { (2, bottom), (right, bottom) })
        {
            Assert.True(Stripe(frame.At(x, y)) >= 0, $"the corner at {x},{y} is {frame.At(x, y)}, not lawn");
        }

        foreach (var y in new[] { 2, bottom })
        {
            var seen = Enumerable.Range(0, frame.Width).Select(x => Stripe(frame.At(x, y))).Where(s => s >= 0).Distinct().Count();
            Assert.True(seen == 2, $"along the row {y} of a {frame.Width}x{frame.Height} frame the lawn shows {seen} of its two stripes");
        }
    }

    public void Dispose()
    {
        screen.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    // Which stripe a pixel is, read in either channel order, or -1.
    private static int Stripe((byte, byte, byte) pixel) =>
        Array.FindIndex(Stripes, s => pixel == (s.R, s.G, s.B) || pixel == (s.B, s.G, s.R));
}
