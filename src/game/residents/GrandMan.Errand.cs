using Fernhollow.Platform.Timing;

/// <summary>
/// One routine of the classic resident, kept for the next run, so that a resident going about its
/// day allocates nothing once warm: the walk to its target, or a play with its wait. A play of
/// <see cref="Interaction.None"/> is the wait before it asks again for a piece when none was free,
/// since no interaction of that kind is ever started.
/// </summary>
public sealed partial class GrandMan
{
    private sealed class Errand(GrandMan man) : ReusableRoutine
    {
        private bool walk;
        private Interaction kind;

        public ReusableRoutine For(bool walking, Interaction play)
        {
            walk = walking;
            kind = play;
            return Restart();
        }

        public override bool MoveNext()
        {
            if (walk)
            {
                if (Step == 0)
                {
                    man.SetOff();
                }

                return !man.reachedPoint && WaitThen(Wait.Frame, 1);
            }

            if (Step == 0)
            {
                return WaitThen(Wait.For(man.BeginPlay(kind)), 1);
            }

            man.EndPlay(kind);
            return false;
        }
    }
}
