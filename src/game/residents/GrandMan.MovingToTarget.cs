using Fernhollow.Platform.Timing;

/// <summary>
/// The classic resident's walking routine, kept for the next walk so that walking allocates
/// nothing once warm: it sets off toward where the target stands now and ends once an interaction
/// has been chosen. It never looks around for a hidden target.
/// </summary>
public sealed partial class GrandMan
{
    private sealed class MovingToTarget(GrandMan man) : ReusableRoutine
    {
        public override bool MoveNext()
        {
            if (Step == 0)
            {
                man.SetOff();
            }

            return !man.reachedPoint && WaitThen(Wait.Frame, 1);
        }
    }
}
