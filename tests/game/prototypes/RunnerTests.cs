/*
 * Runs a testrun over bare ground and follows its speed, direction and facing from the moment a
 * target is set until it arrives. Ground builds the runner with its body and mover and fills the
 * two fields, so each test calls it before touching them; Spot then makes a target, and
 * SetDirection hands it over. TargetIsRun is the speed aimed for and IsRun the one reached so far,
 * which also goes to the body as SpeedParameter.
 */
using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;
using Fernhollow.Prototypes;

namespace Fernhollow.Game.Tests.Prototypes;

/// <summary>A runner on open ground, one physics step a frame.</summary>
public sealed class RunnerTests
{
    private testrun runner = null!;
    private AnimationStates body = null!;

    private GameHarness Ground(Quaternion facing) => new("ground", stage =>
    {
        var node = stage.CreateObject("Runner");
        node.Rotation = facing;
        body = new AnimationStates().AddState(testrun.RunningState, 1f).AddState(testrun.TypingState, 1f).AddFloat(testrun.SpeedParameter);
        node.AddChild("Body").Add(body);
        // The mover is added while the initializer runs, so it is on the node before the runner
        // is.
        runner = node.Add(new testrun { speed = 2f, characterController = node.Add<CharacterMover>(), animator = body });
    });

    private static SceneObject Spot(GameHarness game, Vector3 at)
    {
        var spot = game.Stage.CreateObject("Target");
        spot.Position = at;
        return spot;
    }

    [Fact]
    public void BeforeItsFirstTargetTheRunnerStaysPutWithNoSpeedAndTurnsTowardTheIdentity()
    {
        var game = Ground(Rotations.Facing(Vector3.UnitX));

        game.Run(1);

        Assert.Equal(Vector3.Zero, runner.Owner.Position);
        Assert.Equal(Vector3.Zero, runner.Direction);
        Assert.Equal(0f, runner.TargetIsRun);
        Assert.Equal(0f, body.GetFloat(testrun.SpeedParameter));
        Assert.True(Rotations.AngleBetween(Quaternion.Identity, runner.Owner.Rotation) < 0.01f);
    }

    /// <summary>The second target stands right above the runner: there is no way to go over the ground, and it keeps the one it has.</summary>
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0f, 0f)]
    public void ATargetLessThanHalfAUnitAwayOverTheGroundEndsTheRunAtTheNextStepWhateverItsHeight(float x, float z)
    {
        var game = Ground(Quaternion.Identity);
        // For 0.3 and 0.3 the way over the ground is about 0.42, under the half unit, though the
        // target hangs 4 above.
        runner.SetDirection(Spot(game, new Vector3(x, 4f, z)));
        Assert.Equal(1f, runner.TargetIsRun);

        game.Frame();
        Assert.Equal(0f, runner.TargetIsRun);
        game.Run(1);

        // With the target right overhead the way over the ground has length zero, and normalising
        // that would give NaN.
        Assert.True(float.IsFinite(runner.Owner.Position.X) && float.IsFinite(runner.Owner.Rotation.W), "the runner stays where numbers are");
        Assert.InRange(Vector3.Distance(runner.Owner.Position, new Vector3(x, 0f, z)), 0f, 0.5f);
    }

    [Fact]
    public void ARunnerGathersSpeedTowardItsTargetOverTheGroundFacesItsWayAndEasesOffOnArrival()
    {
        var game = Ground(Quaternion.Identity);
        runner.SetDirection(Spot(game, new Vector3(6f, 3f, 0f)));

        game.Frames(2);
        // 0.19 is what two steps give that each close a tenth of the gap to 1: 0.1, then 0.1 +
        // 0.09.
        Assert.Equal(0.19f, runner.IsRun, 4);
        Assert.Equal(Vector3.UnitX, runner.Direction);
        Assert.Equal(runner.IsRun, body.GetFloat(testrun.SpeedParameter));
        game.Run(8);

        Assert.Equal(0f, runner.TargetIsRun);
        Assert.InRange(runner.IsRun, 0f, 0.01f);
        Assert.InRange(runner.Owner.Position.X, 5.5f, 6.5f);
        Assert.Equal(0f, runner.Owner.Position.Y);
        Assert.True(Vector3.Dot(runner.Owner.Forward, Vector3.UnitX) > 0.999f);
    }

    [Fact]
    public void ANewTargetWhileRunningTurnsTheRunnerTowardItFromTheNextStep()
    {
        var game = Ground(Quaternion.Identity);
        runner.SetDirection(Spot(game, new Vector3(6f, 0f, 0f)));
        game.Run(1);

        // Placed from where the runner is now, so the new way is exactly -Z however far it has
        // run.
        runner.SetDirection(Spot(game, runner.Owner.Position + new Vector3(0f, 0f, -5f)));
        game.Frame();

        Assert.Equal(-Vector3.UnitZ, runner.Direction);
    }

    [Fact]
    public void TypingCrossFadesToUseForFiveSecondsThenBackToTheBlendTree()
    {
        var game = Ground(Quaternion.Identity);

        runner.StartComputer();
        Assert.Equal(testrun.TypingState, body.GetPose().Next);
        // The two runs stop at 4.95 and 5.05 seconds, just either side of the five.
        game.Run(4.95);
        Assert.Equal(testrun.TypingState, body.GetPose().Current);
        game.Run(0.1);

        Assert.Equal(testrun.RunningState, body.GetPose().Next);
    }
}
