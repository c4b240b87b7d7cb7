using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Viewing;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Presentation;

/// <summary>
/// The view dragged as far as it goes to either end of the whole home, at every window's shape: the
/// end room stands at the window's edge with a narrow strip of lawn beside it at most.
/// </summary>
public sealed class PanToTheEndsTests
{
    // The lawn past the home's end, as a share of the window's width, at most.
    private const float MostLawn = 0.03f;

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1080, 1920)]
    public void ADragToEitherEndStopsWithTheEndRoomAtTheWindowsEdge(int width, int height)
    {
        var game = GameHarness.Facility(saved: GameHarness.Everything(HomePlan.Default));
        var view = game.The<ViewCamera>();
        view.ViewportSize = new Vector2(width, height);
        game.Run(3);
        var zoom = game.The<ViewZoom>();
        var (y, near, far) = (height * 0.5f, width * 0.1f, width * 0.9f);

        Drag(game, far, near, y);
        var right = view.WorldToScreen(view.Centre with { X = zoom.homeRight }).X;
        Drag(game, near, far, y);
        var left = view.WorldToScreen(view.Centre with { X = zoom.homeLeft }).X;

        Assert.InRange(width - right, -1f, MostLawn * width);
        Assert.InRange(left, -1f, MostLawn * width);
    }

    private static void Drag(GameHarness game, float from, float to, float y)
    {
        for (var i = 0; i < 12; i++)
        {
            game.PointAt(new Vector2(from, y));
            game.Hold();
            game.PointAt(new Vector2(to, y));
            game.Run(1);
            game.Release();
        }
    }
}
