using System.Globalization;
using System.Numerics;
using Fernhollow.App.Tests.Support;
using Fernhollow.Scenes;

namespace Fernhollow.App.Tests.Window;

/// <summary>Tooltips, the wheel's zoom and the drag after it, through the real window and real mouse events.</summary>
[Collection(nameof(WindowCollection))]
public sealed class ExplanationsInWindowTests : IDisposable
{
    /// <summary>The colour of a tooltip's reason, as the window draws it, in either order of channels.</summary>
    private static readonly (int R, int G, int B) Reason = (168, 58, 44);

    /// <summary>The Room button's middle on the 1280 × 720 layout, anchored at the bottom middle.</summary>
    private static readonly Vector2 RoomButton = new(1045f, 635f);

    private readonly string folder = Directory.CreateTempSubdirectory("fh-tips-").FullName;
    private readonly VirtualScreen screen = new(1920, 1080);

    private string Store => Path.Combine(folder, "settings.json");

    /// <summary>
    /// With too little money and the first room unfinished, resting the real pointer on the Room
    /// button brings up its reasons, in their colour, inside the window at its smallest and a large size;
    /// the same run without the pointer there shows none.
    /// </summary>
    [SkippableTheory]
    [InlineData(800, 600, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, false)]
    public void ARealHoverOverALockedRoomButtonShowsWhyInsideTheWindow(int width, int height, bool hover)
    {
        Skip.If(screen.Display is null || !WindowSession.HasXdotool, screen.SkipReason ?? "xdotool is not installed");
        var shot = Path.Combine(folder, $"tip-{width}.bmp");
        using var game = new WindowSession(screen.Display!, ["--scene", "facility", "--seconds", "6", "--screenshot", shot, "--set", "balance=int:100", "--settings", Store]);
        game.Resize(width, height);
        var at = hover ? MenuPoints.OnHud(new Vector2(0.5f, 1f), RoomButton, width, height) : new Vector2(width / 2, height / 3);
        game.Xdotool("mousemove", "--window", game.Window, $"{(int)at.X}", $"{(int)at.Y}", "sleep", "0.2", "mousemove_relative", "1", "0");
        var (code, _, error) = game.WaitForExit();

        Assert.True(code == 0, error);
        var frame = new Bitmap(shot);
        Assert.Equal((width, height), (frame.Width, frame.Height));
        var (count, box) = ReasonPixels(frame);
        if (!hover)
        {
            Assert.Equal(0, count);
            return;
        }

        Assert.True(count > 50, $"only {count} pixels of the reasons' colour");
        Assert.True(box.Left > 0 && box.Top > 0 && box.Right < width - 1 && box.Bottom < height - 1, $"the reasons reach the window's edge: {box}");
        Assert.True(box.Bottom < at.Y, $"the reasons at {box} do not stand above the button at {at}");
    }

    /// <summary>
    /// Three notches of the real wheel at the middle of the window zoom in; a drag toward the common
    /// room then stops at the closer view's bound, beyond the standard view's, and no further.
    /// </summary>
    [SkippableFact]
    public void ARealWheelTurnZoomsAndADragAfterItStopsAtTheBoundsOfThatZoom()
    {
        Skip.If(screen.Display is null || !WindowSession.HasXdotool, screen.SkipReason ?? "xdotool is not installed");
        // Long enough for the notches and the three drags after them to end before the game does.
        using var game = new WindowSession(screen.Display!, ["--scene", "facility", "--seconds", "12", "--report", "--settings", Store]);
        game.Resize(1280, 720);

        // Notches well apart: two that reach the window within one frame count as one, as the drawing library keeps only a frame's last turn.
        game.Xdotool("mousemove", "--window", game.Window, "640", "360", "sleep", "0.2", "click", "--delay", "350", "--repeat", "3", "4", "sleep", "1");
        // The view eases after the pointer in game time, which a loaded machine's slow frames stretch:
        // the last drag holds on so that it comes near the bound even then.
        for (var i = 0; i < 3; i++)
        {
            game.Drag(200, 1200, 360, hold: i == 2 ? 3.0 : 0.6);
        }

        var (code, output, error) = game.WaitForExit();

        Assert.True(code == 0, error);
        // Past where two notches' bound would stop it, so all three zoomed; never past three notches' bound.
        // Where in between it comes to rest is the easing's, which a loaded machine's slow frames cut short.
        Assert.InRange(CameraX(output), Bound(notches: 3) - 0.05f, Bound(notches: 2) - 0.05f);
    }

    private static float Bound(int notches)
    {
        var size = FacilityView.OrthographicSize * MathF.Pow(ViewZoom.NotchFactor, notches);
        // The view's left edge at the home's left end, beside a strip of lawn a fortieth of the view's width.
        return -RoomShape.Pitch - RoomShape.HalfWidth + (size * 1280f / 720f * 0.95f);
    }

    public void Dispose()
    {
        screen.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static (int Count, (int Left, int Top, int Right, int Bottom) Box) ReasonPixels(Bitmap frame)
    {
        var (count, left, top, right, bottom) = (0, int.MaxValue, int.MaxValue, -1, -1);
        for (var y = 0; y < frame.Height; y++)
        {
            for (var x = 0; x < frame.Width; x++)
            {
                var (a, b, c) = frame.At(x, y);
                if (Near((a, b, c), Reason) || Near((c, b, a), Reason))
                {
                    count++;
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
                }
            }
        }

        return (count, (left, top, right, bottom));
    }

    private static bool Near((byte R, byte G, byte B) pixel, (int R, int G, int B) colour) =>
        Math.Abs(pixel.R - colour.R) + Math.Abs(pixel.G - colour.G) + Math.Abs(pixel.B - colour.B) < 24;

    private static float CameraX(string report)
    {
        var line = report.Split('\n').Single(l => l.StartsWith("camera\t", StringComparison.Ordinal));
        return float.Parse(line.Split('\t')[1], CultureInfo.InvariantCulture);
    }
}
