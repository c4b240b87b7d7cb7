using System.Buffers;
using Fernhollow.Platform.Services;

namespace Fernhollow.Platform.Settings;

/// <summary>
/// Saves handed-off states on a thread of its own so that a frame never waits for the disk.
/// Three buffers take turns: the one the main thread fills, the newest one waiting, and the
/// one being written. A state handed off before the waiting one was taken replaces it, so
/// the disk only ever sees the newest.
/// </summary>
internal sealed class SettingsPersister : IDisposable
{
    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(1);

    private readonly object gate = new();
    private readonly SettingsPaths paths;
    private readonly StoreWriter writer;
    private readonly IPlayerNotices notices;
    private readonly SettingsJsonWriter json = new();
    private readonly ITimer retryTimer;
    private readonly Thread thread;

    // Main thread only.
    private ArrayBufferWriter<byte> filling = new();

    // Writer thread only.
    private ArrayBufferWriter<byte> writing = new();

    // Guarded by gate.
    private ArrayBufferWriter<byte> waiting = new();
    private bool hasWaiting;
    private long waitingNumber;
    private long handedOff;
    private long written;
    private long failures;
    private long lastFailed;
    private bool backingOff;

    // The hand-off a waiting Flush needs tried at once, despite a back-off; 0 for none.
    private long hurryTo;
    private bool stopping;
    private bool failureTold;
    private string lastError = "";

    // Set by the writer thread, posted by the main thread: notices are not for other threads.
    private string? untold;

    public SettingsPersister(SettingsPaths paths, IStoreFiles files, IPlayerNotices notices, TimeProvider time)
    {
        this.paths = paths;
        writer = new StoreWriter(paths, files);
        this.notices = notices;
        retryTimer = time.CreateTimer(_ => EndBackOff(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        thread = new Thread(Run) { IsBackground = true, Name = "Settings writer" };
        thread.Start();
    }

    /// <summary>
    /// Raised on the writer thread when a state is on disk, with its hand-off number (the
    /// first hand-off is 1). For tests and diagnostics.
    /// </summary>
    internal event Action<long>? Written;

    /// <summary>Main thread: serialises the settings and queues them as the newest state.</summary>
    public void HandOff(SettingsTable table)
    {
        json.Write(table, filling);
        lock (gate)
        {
            (waiting, filling) = (filling, waiting);
            hasWaiting = true;
            waitingNumber = ++handedOff;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>
    /// Main thread: waits until the newest state handed off is on disk, or until an attempt
    /// at it has failed; a pending retry is made at once.
    /// </summary>
    public void Flush()
    {
        lock (gate)
        {
            var target = handedOff;
            var failuresBefore = failures;
            hurryTo = target;
            Monitor.PulseAll(gate);
            while (written < target && (failures == failuresBefore || lastFailed < target))
            {
                Monitor.Wait(gate);
            }
        }
    }

    /// <summary>
    /// The line to tell when the newest state handed off is not on disk, after a <see cref="Flush"/>
    /// that found it failed; null when it is saved.
    /// </summary>
    public string? Unsaved()
    {
        lock (gate)
        {
            return written == handedOff ? null : $"The last progress could not be saved to {NoticeText.Path(paths.File)} ({lastError}); the progress since the last save is lost.";
        }
    }

    /// <summary>Main thread: tells the player what the writer thread has to say.</summary>
    public void PostNotice()
    {
        if (Interlocked.Exchange(ref untold, null) is { } line)
        {
            notices.Post(line);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }

        thread.Join();
        retryTimer.Dispose();
        json.Dispose();
    }

    private void Run()
    {
        new StoreWriter(paths, NoFiles.Instance).Write([]);
        while (TakeWaiting(out var number))
        {
            try
            {
                writer.Write(writing.WrittenSpan);
            }
            catch (Exception e)
            {
                Failed(number, e);
                continue;
            }

            Succeeded(number);
        }
    }

    private bool TakeWaiting(out long number)
    {
        lock (gate)
        {
            while (!stopping && !(hasWaiting && (!backingOff || hurryTo > 0)))
            {
                Monitor.Wait(gate);
            }

            if (stopping)
            {
                number = 0;
                return false;
            }

            number = waitingNumber;

            (writing, waiting) = (waiting, writing);
            hasWaiting = false;
            return true;
        }
    }

    private void Succeeded(long number)
    {
        lock (gate)
        {
            written = number;
            failureTold = false;
            backingOff = false;
            EndHurry(number);
            Monitor.PulseAll(gate);
        }

        Written?.Invoke(number);
    }

    private void Failed(long number, Exception error)
    {
        lock (gate)
        {
            if (!hasWaiting)
            {
                // Nothing newer came meanwhile, so this state is the one to retry.
                (writing, waiting) = (waiting, writing);
                hasWaiting = true;
                waitingNumber = number;
            }

            failures++;
            lastFailed = number;
            lastError = NoticeText.Path(error.Message);
            backingOff = true;
            EndHurry(number);
            retryTimer.Change(RetryDelay, Timeout.InfiniteTimeSpan);
            if (!failureTold)
            {
                failureTold = true;
                untold = $"Could not save the settings to {NoticeText.Path(paths.File)} ({lastError}); will keep trying.";
            }

            Monitor.PulseAll(gate);
        }
    }

    // One attempt at the state a Flush waits for is all it asks for.
    private void EndHurry(long number)
    {
        if (number >= hurryTo)
        {
            hurryTo = 0;
        }
    }

    private void EndBackOff()
    {
        lock (gate)
        {
            backingOff = false;
            Monitor.PulseAll(gate);
        }
    }
}
