/*
 * Holds one due instant, reckoned from the shared clock: Change sets it, FireIfDue uses it up and
 * runs the callback on the caller's thread, and Dispose clears it.
 */
namespace Fernhollow.Platform.Tests.Settings;

/// <summary>A one-shot timer of <see cref="ManualTime"/>; the period is not needed here.</summary>
internal sealed class ManualTimer(ManualTime time, TimerCallback callback, object? state) : ITimer
{
    private readonly object gate = new();
    private DateTimeOffset? due;

    public bool Change(TimeSpan dueTime, TimeSpan period)
    {
        lock (gate)
        {
            due = dueTime == Timeout.InfiniteTimeSpan ? null : time.GetUtcNow() + dueTime;
        }

        return true;
    }

    public void FireIfDue(DateTimeOffset now)
    {
        lock (gate)
        {
            if (due is not { } at || at > now)
            {
                return;
            }

            // Cleared before the callback runs, so the timer fires once per Change and the
            // callback may arm it again.
            due = null;
        }

        callback(state);
    }

    public void Dispose()
    {
        lock (gate)
        {
            due = null;
        }
    }

    public ValueTask DisposeAsync()
    {
        Dispose();
        return ValueTask.CompletedTask;
    }
}
