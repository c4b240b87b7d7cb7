using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Viewing;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Presentation;

/// <summary>Presses of left and right (or A and D) step the view a room at a time over the whole home, gliding there; held, the key pans on.</summary>
public sealed class KeyStepsTests
{
    private const float Pixel = 1f;

    // The lawn past the home's end, as a share of the window's width, at most.
    private const float MostLawn = 0.03f;

    /// <summary>
    /// Each press, then time for its glide: where the view stands after it, a room's slot for that
    /// room's centre in the window's middle, &lt; or &gt; for the home's left or right end at the window's edge.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, "Right Right Right Right Right Right", "1 2 3 4 > >")]
    [InlineData(1920, 1080, "Left Left Right", "< < 0")]
    [InlineData(800, 600, "D D D D D A A A A A A", "1 2 3 4 > 4 3 2 1 0 <")]
    [InlineData(1280, 720, "A D D", "< 0 1")]
    public void EachPressGlidesToTheNextRoomsCentreAndStopsAtTheHomesEnds(int width, int height, string presses, string landings)
    {
        var (game, view) = WholeHome(width, height);
        var zoom = game.The<ViewZoom>();

        foreach (var (key, landing) in presses.Split(' ').Zip(landings.Split(' ')))
        {
            game.Press(Enum.Parse<Key>(key));
            game.Run(KeyPanning.StepSeconds);

            var shown = landing switch
            {
                "<" => view.WorldToScreen(view.Centre with { X = zoom.homeLeft }).X,
                ">" => width - view.WorldToScreen(view.Centre with { X = zoom.homeRight }).X,
                _ => view.WorldToScreen(HomeBuilder.CentreOf(int.Parse(landing, System.Globalization.CultureInfo.InvariantCulture))).X - (width / 2f),
            };
            if (landing is "<" or ">")
            {
                Assert.InRange(shown, -Pixel, MostLawn * width);
            }
            else
            {
                Assert.True(MathF.Abs(shown) <= Pixel, $"after {key} room {landing}'s centre stands {shown} px off the window's middle");
            }
        }
    }

    /// <summary>Three presses a tenth of a second apart: the view glides on, never back, never in a leap, and rests three rooms on.</summary>
    [Fact]
    public void PressesInARowRunOnIntoOneGlideThatEndsInItsTime()
    {
        var (game, view) = WholeHome(1920, 1080);
        var start = view.Owner.Position.X;
        var steps = new List<float>();
        for (var press = 0; press < 3; press++)
        {
            game.Press(Key.Right);
            Record(game, view, steps, 4);
        }

        Record(game, view, steps, (int)MathF.Ceiling(KeyPanning.StepSeconds / GameHarness.FrameTime));

        Assert.Equal(start + (3 * RoomShape.Pitch), view.Owner.Position.X, 3);
        Assert.All(steps, step => Assert.InRange(step, 0f, RoomShape.Pitch / 4f));
        Assert.Equal(0f, steps[^1], 3);
    }

    /// <summary>Held on, the key pans on past the room at the pan's own speed, taking over from the glide as it slows.</summary>
    [Fact]
    public void HeldTheKeyPansOnFromTheGlideWithoutAJolt()
    {
        var (game, view) = WholeHome(1920, 1080);
        var start = view.Owner.Position.X;
        var steps = new List<float>();

        game.Services.Input.HoldKey(Key.Right, true);
        game.Press(Key.Right);
        Record(game, view, steps, 40);

        var panStep = view.ShownSize * 1.6f * GameHarness.FrameTime;
        var peak = steps.IndexOf(steps.Max());
        Assert.True(view.Owner.Position.X > start + RoomShape.Pitch + (10 * panStep), $"held, the view stopped at {view.Owner.Position.X}");
        Assert.Equal(panStep, steps[^1], 4);
        Assert.All(steps.Skip(peak).Zip(steps.Skip(peak + 1)), pair => Assert.True(pair.Second <= pair.First + 1e-4f, $"{pair.First} then {pair.Second}"));
    }

    /// <summary>A wheel turn or a drag ends a glide where it is; a press in the paused menu starts none.</summary>
    [Theory]
    [InlineData("wheel")]
    [InlineData("drag")]
    [InlineData("menu")]
    public void AWheelOrADragEndsAGlideAndTheMenuStartsNone(string what)
    {
        var (game, view) = WholeHome(1920, 1080);
        var start = view.Owner.Position.X;
        game.PointAt(view.ViewportSize / 2f);
        if (what == "menu")
        {
            game.Press(Key.Escape);
            game.Press(Key.Right);
            game.Press(Key.Escape);
        }
        else
        {
            game.Press(Key.Right);
            game.Frames(3);
            if (what == "wheel")
            {
                game.Wheel(1);
            }
            else
            {
                game.Hold();
                game.Release();
            }
        }

        var left = view.Owner.Position.X;
        game.Run(1);

        Assert.Equal(left, view.Owner.Position.X);
        Assert.NotEqual(start + RoomShape.Pitch, left, 2);
        Assert.Equal(what == "menu", left == start);
    }

    /// <summary>The classic camera steps between its two rooms' middles within its fixed bounds, x −10 to 0.</summary>
    [Theory]
    [InlineData("Left Left Right Right", "-10 -10 0 0")]
    [InlineData("Right A D", "0 -10 0")]
    public void TheClassicViewStepsBetweenItsTwoRooms(string presses, string landings)
    {
        var game = GameHarness.Classic();
        game.Frame();
        var view = game.Stage.FindMainCamera()!.Owner;

        foreach (var (key, landing) in presses.Split(' ').Zip(landings.Split(' ')))
        {
            game.Press(Enum.Parse<Key>(key));
            game.Run(KeyPanning.StepSeconds);

            Assert.Equal(float.Parse(landing, System.Globalization.CultureInfo.InvariantCulture), view.Position.X, 3);
        }
    }

    private static (GameHarness Game, ViewCamera View) WholeHome(int width, int height)
    {
        var game = GameHarness.Facility(saved: GameHarness.Everything(HomePlan.Default));
        var view = game.The<ViewCamera>();
        view.ViewportSize = new Vector2(width, height);
        game.Run(3);
        return (game, view);
    }

    private static void Record(GameHarness game, ViewCamera view, List<float> steps, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            var before = view.Owner.Position.X;
            game.Frame();
            steps.Add(view.Owner.Position.X - before);
        }
    }
}
