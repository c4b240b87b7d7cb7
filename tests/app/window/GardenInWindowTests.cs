using Fernhollow.App.Tests.Support;

namespace Fernhollow.App.Tests.Window;

/// <summary>
/// The garden in the real window: from the view zoomed all the way out each room's plot reads as its own garden,
/// and the purchase cards stand on a tray, so the bottom of the window is the same whatever lies behind it.
/// </summary>
[Collection(nameof(WindowCollection))]
public sealed class GardenInWindowTests : IDisposable
{
    private const int Rooms = 7;

    // The garden's walks as it paints them, unlit: the front garden's paving and the kitchen garden's gravel.
    private static readonly (byte R, byte G, byte B) Paving = (222, 206, 180);
    private static readonly (byte R, byte G, byte B) Gravel = (210, 198, 176);

    private readonly string folder = Directory.CreateTempSubdirectory("fh-garden-").FullName;
    private readonly VirtualScreen screen = new(1920, 1080);

    [SkippableFact]
    public void FromTheWidestViewNoTwoRoomsPlotsLookAlike()
    {
        var frame = Shot(1280, 720, overview: false, widest: true);

        // Rows through the kitchen garden cross its seven gravel walks, rows through the front garden its seven paved ones.
        var kitchen = Enumerable.Range(frame.Height / 3, frame.Height * 2 / 3).Where(y => Walks(frame, y, Gravel).Count == Rooms).ToList();
        Assert.True(kitchen.Count > 0, "no row crosses the kitchen garden's seven walks");
        var front = Enumerable.Range(frame.Height / 4, kitchen[0] - (frame.Height / 4)).Where(y => Walks(frame, y, Paving).Count == Rooms).ToList();
        Assert.True(front.Count > 0, "no row crosses the front garden's seven walks");
        var walks = Walks(frame, kitchen[kitchen.Count / 2], Gravel);
        var half = ((walks[^1] - walks[0]) / (Rooms - 1) / 2) - 2;

        for (var i = 0; i < Rooms; i++)
        {
            for (var j = i + 1; j < Rooms; j++)
            {
                var share = Differing(frame, walks[i], walks[j], half, front[0], kitchen[^1]);
                Assert.True(share > 0.25, $"the plots of rooms {i} and {j} differ in only {share:P0} of their pixels");
            }
        }
    }

    [SkippableTheory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    public void UnderAndBetweenThePurchaseCardsTheWindowShowsTheSameInARoomsViewAndTheWholeHomes(int width, int height)
    {
        var room = Shot(width, height, overview: false);
        var whole = Shot(width, height, overview: true);

        var (left, right, top) = (width / 10, width * 9 / 10, height * 86 / 100);
        var differing = 0;
        for (var y = top; y < height; y++)
        {
            for (var x = left; x < right; x++)
            {
                differing += Apart(room.At(x, y), whole.At(x, y)) ? 1 : 0;
            }
        }

        var share = differing / (double)((right - left) * (height - top));
        Assert.True(share < 0.01, $"at {width}x{height} {share:P1} of the strip under the cards changes with the view behind it");
    }

    /// <summary>
    /// From the whole-home view the lawn behind the home, above its rooms, holds no lone shrub: its row's
    /// trees would reach past the window's top and are left out, and a shrub alone there reads as a stray hedge block.
    /// </summary>
    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void FromTheWholeHomeViewTheLawnBehindTheHomeHoldsNoLoneShrub(int width, int height)
    {
        var frame = Shot(width, height, overview: true, roomsToldOf: true);

        // Between the balance box and the reset button, above the rooms' back walls.
        var foliage = new List<(int, int)>();
        for (var y = 0; y < height * 18 / 100; y++)
        {
            for (var x = width * 28 / 100; x < width * 85 / 100; x++)
            {
                var (r, g, b) = frame.At(x, y);
                if (g - r > 40 && g - b > 40)
                {
                    foliage.Add((x, y));
                }
            }
        }

        Assert.True(foliage.Count == 0, $"at {width}x{height} {foliage.Count} pixels of foliage stand on the lawn behind the home, the first at {(foliage.Count > 0 ? foliage[0] : default)}");
    }

    public void Dispose()
    {
        screen.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <param name="roomsToldOf">The rooms' milestones reached before, so that no toast of them covers the lawn above the home.</param>
    /// <param name="widest">The wheel turned out as far as it goes, where the whole home stands in one row over its gardens.</param>
    private Bitmap Shot(int width, int height, bool overview, bool roomsToldOf = false, bool widest = false)
    {
        Skip.If(screen.Display is null || !WindowSession.HasXdotool, screen.SkipReason ?? "xdotool is not installed");
        var name = $"{width}x{height}-{(overview ? "whole" : widest ? "widest" : "room")}";
        var shot = Path.Combine(folder, name + ".bmp");
        if (roomsToldOf)
        {
            var reached = string.Join(", ", new[] { "Lounge", "Dining room", "Washroom", "Study", "Dance hall" }.Select(room => $"\"milestones.room.{room}\": 0").Append("\"milestones.wholeHome\": 0"));
            Directory.CreateDirectory(Path.Combine(folder, name));
            File.WriteAllText(Path.Combine(folder, name, "statistics.json"), $"{{\"format\": 1, \"ints\": {{{reached}}}, \"floats\": {{}}}}");
        }

        string[] open = ["--set", "roomsOpened=int:6"];
        using var game = new WindowSession(screen.Display!, ["--scene", "facility", "--seconds", widest ? "11" : "7", "--screenshot", shot, "--settings", Path.Combine(folder, name, "settings.json"), .. open]);
        game.Resize(width, height);
        if (overview)
        {
            game.Press("o");
        }

        if (widest)
        {
            // Notches well apart: two that reach the window within one frame count as one.
            game.Xdotool("mousemove", "--window", game.Window, $"{width / 2}", $"{height / 2}", "sleep", "0.2", "click", "--delay", "300", "--repeat", "16", "5");
        }

        var (code, _, error) = game.WaitForExit();
        Assert.True(code == 0, error);
        return new Bitmap(shot);
    }

    // The middles of the runs of a walk's colour, read in either channel order, along a row.
    private static List<int> Walks(Bitmap frame, int y, (byte R, byte G, byte B) colour)
    {
        var middles = new List<int>();
        for (var x = 0; x < frame.Width; x++)
        {
            var start = x;
            while (x < frame.Width && Is(frame.At(x, y), colour))
            {
                x++;
            }

            if (x - start >= 4)
            {
                middles.Add((start + x - 1) / 2);
            }
        }

        return middles;
    }

    // The share of two plots' pixels, each plot about its walk, that differ plainly.
    private static double Differing(Bitmap frame, int a, int b, int half, int top, int bottom)
    {
        var (differing, all) = (0, 0);
        for (var y = top; y <= bottom; y++)
        {
            for (var dx = -half; dx < half; dx++)
            {
                differing += Apart(frame.At(a + dx, y), frame.At(b + dx, y)) ? 1 : 0;
                all++;
            }
        }

        return differing / (double)all;
    }

    private static bool Apart((byte, byte, byte) p, (byte, byte, byte) q) =>
        Math.Max(Math.Abs(p.Item1 - q.Item1), Math.Max(Math.Abs(p.Item2 - q.Item2), Math.Abs(p.Item3 - q.Item3))) > 24;

    private static bool Is((byte, byte, byte) pixel, (byte R, byte G, byte B) colour) =>
        pixel == (colour.R, colour.G, colour.B) || pixel == (colour.B, colour.G, colour.R);
}
