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
    private bool changed;
    private bool disposed;

    /// <summary>A store kept in memory only.</summary>
    public StoredSettings()
        : this(new SettingsTable(), null, null)
    {
    }

    internal StoredSettings(SettingsTable table, SettingsPersister? persister, IDisposable? lease)
    {
        this.table = table;
        this.persister = persister;
        this.lease = lease;
    }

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

    public void RemoveAll() => changed |= table.Clear();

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
    public void EndFrame() => Settle(waitForDisk: false);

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
            changed = false;
            persister.HandOff(table);
        }

        if (waitForDisk)
        {
            persister.Flush();
        }

        persister.PostNotice();
    }
}
