using Fernhollow.App.Tests.Support;

namespace Fernhollow.App.Tests.Window;

/// <summary>The whole-home view in the real window: the rooms of the whole home drawn large, not a strip across the top of the lawn.</summary>
[Collection(nameof(WindowCollection))]
public sealed class OverviewInWindowTests : IDisposable
{
    // The rooms' name plates and the lawn's two stripes, as the window paints them.
    private static readonly (byte R, byte G, byte B) Plate = (250, 238, 218);
    private static readonly (byte R, byte G, byte B)[] Lawn = [(164, 190, 128), (150, 178, 116)];

    // A room is drawn this many times as wide as it stands from its name plate up to the lawn behind its back wall, at the view's pitch.
    private const double RoomAcross = 1.4;

    private const int Rooms = 7;

    private readonly string folder = Directory.CreateTempSubdirectory("fh-overview-").FullName;
    private readonly VirtualScreen screen = new(1920, 1080);

    /// <summary>
    /// With the whole home open and full, each name plate stands under its room, and the way up from a plate to
    /// the lawn behind the back wall is the room's drawn height: the seven rooms so measured cover well over a
    /// quarter of the window, as one row across the top of the gardens, a sixth of it, did not.
    /// </summary>
    [SkippableTheory]
    [InlineData(800, 600, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, true)]
    public void TheWholeHomesRoomsCoverMuchOfTheWindow(int width, int height, bool fullscreen)
    {
        Skip.If(screen.Display is null || !WindowSession.HasXdotool, screen.SkipReason ?? "xdotool is not installed");
        var shot = Path.Combine(folder, $"{width}x{height}-{fullscreen}.bmp");
        List<string> open = ["--set", "roomsOpened=int:6"];
        for (var room = 0; room < 6; room++)
        {
            open.AddRange(["--set", $"room{room}Interactives=int:99", "--set", $"room{room}Characters=int:99"]);
        }

        var frame = OverviewShot.Take(screen, shot, Path.Combine(folder, $"{width}-{fullscreen}", "settings.json"), open, width, height, fullscreen);

        // Other things of the plates' colour stand close under the lawn, not a room's height under it.
        var heights = Plates(frame).Select(p => UpToLawn(frame, p.X, p.Y)).Where(h => h > frame.Height / 20).ToList();
        Assert.True(heights.Count >= 3, $"at {frame.Width}x{frame.Height} only {heights.Count} rooms' name plates found");
        var high = heights.Order().ElementAt(heights.Count / 2);
        var share = Rooms * RoomAcross * high * high / (frame.Width * frame.Height);
        Assert.True(share > 0.28, $"at {frame.Width}x{frame.Height} the rooms cover {share:P0} of the window");
    }

    public void Dispose()
    {
        screen.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    // The middles of the plates' top rows: runs of the plate's colour with none above, narrower than the HUD's panels of the same colour.
    private static List<(int X, int Y)> Plates(Bitmap frame)
    {
        var tops = new List<(int X, int Y)>();
        for (var y = frame.Height / 8; y < frame.Height * 4 / 5; y++)
        {
            for (var x = 0; x < frame.Width; x++)
            {
                var start = x;
                while (x < frame.Width && Is(frame.At(x, y), Plate))
                {
                    x++;
                }

                var middle = (start + x) / 2;
                if (x - start >= frame.Width / 40 && x - start < frame.Width / 5 && !Enumerable.Range(start, x - start).Any(i => Is(frame.At(i, y - 1), Plate)))
                {
                    tops.Add((middle, y));
                }
            }
        }

        return tops;
    }

    // From a plate up through its room to the lawn behind its back wall.
    private static int UpToLawn(Bitmap frame, int x, int y)
    {
        for (var up = y - 1; up >= 2; up--)
        {
            if (Enumerable.Range(0, 3).All(i => Lawn.Any(l => Is(frame.At(x, up - i), l, 3))))
            {
                return y - up;
            }
        }

        return y;
    }

    // Near the colour, in either channel order: the plates' edges and the lawn under a light are a few steps off.
    private static bool Is((byte, byte, byte) pixel, (byte R, byte G, byte B) colour, int near = 6)
    {
        var (a, b, c) = pixel;
        return (Near(a, colour.R, near) && Near(b, colour.G, near) && Near(c, colour.B, near)) || (Near(a, colour.B, near) && Near(b, colour.G, near) && Near(c, colour.R, near));
    }

    private static bool Near(byte value, byte to, int near) => Math.Abs(value - to) <= near;
}
