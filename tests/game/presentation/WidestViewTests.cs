using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Viewing;

namespace Fernhollow.Game.Tests.Presentation;

/// <summary>
/// The view zoomed all the way out, at every window's shape: the whole home across the window, in its
/// middle, as large as fits with a narrow strip of lawn at each end, wherever the pointer stood as the
/// wheel turned and wherever the view had been dragged. The overview frames the open rooms and the plot
/// for sale whole, in two rows where that draws them larger.
/// </summary>
public sealed class WidestViewTests
{
    // The lawn at each end of the widest view, as a share of the window's width, at most.
    private const float MostLawn = 0.03f;

    // Two rows of the whole home draw each room at least this many times as wide as the widest view's one row, in a window no wider than 16:9.
    private const float TwoRowsLarger = 1.4f;

    private static readonly (int Width, int Height)[] Sizes = [(800, 600), (1280, 720), (1920, 1080), (2560, 1080), (1080, 1920)];

    public static TheoryData<int, int, bool> Cases()
    {
        var cases = new TheoryData<int, int, bool>();
        foreach (var (width, height) in Sizes)
        {
            cases.Add(width, height, true);
            cases.Add(width, height, false);
        }

        return cases;
    }

    public static TheoryData<int, int, int> Openings()
    {
        var cases = new TheoryData<int, int, int>();
        foreach (var (width, height) in Sizes)
        {
            foreach (var opened in new[] { 1, 3, 6 })
            {
                cases.Add(width, height, opened);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Openings))]
    public void TheOverviewFramesTheOpenRoomsAndThePlotForSaleWholeInTheWindow(int width, int height, int opened)
    {
        var (game, view, zoom) = TurnedOut(width, height, opened);

        game.Press(Key.O);
        game.Run(1);

        FramedRooms.AssertWholeInside(view, zoom);
        var rooms = FramedRooms.Of(view, zoom);
        Assert.Equal(Math.Min(opened + 2, 7), rooms.Count);
        var drawn = rooms[0].Right - rooms[0].Left;
        var widest = zoom.roomPitch / (2f * zoom.MaxSize * width / height) * width;
        Assert.True(drawn >= (opened == 6 && width * 9 <= height * 16 ? TwoRowsLarger : 1f) * widest, $"at {width}x{height} a room is drawn {drawn:0} px wide, the widest view's {widest:0}");
    }

    /// <summary>
    /// In the two rows the pointer reads the floor that the lower band draws under it: a wheel notch over a room
    /// of the lower row leaves the whole-home view and zooms into that room, as near the pointer as the drag box lets it stand.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 5)]
    [InlineData(800, 600, 6)]
    public void AWheelTurnOverTheLowerRowZoomsIntoTheRoomDrawnUnderThePointer(int width, int height, int room)
    {
        var (game, view, zoom) = TurnedOut(width, height, opened: 6);
        game.Press(Key.O);
        game.Run(1);
        var (left, right, middle, band) = FramedRooms.Of(view, zoom)[room];
        var pointer = new Vector2((left + right) / 2f, middle);
        var under = zoom.GroundUnder(pointer);

        game.PointAt(pointer);
        game.Wheel(1);

        Assert.Equal(1, band);
        Assert.InRange(under.X, zoom.homeLeft + (room * zoom.roomPitch), zoom.homeLeft + ((room + 1) * zoom.roomPitch));
        Assert.False(zoom.InOverview);
        Assert.Equal(1, view.Bands);
        var shown = view.WorldToScreen(under);
        Assert.True(shown.X >= 0f && shown.X <= width && shown.Y >= 0f && shown.Y <= height, $"the floor that was under the pointer now stands at {shown}, out of the window");
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheWidestViewShowsTheWholeHomeInTheWindowsMiddle(int width, int height, bool overview)
    {
        var (game, view, zoom) = TurnedOut(width, height, opened: 1);
        game.Wheel(overview ? -2 : -60);
        if (overview)
        {
            // The wheel turned out from the whole-home view goes on to the widest view.
            game.Press(Key.O);
            game.Run(1);
            game.Wheel(-60);
        }

        game.Run(1);
        var left = view.WorldToScreen(view.Centre with { X = zoom.homeLeft }).X;
        var right = view.WorldToScreen(view.Centre with { X = zoom.homeRight }).X;
        Assert.True(left >= 0f && right <= width, $"at {width}x{height} the home's ends stand at {left:0} and {right:0} px");
        Assert.Equal(width - right, left, 1f);
        Assert.True(left <= MostLawn * width, $"at {width}x{height} the widest view leaves {left:0} px of lawn at each end");
    }

    // Off to one side first, so that the widest view and the overview have to come back to the middle.
    private static (GameHarness Game, ViewCamera View, ViewZoom Zoom) TurnedOut(int width, int height, int opened)
    {
        var game = GameHarness.Facility(saved: GameHarness.Stored(("balance", 0), ("roomsOpened", opened)));
        var view = game.The<ViewCamera>();
        view.ViewportSize = new Vector2(width, height);
        game.Run(3);
        game.PointAt(new Vector2(width * 0.1f, height * 0.5f));
        game.Wheel(-2);
        return (game, view, game.The<ViewZoom>());
    }
}
