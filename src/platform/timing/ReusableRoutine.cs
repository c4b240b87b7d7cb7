using System.Collections;

namespace Fernhollow.Platform.Timing;

/// <summary>
/// A resumable routine kept as an object and started again for each run, where an iterator would
/// be a new object every time. The runner disposes a routine when it ends, stops it or its owner
/// goes, and that frees it for the next start; so a behaviour that runs the same steps for
/// hours allocates nothing once it holds as many as it ever runs at once. A run begins at step 0.
/// </summary>
public abstract class ReusableRoutine : IEnumerator<Wait>
{
    public bool IsRunning { get; private set; }

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    protected int Step { get; private set; }

    public ReusableRoutine Restart()
    {
        IsRunning = true;
        Step = 0;
        return this;
    }

    public abstract bool MoveNext();

    public void Reset() => throw new NotSupportedException("A run is begun again with Restart.");

    public void Dispose()
    {
        IsRunning = false;
        GC.SuppressFinalize(this);
    }

    /// <summary>Yields <paramref name="wait"/> and goes on at <paramref name="nextStep"/> after it.</summary>
    protected bool WaitThen(Wait wait, int nextStep)
    {
        Current = wait;
        Step = nextStep;
        return true;
    }
}
