using System.Runtime.InteropServices;
using Fernhollow.Platform.Services;

namespace Fernhollow.Platform.Settings;

/// <summary>Opens the stored settings from their file (see docs/stored-settings.md).</summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    /// <summary>The settings file in the user's configuration folder by the OS's convention.</summary>
    public static string DefaultPath() => DefaultPath(
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// Opens the store at this path, creating its folder, and holds it against other games
    /// until disposed. A damaged file is set aside and the player told; opening fails only
    /// with SettingsInUseException.
    /// </summary>
    public static StoredSettings Open(string path, IPlayerNotices notices) => Open(path, notices, TimeProvider.System);

    /// <summary>As the other overload, with the clock for the names of damaged files and the retry timer.</summary>
    public static StoredSettings Open(string path, IPlayerNotices notices, TimeProvider time) => Open(path, notices, time, StoreFiles.System);

    /// <summary>As the other overloads, with the file-system calls to make: tests fail them at will.</summary>
    internal static StoredSettings Open(string path, IPlayerNotices notices, TimeProvider time, IStoreFiles files)
    {
        var paths = new SettingsPaths(ThroughLink(Path.GetFullPath(path)));
        SettingsLock lease;
        try
        {
            Directory.CreateDirectory(paths.Folder);
            lease = SettingsLock.Acquire(paths);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException && e is not SettingsInUseException)
        {
            notices.Post($"Could not use the settings folder {NoticeText.Path(paths.Folder)} ({NoticeText.Path(e.Message)}); this session will not be saved.");
            return new StoredSettings();
        }

        return Leased(paths, notices, time, files, lease, snapshots: true);
    }

    /// <summary>
    /// Opens a file of its own in the folder of an open store, such as the player's preferences: read,
    /// recovered and written as the store is, under the store's lock, without snapshots. Beside a
    /// store that saves nothing it is kept in memory only: without the lock nothing keeps another game
    /// off the file, and a session that will not be saved writes nothing at all.
    /// </summary>
    public static StoredSettings OpenBeside(StoredSettings store, string fileName, IPlayerNotices notices) =>
        store.HeldFolder is { } folder
            ? Opened(new SettingsPaths(Path.Combine(folder, fileName)), notices, store.Time, store.Files, lease: null, snapshots: false)
            : new StoredSettings();

    /// <summary>
    /// As <see cref="OpenBeside"/>, for a file the player names, which may lie anywhere: in the store's
    /// folder the store's lock holds it; elsewhere it takes a lock of its own too, so that no other game
    /// writes it while this one plays. A folder that cannot be made or locked, or a path that is no
    /// regular file, is refused with an IOException: the player named this file and would lose it unseen.
    /// </summary>
    public static StoredSettings OpenAt(StoredSettings store, string path, IPlayerNotices notices)
    {
        if (store.HeldFolder is not { } folder)
        {
            return new StoredSettings();
        }

        var paths = new SettingsPaths(ThroughLink(Path.GetFullPath(path)));
        if (!StoreFiles.IsRegularOrMissing(paths.File))
        {
            throw new IOException("it is not a regular file");
        }

        if (paths.Folder == folder)
        {
            return Opened(paths, notices, store.Time, store.Files, lease: null, snapshots: false);
        }

        Directory.CreateDirectory(paths.Folder);
        return Leased(paths, notices, store.Time, store.Files, SettingsLock.Acquire(paths), snapshots: false);
    }

    private static StoredSettings Leased(SettingsPaths paths, IPlayerNotices notices, TimeProvider time, IStoreFiles files, SettingsLock lease, bool snapshots)
    {
        try
        {
            return Opened(paths, notices, time, files, lease, snapshots);
        }
        catch
        {
            lease.Dispose();
            throw;
        }
    }

    private static StoredSettings Opened(SettingsPaths paths, IPlayerNotices notices, TimeProvider time, IStoreFiles files, SettingsLock? lease, bool snapshots)
    {
        var loaded = new SettingsLoader(paths, files, time).Load();
        if (loaded.Notice is not null)
        {
            notices.Post(loaded.Notice);
        }

        var persister = loaded.Persist ? new SettingsPersister(paths, files, notices, time) : null;
        var shelf = loaded.Persist && snapshots ? new SnapshotShelf(paths.Folder, files, notices) : null;
        return new StoredSettings(loaded.Table, persister, lease, shelf, files, time) { HeldFolder = lease is null || persister is null ? null : paths.Folder };
    }

    // A store that is a link to a file is saved through to that file, with its backup and lock beside it;
    // a link to anything else stays, and is found not to be a regular file.
    private static string ThroughLink(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true) is { } target && StoreFiles.IsRegularOrMissing(target.FullName)
                ? target.FullName
                : path;
        }
        catch (IOException)
        {
            return path;
        }
    }

    internal static string DefaultPath(OSPlatform platform, Func<string, string?> environment, string home)
    {
        if (platform == OSPlatform.Windows)
        {
            var appData = environment("APPDATA");
            return Path.Combine(string.IsNullOrEmpty(appData) ? Path.Combine(home, "AppData", "Roaming") : appData, "Fernhollow", FileName);
        }

        if (platform == OSPlatform.OSX)
        {
            return Path.Combine(home, "Library", "Application Support", "Fernhollow", FileName);
        }

        // A relative XDG_CONFIG_HOME is to be ignored.
        var config = environment("XDG_CONFIG_HOME");
        return Path.Combine(config is { Length: > 0 } && Path.IsPathFullyQualified(config) ? config : Path.Combine(home, ".config"), "fernhollow", FileName);
    }
}
