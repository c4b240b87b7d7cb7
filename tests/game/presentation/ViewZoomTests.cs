using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Viewing;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Presentation;

/// <summary>The facility view's wheel zoom, its overview and its pan keys, on the authored home at 1280 × 720.</summary>
public sealed class ViewZoomTests
{
    private const float Near = 0.02f;

    // The strip of lawn a view panned to the home's end may show past it, as a share of the view's width.
    private const float EndLawn = 0.025f;
    private static readonly Vector2 Screen = ViewCamera.DefaultViewportSize;
    private static readonly float Aspect = Screen.X / Screen.Y;

    private readonly GameHarness game = GameHarness.Facility(saved: GameHarness.Stored(("balance", 0)));
    private readonly ViewZoom zoom;
    private readonly ViewCamera view;
    private readonly CameraMovement panning;

    public ViewZoomTests()
    {
        game.Run(3);
        zoom = game.The<ViewZoom>();
        view = game.The<ViewCamera>();
        panning = game.The<CameraMovement>();
    }

    /// <summary>Where the view's left and right edges stand along x.</summary>
    private (float Left, float Right) Edges => (view.Owner.Position.X - (view.OrthographicSize * Aspect), view.Owner.Position.X + (view.OrthographicSize * Aspect));

    [Theory]
    [InlineData(3, 200f, 300f)]
    [InlineData(-2, 1000f, 380f)]
    [InlineData(1, 640f, 360f)]
    public void TheWheelZoomsAboutThePointUnderThePointer(int notches, float x, float y)
    {
        var pointer = new Vector2(x, y);
        var before = zoom.GroundUnder(pointer);
        var size = view.OrthographicSize;

        game.PointAt(pointer);
        game.Wheel(notches);

        Assert.Equal(size * MathF.Pow(ViewZoom.NotchFactor, notches), view.OrthographicSize, 3);
        Assert.Equal(before, zoom.GroundUnder(pointer), new VectorNear(Near));
        Assert.Equal(0f, before.Y, 3);
    }

    [Fact]
    public void TheZoomStopsAtItsClosestAndAtTheWholeHome()
    {
        game.PointAt(Screen / 2);
        game.Wheel(40);
        Assert.Equal(FacilityView.ClosestSize, view.OrthographicSize);

        game.Wheel(-80);
        Assert.Equal(zoom.MaxSize, view.OrthographicSize);
        var (left, right) = Edges;
        Assert.True(left <= zoom.homeLeft && right >= zoom.homeRight, $"the widest view shows {left}..{right} of the home's {zoom.homeLeft}..{zoom.homeRight}");
    }

    [Fact]
    public void AtTheStandardSizeTheDragBoundsAreTheAuthoredOnesUpAndDownAndStopAtTheHomesEndsAcross()
    {
        var first = FacilityView.PointFor(HomeBuilder.CentreOf(0));
        var inset = FacilityView.OrthographicSize * Aspect * (1f - (2f * EndLawn));

        Assert.Equal(
            (zoom.homeLeft + inset, zoom.homeRight - inset, first.Y, first.Y, first.Z - FacilityView.DepthSlack, first.Z + FacilityView.DepthSlack),
            (panning.xMin, panning.xMax, panning.yMin, panning.yMax, panning.zMin, panning.zMax));
    }

    /// <summary>
    /// At every zoom a drag as far as it goes either way brings the home's end to the view's edge, with
    /// a strip of lawn beside it at most, never further in; a view wider than the home stands at its middle.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(4)]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(-6)]
    [InlineData(-30)]
    public void TheDragBoundsFollowTheZoom(int notches)
    {
        game.PointAt(Screen / 2);
        game.Wheel(notches);
        var collapsed = panning.xMin == panning.xMax;
        var lawn = 2f * view.OrthographicSize * Aspect * EndLawn;

        Drag(new Vector2(40f, 360f), new Vector2(1240f, 700f));
        var (left, _) = Edges;
        Assert.InRange(view.Owner.Position.Z, panning.zMin - Near, panning.zMax + Near);
        Drag(new Vector2(1240f, 360f), new Vector2(40f, 20f));
        var (_, right) = Edges;
        Assert.InRange(view.Owner.Position.Z, panning.zMin - Near, panning.zMax + Near);

        if (collapsed)
        {
            Assert.Equal((zoom.homeLeft + zoom.homeRight) / 2, view.Owner.Position.X, 2);
        }
        else
        {
            Assert.InRange(left, zoom.homeLeft - lawn - Near, zoom.homeLeft + Near);
            Assert.InRange(right, zoom.homeRight - Near, zoom.homeRight + lawn + Near);
        }
    }

    /// <summary>A glide to the home's last room may stand the view past the drag box's end; a click then leaves it there.</summary>
    [Fact]
    public void AClickThatDoesNotMoveLeavesTheViewWhereAGlidePutIt()
    {
        var rooms = game.The<Rooms>();
        var target = rooms.Owner.GetChild(rooms.Owner.ChildCount - 1).Get<Room>()!.pointForCamera;
        game.The<CameraMovement>().CameraMoveToTarget(target);
        game.Run(6);
        var glided = view.Owner.Position;

        game.PointAt(Screen / 2);
        game.Hold();
        game.Run(1);
        game.Release();
        game.Run(1);

        Assert.True(glided.X > zoom.homeRight - (view.OrthographicSize * Aspect), "the glide should end past the drag box's end");
        Assert.Equal(glided, view.Owner.Position, new VectorNear(Near));
    }

    [Fact]
    public void OShowsTheWholeHomeAndOAgainGoesBack()
    {
        game.PointAt(new Vector2(900f, 300f));
        game.Wheel(3);
        var (position, size) = (view.Owner.Position, view.OrthographicSize);

        game.Press(Key.O);
        game.Run(1);
        Assert.True(zoom.InOverview);
        FramedRooms.AssertWholeInside(view, zoom);

        game.Press(Key.O);
        game.Run(1);
        Assert.Equal(position, view.Owner.Position, new VectorNear(Near));
        Assert.Equal(size, view.OrthographicSize, 3);
    }

    /// <summary>The whole home stands in the window's upper part, its gardens under it, not in the middle under bare lawn.</summary>
    [Fact]
    public void TheOverviewStandsTheHomeHighInTheWindow()
    {
        var whole = GameHarness.Facility(saved: GameHarness.Stored(("balance", 0), ("roomsOpened", 6)));
        whole.Run(3);
        whole.Press(Key.O);
        whole.Run(1);

        var home = whole.The<ViewCamera>().WorldToScreen(HomeBuilder.CentreOf(0));
        Assert.InRange(home.Y, Screen.Y * 0.15f, Screen.Y * 0.4f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGlideStillEndsAtItsRoomAtAnyZoom(bool overview)
    {
        var target = game.The<Rooms>().Owner.GetChild(0).Get<Room>()!.pointForCamera;
        game.PointAt(new Vector2(100f, 100f));
        game.Wheel(-2);
        Drag(new Vector2(100f, 360f), new Vector2(1200f, 360f));
        if (overview)
        {
            game.Press(Key.O);
        }

        game.The<Rooms>().CameraFocus(0);
        game.Run(6);

        Assert.True(Vector3.Distance(target, view.Owner.Position) < 0.1f, $"the glide ended at {view.Owner.Position}, not {target}");
    }

    [Theory]
    [InlineData(Key.Right, 0)]
    [InlineData(Key.D, 0)]
    [InlineData(Key.Left, 0)]
    [InlineData(Key.A, 3)]
    [InlineData(Key.Up, 0)]
    [InlineData(Key.Down, 3)]
    public void APanKeyHeldMovesTheViewToItsBoundAndNoFurther(Key key, int notches)
    {
        game.PointAt(Screen / 2);
        game.Wheel(notches);
        var (min, max) = zoom.BoundsAt(view.OrthographicSize);

        game.Services.Input.HoldKey(key, true);
        game.Run(20);
        game.Services.Input.HoldKey(key, false);

        var expected = key switch
        {
            Key.Right or Key.D => max.X,
            Key.Left or Key.A => min.X,
            Key.Up => max.Z,
            _ => min.Z,
        };
        var reached = key is Key.Up or Key.Down ? view.Owner.Position.Z : view.Owner.Position.X;
        Assert.Equal(expected, reached, 3);
        Assert.Equal(panning.yMin, view.Owner.Position.Y, 3);
    }

    [Fact]
    public void NeitherTheWheelNorTheKeysMoveTheViewWhileTheMenuPausesTheGame()
    {
        var (position, size) = (view.Owner.Position, view.OrthographicSize);
        game.Press(Key.Escape);

        game.Wheel(3);
        game.Press(Key.O);
        game.Services.Input.HoldKey(Key.Right, true);

        // Game time stands still, so frames are counted rather than seconds.
        game.Frames(100);

        Assert.Equal((position, size), (view.Owner.Position, view.OrthographicSize));
    }

    /// <summary>Drags across the window again and again, so that the view goes as far as its bounds let it.</summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        for (var i = 0; i < 10; i++)
        {
            game.PointAt(from);
            game.Hold();
            game.PointAt(to);
            game.Run(1);
            game.Release();
        }
    }

    private sealed class VectorNear(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        public int GetHashCode(Vector3 obj) => 0;
    }
}
