/*
 * Gives tests a clock they move by hand: Advance sets the new time under the lock, then passes it
 * to a snapshot of the timers, and each timer decides for itself whether it is due.
 */
namespace Fernhollow.Platform.Tests.Settings;

/// <summary>A clock that stands still until told to move; its timers fire only then.</summary>
internal sealed class ManualTime : TimeProvider
{
    private readonly object gate = new();
    private readonly List<ManualTimer> timers = [];
    private DateTimeOffset now = new(2026, 12, 23, 12, 1, 2, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow()
    {
        lock (gate)
        {
            return now;
        }
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ManualTimer(this, callback, state);
        timer.Change(dueTime, period);
        lock (gate)
        {
            timers.Add(timer);
        }

        return timer;
    }

    public void Advance(TimeSpan by)
    {
        ManualTimer[] all;
        DateTimeOffset at;
        lock (gate)
        {
            now += by;
            at = now;
            all = [.. timers];
        }

        // Callbacks run here on the thread that called Advance, with the gate released. A timer
        // created by a callback is not in this snapshot and waits for the next Advance.
        foreach (var timer in all)
        {
            timer.FireIfDue(at);
        }
    }
}
