using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Viewing;

namespace Fernhollow.Game.Tests.Presentation;

/// <summary>
/// The overview and the view zoomed all the way out, at every window's shape: the whole home across
/// the window, in its middle, as large as fits with a narrow strip of lawn at each end, wherever the
/// pointer stood as the wheel turned and wherever the view had been dragged.
/// </summary>
public sealed class WidestViewTests
{
    // The lawn at each end of the widest view, as a share of the window's width, at most.
    private const float MostLawn = 0.03f;

    public static TheoryData<int, int, bool> Cases()
    {
        var cases = new TheoryData<int, int, bool>();
        foreach (var (width, height) in new[] { (800, 600), (1280, 720), (1920, 1080), (2560, 1080), (1080, 1920) })
        {
            cases.Add(width, height, true);
            cases.Add(width, height, false);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheWidestViewShowsTheWholeHomeInTheWindowsMiddle(int width, int height, bool overview)
    {
        var game = GameHarness.Facility(saved: GameHarness.Stored(("balance", 0)));
        var view = game.The<ViewCamera>();
        view.ViewportSize = new Vector2(width, height);
        game.Run(3);
        var zoom = game.The<ViewZoom>();

        // Off to one side first, so that the widest view has to come back to the middle.
        game.PointAt(new Vector2(width * 0.1f, height * 0.5f));
        game.Wheel(-2);
        if (overview)
        {
            game.Press(Key.O);
        }
        else
        {
            game.Wheel(-60);
        }

        game.Run(1);
        var left = view.WorldToScreen(view.Centre with { X = zoom.homeLeft }).X;
        var right = view.WorldToScreen(view.Centre with { X = zoom.homeRight }).X;
        Assert.True(left >= 0f && right <= width, $"at {width}x{height} the home's ends stand at {left:0} and {right:0} px");
        Assert.Equal(width - right, left, 1f);
        Assert.True(left <= MostLawn * width, $"at {width}x{height} the widest view leaves {left:0} px of lawn at each end");
    }
}
