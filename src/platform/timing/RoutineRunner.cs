using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Timing;

/// <summary>
/// Drives resumable routines: C# iterators that yield a <see cref="Wait"/>. Starting one runs it at
/// once up to its first wait; afterwards routines resume once per frame in the order they were
/// started. A routine started while others resume waits for the next frame. Ended entries are kept
/// for the next start, so residents that start a routine at every step of their day allocate nothing
/// here once warm.
/// </summary>
public sealed class RoutineRunner
{
    // Game time is summed from float frame times, so a wait of 0.1 s at 0.02 s frames would
    // otherwise miss its fifth frame by a rounding error.
    private const double DueTolerance = 1e-6;

    private readonly List<Entry> entries = [];
    private readonly Stack<Entry> spare = new();
    private readonly IFrameClock clock;
    private readonly Action<Exception, SceneBehaviour> fault;
    private long lastId;
    private bool anyEnded;

    internal RoutineRunner(IFrameClock clock, Action<Exception, SceneBehaviour> fault)
    {
        this.clock = clock;
        this.fault = fault;
    }

    /// <summary>Routines that are waiting to resume.</summary>
    public int LiveCount { get; private set; }

    /// <summary>
    /// Makes room for <paramref name="count"/> more routines alive at once, so that the first time so
    /// many run together, late in play, starting them allocates nothing here either.
    /// </summary>
    public void Reserve(int count)
    {
        entries.EnsureCapacity(entries.Count + spare.Count + count);
        for (var i = 0; i < count; i++)
        {
            spare.Push(new Entry());
        }
    }

    internal RoutineHandle Start(SceneBehaviour owner, IEnumerator<Wait> routine)
    {
        if (!owner.Owner.ActiveInScene)
        {
            throw new InvalidOperationException($"A routine of {owner.GetType().Name} cannot start: '{owner.Owner.Name}' is not active.");
        }

        var entry = spare.Count > 0 ? spare.Pop() : new Entry();
        entry.Begin(++lastId, owner, routine);
        var id = entry.Id;
        if (Advance(entry) && owner.Owner.ActiveInScene)
        {
            entries.Add(entry);
            LiveCount++;
        }
        else
        {
            // Finished, failed, or hid its own object before its first wait.
            entry.Live = false;
            routine.Dispose();
            Keep(entry);
        }

        return new RoutineHandle(id);
    }

    internal void Stop(RoutineHandle handle)
    {
        foreach (var entry in entries)
        {
            if (entry.Id == handle.Id)
            {
                End(entry);
                return;
            }
        }
    }

    internal void StopAllOf(SceneBehaviour owner)
    {
        foreach (var entry in entries)
        {
            if (entry.Owner == owner)
            {
                End(entry);
            }
        }
    }

    internal void StopAll()
    {
        foreach (var entry in entries)
        {
            End(entry);
        }

        Compact();
    }

    internal void ResumeDue()
    {
        var count = entries.Count;
        for (var i = 0; i < count; i++)
        {
            var entry = entries[i];
            if (entry.Live && entry.YieldFrame < clock.FrameIndex && clock.Time >= entry.Due - DueTolerance && !Advance(entry))
            {
                End(entry);
            }
        }

        Compact();
    }

    private bool Advance(Entry entry)
    {
        try
        {
            if (!entry.Routine.MoveNext())
            {
                return false;
            }
        }
        catch (Exception exception)
        {
            fault(exception, entry.Owner!);
            return false;
        }

        entry.YieldFrame = clock.FrameIndex;
        entry.Due = clock.Time + entry.Routine.Current.Seconds;
        return true;
    }

    private void End(Entry entry)
    {
        if (!entry.Live)
        {
            return;
        }

        entry.Live = false;
        entry.Routine.Dispose();
        LiveCount--;
        anyEnded = true;
    }

    private void Compact()
    {
        if (!anyEnded)
        {
            return;
        }

        anyEnded = false;
        var kept = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.Live)
            {
                entries[kept++] = entry;
            }
            else
            {
                Keep(entry);
            }
        }

        entries.RemoveRange(kept, entries.Count - kept);
    }

    private void Keep(Entry entry)
    {
        entry.Clear();
        spare.Push(entry);
    }

    private sealed class Entry
    {
        public long Id { get; private set; }

        public SceneBehaviour? Owner { get; private set; }

        public IEnumerator<Wait> Routine { get; private set; } = null!;

        public bool Live { get; set; }

        public long YieldFrame { get; set; }

        public double Due { get; set; }

        public void Begin(long id, SceneBehaviour owner, IEnumerator<Wait> routine)
        {
            Id = id;
            Owner = owner;
            Routine = routine;
            Live = true;
            YieldFrame = 0;
            Due = 0;
        }

        /// <summary>Lets go of the routine and its owner, so that a kept entry holds no ended scene alive.</summary>
        public void Clear()
        {
            Owner = null;
            Routine = null!;
            Live = false;
        }
    }
}
