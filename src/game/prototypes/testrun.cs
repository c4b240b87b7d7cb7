using System.Numerics;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Timing;

namespace Fernhollow.Prototypes;

/// <summary>
/// A runner driven by the physics step: sent to a target, it gathers speed toward it over the
/// ground, turns to face its way, feeds its run blend to its body as "Speed", and eases off once it
/// is within half a unit; it can also sit down to type for a while.
/// <para>Before its first target it stands: its direction stays zero, so it moves nowhere and turns
/// toward the identity orientation, "Speed" stays 0, and with nothing to arrive at it tests no arrival.</para>
/// </summary>
#pragma warning disable CS8981, IDE1006 // The scene contract names this behaviour in lower case.
public sealed class testrun : SceneBehaviour, IPhysicsStep
#pragma warning restore CS8981, IDE1006
{
    public const string SpeedParameter = "Speed";
    public const string TypingState = "Use";
    public const string RunningState = "Blend Tree";

    private const float TurnRate = 15f;
    private const float RunRate = 5f;
    private const float ArrivalDistance = 0.5f;
    private const float Transition = 0.2f;
    private const float TypingSeconds = 5f;

    public float speed;
    public CharacterMover characterController = null!;
    public AnimationStates animator = null!;

    private Vector3 direction;
    private float isRun;
    private float targetIsRun;
    private SceneObject? targetTransform;

    internal Vector3 Direction => direction;

    internal float IsRun => isRun;

    internal float TargetIsRun => targetIsRun;

    public void SetDirection(SceneObject target)
    {
        targetTransform = target;
        targetIsRun = 1f;
    }

    public void StartComputer() => StartRoutine(interactionPC());

    public void OnPhysicsStep()
    {
        var step = Clock.PhysicsStepTime;
        var owner = Owner;
        if (isRun != 0f && targetTransform is not null)
        {
            // Standing on the target's spot leaves no way to go; the runner keeps the one it had.
            var toTarget = OverTheGround(targetTransform) - owner.Position;
            direction = toTarget == Vector3.Zero ? direction : Vector3.Normalize(toTarget);
        }

        var turned = Rotations.Blend(owner.Rotation, Rotations.Facing(direction), Scalars.SmoothingFactor(step, TurnRate));
        isRun += (targetIsRun - isRun) * Scalars.SmoothingFactor(step, RunRate);
        characterController.Move(direction * isRun * speed * step);
        owner.Rotation = Upright(turned);
        animator.SetFloat(SpeedParameter, isRun);
        CheckArrived();
    }

    /// <summary>
    /// Keeps the turn about the vertical alone by dropping the quaternion's x and z, as the rule
    /// says, and normalises what is left so that it stays a rotation.
    /// </summary>
    private static Quaternion Upright(Quaternion q)
    {
        var kept = new Quaternion(0f, q.Y, 0f, q.W);
        return kept.LengthSquared() > 0f ? Quaternion.Normalize(kept) : Quaternion.Identity;
    }

    private void CheckArrived()
    {
        if (targetTransform is not null && Vector3.Distance(Owner.Position, OverTheGround(targetTransform)) < ArrivalDistance)
        {
            targetIsRun = 0f;
        }
    }

    /// <summary>The target's spot at the runner's own height: heights never count.</summary>
    private Vector3 OverTheGround(SceneObject target) => target.Position with { Y = Owner.Position.Y };

#pragma warning disable IDE1006 // The routine's name is the scene contract's.
    private IEnumerator<Wait> interactionPC()
#pragma warning restore IDE1006
    {
        animator.FadeTo(TypingState, Transition, -1, 0f);
        yield return Wait.For(TypingSeconds);
        animator.FadeTo(RunningState, Transition, -1, 0f);
    }
}
