using System.Collections;
using Fernhollow.Platform.Timing;

/// <summary>
/// One routine of the classic resident as an object that goes back to its resident when it ends, so
/// that a resident going about its day allocates nothing once warm: the walk to its target, or a
/// play with its wait. A play of <see cref="Interaction.None"/> is the wait before it asks again
/// for a piece when none was free, since no interaction of that kind is ever started.
/// </summary>
public sealed partial class GrandMan
{
    private sealed class Errand(GrandMan man) : IEnumerator<Wait>
    {
        private bool walk;
        private Interaction kind;
        private int step;

        public Wait Current { get; private set; }

        object IEnumerator.Current => Current;

        public Errand For(bool walking, Interaction play)
        {
            walk = walking;
            kind = play;
            step = 0;
            return this;
        }

        public bool MoveNext()
        {
            var first = step++ == 0;
            if (walk)
            {
                if (first)
                {
                    man.SetOff();
                }

                Current = Wait.Frame;
                return !man.reachedPoint;
            }

            if (first)
            {
                Current = Wait.For(man.BeginPlay(kind));
                return true;
            }

            if (step == 2)
            {
                man.EndPlay(kind);
            }

            return false;
        }

        public void Reset() => step = 0;

        public void Dispose() => man.spare.Push(this);
    }
}
