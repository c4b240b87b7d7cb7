using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Viewing;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Presentation;

/// <summary>
/// The facility was framed for a 16:9 window. A narrower window shows as much of the home across, so
/// the opening view has the common room's plate and the plot's for sale in it, and keeps that width
/// as the window changes shape; a wider window keeps the authored size.
/// </summary>
public sealed class NarrowWindowTests
{
    // A plate is about this wide in world units at its fewest pixels in the smallest window.
    private const float PlateHalfWidth = 2.2f;

    private static readonly float ReferenceAspect = ViewCamera.DefaultViewportSize.X / ViewCamera.DefaultViewportSize.Y;

    public static TheoryData<float, float> Windows => new() { { 800f, 600f }, { 1024f, 768f }, { 1280f, 1024f }, { 1280f, 720f }, { 1920f, 1080f }, { 2560f, 1080f } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheOpeningViewShowsTheCommonRoomsPlateAndThePlotsForSale(float width, float height)
    {
        var game = GameHarness.Facility(saved: GameHarness.Stored(("balance", 0)));
        var view = game.The<ViewCamera>();
        view.ViewportSize = new Vector2(width, height);
        game.Run(3);
        var aspect = width / height;

        Assert.Equal(FacilityView.OrthographicSize * MathF.Max(1f, ReferenceAspect / aspect), view.OrthographicSize, 3);
        var left = view.Centre.X - (view.OrthographicSize * aspect) + PlateHalfWidth;
        var right = view.Centre.X + (view.OrthographicSize * aspect) - PlateHalfWidth;
        var labels = game.All<WorldLabel>().Where(l => l.Owner.ActiveInScene).ToList();
        foreach (var text in new[] { RoomSigns.CommonRoom, HomePlan.Default.Rooms[1].Name + " (for sale)" })
        {
            var label = labels.Single(l => l.Text == text);
            Assert.True(label.Point.X - label.Slide <= right && label.Point.X + label.Slide >= left, $"at {width}x{height} the plate \"{text}\" cannot stand whole in the view {left}..{right}");
        }
    }

    [Fact]
    public void AWindowMadeNarrowerKeepsTheViewsWidthAcrossAtAnyZoom()
    {
        var game = GameHarness.Facility(saved: GameHarness.Stored(("balance", 0)));
        game.Run(3);
        var view = game.The<ViewCamera>();
        game.PointAt(view.ViewportSize / 2);
        game.Wheel(3);
        var across = view.OrthographicSize * ReferenceAspect;

        view.ViewportSize = new Vector2(800f, 600f);
        game.Run(0.1);
        Assert.Equal(across, view.OrthographicSize * (800f / 600f), 3);

        game.Wheel(40);
        Assert.Equal(FacilityView.ClosestSize * ReferenceAspect, view.OrthographicSize * (800f / 600f), 3);
    }

    [Fact]
    public void AWindowResizedWhileTheOverviewGlidesEndsOnTheWholeHomeAtTheNewShape()
    {
        var game = GameHarness.Facility(saved: GameHarness.Stored(("balance", 0), ("roomsOpened", 6)));
        game.Run(3);
        var view = game.The<ViewCamera>();
        var zoom = game.The<ViewZoom>();

        game.Press(Platform.Input.Key.O);
        game.Run(0.1);
        view.ViewportSize = new Vector2(800f, 600f);
        game.Run(1);

        Assert.True(zoom.InOverview);
        FramedRooms.AssertWholeInside(view, zoom);
    }
}
