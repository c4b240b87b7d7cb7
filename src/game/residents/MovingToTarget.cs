using System.Numerics;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Timing;

namespace Fernhollow;

/// <summary>
/// The walking routine of both games' residents, kept for the next walk so that walking allocates
/// nothing once warm. It sets off toward where the target stands now and then only watches:
/// arrival is the contact rules' to decide, and ends the routine by the flag they set. A resident
/// that gives up on its target does so once within reach of a hidden one, as no contact comes from
/// it, and at once with no target at all: it looks around and then makes its request again
/// (<paramref name="asksAgain"/>). One without a request to make again never gives up and walks on
/// without end.
/// </summary>
internal sealed class MovingToTarget(IWalksToTargets resident, WalkingAgent agent, AnimationStates body, Action? asksAgain = null) : ReusableRoutine
{
    /// <summary>How near a hidden target the resident comes before it gives up on it, strictly less.</summary>
    public const float LookAroundDistance = 1.5f;

    public const float LookAroundSeconds = 5f;

    private const int Watching = 1;
    private const int LookedAround = 2;

    public override bool MoveNext()
    {
        switch (Step)
        {
            case 0:
                body.FadeTo(AnimationNames.Walk, AnimationNames.Transition);
                resident.EnableAgent();
                if (resident.Target is { } target)
                {
                    agent.SetDestination(target.Position);
                }

                goto case Watching;
            case Watching:
                if (resident.HasArrived)
                {
                    return false;
                }

                if (!GivesUp())
                {
                    return WaitThen(Wait.Frame, Watching);
                }

                agent.Disable();
                body.FadeTo(AnimationNames.Look, AnimationNames.Transition);
                return WaitThen(Wait.For(LookAroundSeconds), LookedAround);
            default:
                // The next request has started its own walking routine; the flag is not looked at again.
                asksAgain!();
                agent.Enable();
                return false;
        }
    }

    private bool GivesUp() =>
        asksAgain is not null && (resident.Target is not { } aim || (!aim.ActiveInScene && Vector3.Distance(aim.Position, agent.Owner.Position) < LookAroundDistance));
}
