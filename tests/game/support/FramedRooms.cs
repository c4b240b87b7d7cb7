using System.Numerics;
using Fernhollow.Platform.Viewing;

namespace Fernhollow.Game.Tests.Support;

/// <summary>Where the whole-home view draws each room it frames: its ends across and its floor's middle down the window, in pixels.</summary>
public static class FramedRooms
{
    // A hair inside each end, so that a room's end falls in the room's own part of the home.
    private const float Inside = 0.01f;

    public static List<(float Left, float Right, float Middle, int Band)> Of(ViewCamera view, ViewZoom zoom)
    {
        var rooms = new List<(float, float, float, int)>();
        for (var i = 0; i < zoom.shownRooms!(); i++)
        {
            var centre = new Vector3(zoom.homeLeft + ((i + 0.5f) * zoom.roomPitch), 0f, 0f);
            var band = view.BandOf(centre);
            var half = new Vector3((zoom.roomPitch / 2f) - Inside, 0f, 0f);
            rooms.Add((view.WorldToScreen(centre - half, band).X, view.WorldToScreen(centre + half, band).X, view.WorldToScreen(centre, band).Y, band));
        }

        return rooms;
    }

    /// <summary>Every framed room whole inside the window, the upper row in its middle across, the lower under it.</summary>
    public static void AssertWholeInside(ViewCamera view, ViewZoom zoom)
    {
        var size = view.ViewportSize;
        var rooms = Of(view, zoom);
        foreach (var (left, right, middle, band) in rooms)
        {
            Assert.True(left >= 0f && right <= size.X && middle > 0.1f * size.Y && middle < 0.8f * size.Y, $"at {size} a room of band {band} stands at {left:0}..{right:0}, its middle at {middle:0}");
        }

        var upper = rooms.Where(r => r.Band == 0).ToList();
        Assert.Equal(size.X - upper.Max(r => r.Right), upper.Min(r => r.Left), 1f);
        var lower = rooms.Where(r => r.Band == 1).ToList();
        Assert.All(lower, r => Assert.True(r.Middle > upper[0].Middle + ((upper[0].Right - upper[0].Left) / 2f), $"at {size} the lower row at {r.Middle:0} stands over the upper at {upper[0].Middle:0}"));
    }
}
