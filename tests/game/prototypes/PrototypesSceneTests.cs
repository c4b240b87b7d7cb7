/*
 * Builds the prototypes scene whole and lets its movers work side by side: the test that turns,
 * the testrun that runs to a clicked pad and the PlayerControl that holds a piece. The single test
 * plays them in one sequence. The angle and the held piece are read before the input that changes
 * them, and the final asserts measure against those readings.
 */
using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Viewing;
using Fernhollow.Prototypes;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Prototypes;

public sealed class PrototypesSceneTests
{
    [Fact]
    public void TheRoomShowsEachPrototypeAtWorkAndOffersNothingToBuy()
    {
        var game = new GameHarness(PrototypesScene.Name, PrototypesScene.Definition.Build);
        var turning = game.The<test>();
        var runner = game.The<testrun>();
        var driver = game.The<PlayerControl>();
        var camera = game.Stage.FindMainCamera()!;
        var start = Rotations.AngleBetween(turning.Owner.Rotation, Rotations.Facing(turning.window.Position - turning.Owner.Position));
        Assert.False(game.The<UIManager>().Owner.ActiveInScene);

        game.Run(2);
        var pad = game.Stage.FindByName("Pad 2")!;
        var onScreen = camera.WorldToScreen(pad.Position);
        game.PointAt(new Vector2(onScreen.X, onScreen.Y));
        game.Hold();
        game.Release();
        game.Run(4);
        var manager = game.The<GameManager>();
        // Read before Space is pressed, for the press moves the driver's id to another piece.
        var held = manager.Interactives.Single(e => e.idCharacter == driver.InstanceId);
        game.Press(Key.Space);
        game.Click(game.Stage.FindAction(PrototypesScene.TypeAction)!);

        // At five degrees a second the six seconds run give about 30 degrees, clear of the 20
        // asked for.
        Assert.True(Rotations.AngleBetween(turning.Owner.Rotation, Rotations.Facing(turning.window.Position - turning.Owner.Position)) < start - 20f, "the resident turns toward the window");
        Assert.True(Vector3.Distance(runner.Owner.Position with { Y = 0f }, pad.Position with { Y = 0f }) < 0.6f, "the runner ran to the pad");
        Assert.Equal(testrun.TypingState, runner.Owner.GetChild(0).Get<AnimationStates>()!.GetPose().Next);
        Assert.NotSame(held, manager.Interactives.Single(e => e.idCharacter == driver.InstanceId));
        Assert.Equal(["balance"], game.Settings.SortedEntries().Select(e => e.Key));
    }
}
