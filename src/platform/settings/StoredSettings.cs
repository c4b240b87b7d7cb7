using System.Buffers;
using Fernhollow.Platform.Events;
using Fernhollow.Platform.Timing;

namespace Fernhollow.Platform.Settings;

/// <summary>
/// The settings as the game sees them, on the main thread. A change is visible at once; at
/// the end of a frame that changed anything, the whole state goes to the persister, if the
/// store has one. Without one it is a store in memory only.
/// </summary>
public sealed class StoredSettings : ISettingsStore, IEndOfFrame, IDisposable
{
    private readonly SettingsTable table;
    private readonly SettingsPersister? persister;
    private readonly IDisposable? lease;
    private readonly SnapshotShelf? shelf;
    private readonly IStoreFiles files;
    private readonly TimeProvider time;
    private DateTimeOffset nextHourly;
    private bool changed;
    private bool disposed;

    // A snapshot of the state a reset or an import replaces is on disk before the state that replaces it.
    private bool snapshotBeforeSave;

    /// <summary>A store kept in memory only.</summary>
    public StoredSettings()
        : this(new SettingsTable(), null, null, null, StoreFiles.System, TimeProvider.System)
    {
    }

    internal StoredSettings(SettingsTable table, SettingsPersister? persister, IDisposable? lease, SnapshotShelf? shelf, IStoreFiles files, TimeProvider time)
    {
        this.table = table;
        this.persister = persister;
        this.lease = lease;
        this.shelf = shelf;
        this.files = files;
        this.time = time;
        nextHourly = time.GetUtcNow() + SnapshotEvery;
    }

    /// <summary>Play time between two snapshots taken during play.</summary>
    public static TimeSpan SnapshotEvery { get; } = TimeSpan.FromHours(1);

    /// <summary>Whether changes reach the disk; false in memory only, or when the file must not be written over.</summary>
    public bool Saves => persister is not null;

    /// <summary>Where the snapshots are kept; null when the store saves nothing.</summary>
    public string? SnapshotFolder => shelf?.Folder;

    /// <summary>The folder of the store whose lock this store holds and which it saves to; null without one.</summary>
    internal string? HeldFolder { get; init; }

    internal TimeProvider Time => time;

    internal IStoreFiles Files => files;

    /// <summary>Null when nothing is saved: in memory only, or the file must not be written over.</summary>
    internal SettingsPersister? Persister => persister;

    /// <summary>
    /// After <see cref="Flush"/>: the one line to tell when the newest state could not be saved;
    /// null when it is on disk, or when the store saves nothing.
    /// </summary>
    public string? Unsaved => persister?.Unsaved();

    public int ReadInt(string key, int fallback) =>
        table.TryGet(key, out var setting) && setting.Kind == SettingKind.Int ? setting.IntValue : fallback;

    public float ReadFloat(string key, float fallback) =>
        table.TryGet(key, out var setting) && setting.Kind == SettingKind.Float ? setting.FloatValue : fallback;

    public void WriteInt(string key, int value) => changed |= table.Set(StoredSetting.OfInt(key, value));

    public void WriteFloat(string key, float value) => changed |= table.Set(StoredSetting.OfFloat(key, value));

    public bool Contains(string key) => table.TryGet(key, out _);

    public void Remove(string key) => changed |= table.Remove(key);

    /// <summary>Told after the progress was cleared (<see cref="RemoveAll"/>, as a reset does) or replaced by another (<see cref="Take"/>).</summary>
    public ChangeNotice Cleared { get; } = new();

    /// <summary>Clears every key, after a snapshot of them, from which they can be restored.</summary>
    public void RemoveAll()
    {
        if (table.Count > 0)
        {
            SnapshotBeforeSave();
        }

        changed |= table.Clear();
        Cleared.Fire();
    }

    /// <summary>Keeps a snapshot of the progress as it is now, written in the background; none of an empty store.</summary>
    public void Snapshot()
    {
        if (shelf is not null && table.Count > 0)
        {
            shelf.Take(time.GetLocalNow().DateTime, Serialised());
        }
    }

    /// <summary>The snapshots kept, newest first.</summary>
    public IReadOnlyList<SnapshotInfo> Snapshots() => shelf is null ? [] : SnapshotShelf.List(shelf.Folder);

    /// <summary>
    /// Writes the progress to this file in the store's format, crash-safe: the file is whole or as it
    /// was. Null when written, else the line to tell.
    /// </summary>
    public string? Export(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            new StoreWriter(new SettingsPaths(full), files).Write(Serialised());
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Could not export the progress to {NoticeText.Path(full)} ({NoticeText.Path(e.Message)}).";
        }
    }

    /// <summary>Takes the progress read from a file in place of this one, after a snapshot of this one.</summary>
    public void Take(CarriedProgress progress)
    {
        if (progress.Refusal is not null)
        {
            throw new InvalidOperationException(progress.Refusal);
        }

        SnapshotBeforeSave();
        table.ReplaceWith(progress.Table);
        changed = true;
        Cleared.Fire();
    }

    /// <summary>Every key in ordinal order, for a debug dump; a copy, so it allocates.</summary>
    public IReadOnlyList<StoredSetting> SortedEntries()
    {
        var entries = new StoredSetting[table.Count];
        for (var i = 0; i < entries.Length; i++)
        {
            entries[i] = table[i];
        }

        return entries;
    }

    /// <summary>
    /// Called by the frame loop once at the end of every frame. Hands the state to the
    /// persister when it changed; never waits for the disk.
    /// </summary>
    public void EndFrame()
    {
        if (shelf is not null && time.GetUtcNow() >= nextHourly)
        {
            nextHourly = time.GetUtcNow() + SnapshotEvery;
            Snapshot();
        }

        Settle(waitForDisk: false);
    }

    /// <summary>
    /// Hands off any change not yet handed off and waits until it is on disk, or until the
    /// attempt failed. For a clean exit.
    /// </summary>
    public void Flush() => Settle(waitForDisk: true);

    /// <summary>Flushes, then lets the next game open the file.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        if (persister is not null)
        {
            Flush();
            persister.Dispose();
        }

        shelf?.Dispose();

        lease?.Dispose();
        disposed = true;
    }

    private void Settle(bool waitForDisk)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (persister is null)
        {
            return;
        }

        if (changed)
        {
            if (snapshotBeforeSave)
            {
                snapshotBeforeSave = false;
                shelf?.Flush();
            }

            changed = false;
            persister.HandOff(table);
        }

        if (waitForDisk)
        {
            persister.Flush();
            shelf?.Flush();
        }

        persister.PostNotice();
        shelf?.PostNotice();
    }

    private void SnapshotBeforeSave()
    {
        Snapshot();
        snapshotBeforeSave = true;
    }

    private byte[] Serialised()
    {
        using var json = new SettingsJsonWriter();
        var buffer = new ArrayBufferWriter<byte>();
        json.Write(table, buffer);
        return buffer.WrittenSpan.ToArray();
    }
}
