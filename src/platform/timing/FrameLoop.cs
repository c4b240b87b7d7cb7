using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;

namespace Fernhollow.Platform.Timing;

/// <summary>
/// The one place that orders a frame. The host feeds input first, then calls <see cref="Step"/>,
/// then draws:
/// <list type="number">
/// <item>first-active steps that are due, then input: pointer presses and clicks;</item>
/// <item>fixed physics steps from the accumulator (none, one or several), each in three phases:
/// behaviours' physics steps, then walking (the stage's walkways move their agents), then
/// contacts (the stage's contact world finds them and runs their handlers), so handlers see
/// where this step left every body;</item>
/// <item>per-frame steps;</item>
/// <item>resumable routines;</item>
/// <item>end of frame: delayed destroys, a scene load asked for during the frame, then the
/// services that settle the frame (the store hands its newest state to the disk).</item>
/// </list>
/// First-active steps also run before each later phase, so an object shown by a click or a
/// physics step starts before its first frame. While the session is paused, game time does not move.
/// </summary>
public sealed class FrameLoop
{
    /// <summary>No frame counts for more than this, so a stall does not set off a storm of catch-up steps.</summary>
    public const float MaxFrameTime = 1f;

    // Frame times are floats summed in double; without a tolerance a 0.01 s frame could fall a
    // rounding error short of its second step.
    private const double StepTolerance = 1e-7;

    private readonly SceneDirector director;
    private readonly FrameClock clock;
    private readonly IFrameInput? input;
    private readonly IEndOfFrame[] endOfFrame;
    private double physicsAccumulator;

    public FrameLoop(SceneDirector director, FrameClock clock, IFrameInput? input = null, params IEndOfFrame[] endOfFrame)
    {
        this.director = director;
        this.clock = clock;
        this.input = input;
        this.endOfFrame = endOfFrame;
    }

    public int PhysicsStepsLastFrame { get; private set; }

    public void Step(float frameTime)
    {
        if (!(frameTime >= 0))
        {
            throw new ArgumentOutOfRangeException(nameof(frameTime), frameTime, "A frame cannot last a negative or undefined time.");
        }

        var stage = director.Current;

        // A paused frame still runs every step, so menus stay alive, but game time stands still:
        // no physics step, no wait passes, nothing moves by its frame time.
        frameTime = stage.Services.Session.Paused ? 0 : Math.Min(frameTime, MaxFrameTime);
        clock.BeginFrame(frameTime);
        stage.Services.DebugLines.Clear();

        var lifecycle = stage.Lifecycle;
        lifecycle.RunFirstActiveSteps();
        input?.Dispatch(stage);

        lifecycle.RunFirstActiveSteps();
        physicsAccumulator += frameTime;
        PhysicsStepsLastFrame = 0;
        while (physicsAccumulator + StepTolerance >= clock.PhysicsStepTime && stage.IsLive)
        {
            physicsAccumulator -= clock.PhysicsStepTime;
            PhysicsStepsLastFrame++;
            PhysicsStep(stage, clock.PhysicsStepTime);
        }

        lifecycle.RunFirstActiveSteps();
        lifecycle.RunFrameSteps();

        lifecycle.RunFirstActiveSteps();
        lifecycle.RunRoutines();

        lifecycle.RunDelayedDestroys();
        director.ApplyPendingLoad();
        foreach (var service in endOfFrame)
        {
            service.EndFrame();
        }
    }

    /// <summary>One fixed step, phase by phase.</summary>
    private static void PhysicsStep(Stage stage, float stepTime)
    {
        stage.Lifecycle.RunPhysicsSteps();
        stage.Walkways.Step(stepTime);
        stage.Contacts.Step();
    }
}
