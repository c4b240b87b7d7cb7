using System.Globalization;
using Fernhollow.Platform.Services;

namespace Fernhollow.Platform.Settings;

/// <summary>
/// The snapshots of the progress, in a folder beside the store, each one a whole store file
/// named by the local time it was taken. They are written on a thread of their own through the
/// store's crash-safe writer, so taking one costs a frame only the serialising; before each is
/// written, the oldest are removed to leave room for it among the <see cref="Kept"/>.
/// </summary>
internal sealed class SnapshotShelf : IDisposable
{
    public const int Kept = 10;
    public const string FolderName = "snapshots";

    private const string Extension = ".json";
    private const string StampFormat = "yyyyMMdd-HHmmss";

    private readonly object gate = new();
    private readonly Queue<(DateTime Taken, byte[] Content)> queue = new();
    private readonly IStoreFiles files;
    private readonly IPlayerNotices notices;
    private readonly Thread thread;
    private bool busy;
    private bool stopping;
    private bool failureTold;

    // Set by the writer thread, posted by the main thread.
    private string? untold;

    public SnapshotShelf(string storeFolder, IStoreFiles files, IPlayerNotices notices)
    {
        Folder = Path.Combine(storeFolder, FolderName);
        this.files = files;
        this.notices = notices;
        thread = new Thread(Run) { IsBackground = true, Name = "Snapshot writer" };
        thread.Start();
    }

    public string Folder { get; }

    /// <summary>Queues a snapshot taken at this local time; never waits for the disk.</summary>
    public void Take(DateTime taken, byte[] content)
    {
        lock (gate)
        {
            queue.Enqueue((taken, content));
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until every snapshot queued is on disk, or its attempt failed.</summary>
    public void Flush()
    {
        lock (gate)
        {
            while (queue.Count > 0 || busy)
            {
                Monitor.Wait(gate);
            }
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

    /// <summary>The snapshots in this folder, newest first; files not named as a snapshot are not listed.</summary>
    public static IReadOnlyList<SnapshotInfo> List(string folder)
    {
        var found = new List<(DateTime Time, int Number, string File)>();
        if (!Directory.Exists(folder))
        {
            return [];
        }

        foreach (var path in Directory.EnumerateFiles(folder))
        {
            if (Parse(Path.GetFileName(path)) is { } named)
            {
                found.Add((named.Time, named.Number, path));
            }
        }

        found.Sort((a, b) => b.Time != a.Time ? b.Time.CompareTo(a.Time) : b.Number.CompareTo(a.Number));
        return [.. found.Select(f => new SnapshotInfo(f.Time, f.File))];
    }

    public void Dispose()
    {
        Flush();
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }

        thread.Join();
    }

    // A name is the time stamp, then "-2", "-3", ... when a snapshot of that second exists.
    private static (DateTime Time, int Number)? Parse(string name)
    {
        if (!name.EndsWith(Extension, StringComparison.Ordinal) || name.Length < StampFormat.Length + Extension.Length)
        {
            return null;
        }

        var stem = name[..^Extension.Length];
        var number = 1;
        if (stem.Length > StampFormat.Length
            && (stem[StampFormat.Length] != '-' || !int.TryParse(stem.AsSpan(StampFormat.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out number) || number < 2))
        {
            return null;
        }

        return DateTime.TryParseExact(stem[..StampFormat.Length], StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? (time, number)
            : null;
    }

    private void Run()
    {
        while (true)
        {
            (DateTime Taken, byte[] Content) next;
            lock (gate)
            {
                while (!stopping && queue.Count == 0)
                {
                    Monitor.Wait(gate);
                }

                if (queue.Count == 0)
                {
                    return;
                }

                next = queue.Dequeue();
                busy = true;
            }

            try
            {
                Write(next.Taken, next.Content);
                failureTold = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!failureTold)
                {
                    failureTold = true;
                    untold = $"Could not keep a snapshot of the progress in {NoticeText.Path(Folder)} ({NoticeText.Path(e.Message)}).";
                }
            }
            finally
            {
                lock (gate)
                {
                    busy = false;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }

    private void Write(DateTime taken, byte[] content)
    {
        files.MakeFolder(Folder);
        var stamped = Path.Combine(Folder, taken.ToString(StampFormat, CultureInfo.InvariantCulture));
        var path = stamped + Extension;
        for (var n = 2; Path.Exists(path); n++)
        {
            path = string.Create(CultureInfo.InvariantCulture, $"{stamped}-{n}{Extension}");
        }

        // Room is made first, so that a kill at any moment leaves at most the number kept.
        foreach (var old in List(Folder).Skip(Kept - 1))
        {
            files.Remove(old.File);
        }

        new StoreWriter(new SettingsPaths(path), files).Write(content);
    }
}
