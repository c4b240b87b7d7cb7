using Fernhollow.Platform.Timing;

namespace Fernhollow;

public sealed partial class Character
{
    /// <summary>
    /// The walking routine. It sets off toward where the target stands now and then only watches:
    /// arrival at a shown piece is the contact rules' to decide, and ends the routine by the flag
    /// they set. A hidden piece sends no contact, so once within reach of where it stands the
    /// resident looks around and asks again; with no target at all it does so at once.
    /// </summary>
    private sealed class MovingToTarget(Character resident) : ReusableRoutine
    {
        private const int Watching = 1;

        public override bool MoveNext()
        {
            switch (Step)
            {
                case 0:
                    resident.animator.FadeTo(AnimationNames.Walk, Transition);
                    resident.EnableAgentOnFloor();
                    if (resident.target is { } target)
                    {
                        resident.agent.SetDestination(target.Position);
                    }

                    goto case Watching;
                case Watching:
                    if (resident.isReachedPoint)
                    {
                        return false;
                    }

                    var givesUp = resident.target is not { } aim || (!aim.ActiveInScene && resident.WithinReach(LookAroundDistance));
                    if (!givesUp)
                    {
                        return WaitThen(Wait.Frame, Watching);
                    }

                    resident.agent.Disable();
                    resident.animator.FadeTo(AnimationNames.Look, Transition);
                    return WaitThen(Wait.For(LookAroundSeconds), 2);
                default:
                    // The next request has started its own walking routine; the flag is not looked at again.
                    resident.StateMachine(State.Idle);
                    resident.agent.Enable();
                    return false;
            }
        }
    }
}
