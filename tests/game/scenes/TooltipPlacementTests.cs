/*
 * Plays both games frame by frame through the harness and watches the tip while something on
 * screen moves: the pulsing button in one test, the gliding camera in the other. Game starts a
 * scene from a stored state, Rest holds the pointer on a control until its tip shows, and the
 * tests then click and check after each frame, so that a fault lasting a single frame is caught.
 */
using System.Numerics;
using Fernhollow.Game.Tests.Classic;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;
using Fernhollow.Platform.Viewing;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Scenes;

/// <summary>A tip keeps clear of what it explains: of its button while the button pulses, and of the room the view glides to.</summary>
public sealed class TooltipPlacementTests
{
    /// <summary>
    /// The size that rectangles are worked out for, both to aim the pointer and to measure the gap,
    /// so the two agree.
    /// </summary>
    private static readonly Vector2 Screen = new(1280f, 720f);

    [Theory]
    [InlineData(FacilityScene.Name, FacilityScene.FurnitureAction)]
    [InlineData(FacilityScene.Name, FacilityScene.HappyAction)]
    [InlineData(ClassicScene.Name, ClassicScene.FurnitureAction)]
    public void ATipStaysAGapClearOfItsButtonAtEveryStepOfThePulseThatAClickStarts(string scene, string action)
    {
        var game = Game(scene, false);
        var tips = game.The<Tooltips>();
        var button = game.Stage.FindAction(action)!;
        // The tip has to be up before the click, since the loop below expects it in each frame,
        // the first included.
        Rest(game, button);

        game.Click(button);
        for (var frame = 0; frame < 40; frame++)
        {
            game.Frame();
            var tip = tips.Panel.Get<UiRect>()!.ScreenRectFor(Screen);
            var own = button.Get<UiRect>()!.ScreenRectFor(Screen);
            Assert.True(tips.IsShowing, $"frame {frame}: the tip went");
            // Y grows from the tip towards the button, so the gap runs from the tip's Max to the
            // button's Min. Both are read afresh each frame because the pulse changes the button's
            // rectangle.
            Assert.True(own.Min.Y - tip.Max.Y >= 6f, $"frame {frame}: the tip ends at {tip.Max.Y}, the button starts at {own.Min.Y}");
        }
    }

    /// <summary>The pointer rested on the button, its tip showing, before the click, or came and clicked at once, resting on after it.</summary>
    [Theory]
    [InlineData(FacilityScene.Name, true)]
    [InlineData(ClassicScene.Name, true)]
    [InlineData(FacilityScene.Name, false)]
    [InlineData(ClassicScene.Name, false)]
    public void NoTipShowsWhileTheViewGlidesToTheRoomJustBoughtAndTheRoomsComesBackOnceTheViewRests(string scene, bool restedFirst)
    {
        var game = Game(scene, true);
        var tips = game.The<Tooltips>();
        var room = game.Stage.FindAction(FacilityScene.RoomAction)!;
        var camera = game.Stage.FindMainCamera()!.Owner;
        if (restedFirst)
        {
            Rest(game, room);
        }

        game.Click(room);
        var moving = 0;
        // Long enough for either game's glide to end.
        for (var frame = 0; frame < 600; frame++)
        {
            var before = camera.Position;
            game.Frame();
            // Only frames in which the camera really moved forbid a tip, so the test needs no
            // glide length. The count checked after the loop keeps a view that never moved from
            // passing.
            if (Vector3.Distance(before, camera.Position) > 1e-4f)
            {
                moving++;
                Assert.False(tips.IsShowing, $"frame {frame}: a tip shows while the view glides, at {camera.Position}");
            }
        }

        Assert.True(moving > 10, $"the view moved in only {moving} frames");
        var rested = camera.Position;
        // The pointer has not been moved since the click, so the room's tip must return by itself.
        // The camera must also stay exactly where it was, which proves the glide had ended.
        game.Run(Tooltips.HoverSeconds + 0.1);
        Assert.Equal(rested, camera.Position);
        Assert.Same(room, tips.ShownFor);
    }

    private static GameHarness Game(string scene, bool roomAffordable)
    {
        // A complete first room, 5 pieces and 3 residents, is what unlocks the room purchase in
        // the facility; otherwise money alone is stored, enough for furniture and happiness.
        var game = scene == FacilityScene.Name
            ? GameHarness.Facility(saved: GameHarness.Stored(roomAffordable ? [("balance", 100_000), ("room0Interactives", 5), ("room0Characters", 3)] : [("balance", 100_000)]))
            : GameHarness.Classic(roomAffordable ? ClassicStates.FirstRoomComplete(50_000) : GameHarness.Stored(("balanceCurrent", 50_000)));
        game.Frame();
        return game;
    }

    private static void Rest(GameHarness game, SceneObject control)
    {
        game.PointAt(control.Get<UiRect>()!.ScreenRectFor(Screen).Centre);
        game.Run(Tooltips.HoverSeconds + 0.05);
        Assert.Same(control, game.The<Tooltips>().ShownFor);
    }
}
