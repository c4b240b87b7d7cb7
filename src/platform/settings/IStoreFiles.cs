namespace Fernhollow.Platform.Settings;

/// <summary>
/// The file-system calls the store makes, so that tests can fail any one of them. Each throws
/// an <see cref="IOException"/> (or <see cref="UnauthorizedAccessException"/>) when the system
/// reports a failure.
/// </summary>
internal interface IStoreFiles
{
    /// <summary>Reads a regular file of at most <paramref name="limit"/> bytes; never waits on a pipe or reads a device.</summary>
    FileRead Read(string path, int limit);

    /// <summary>
    /// Creates the file new and exclusively, never through a link planted at its name; whatever
    /// is left at that name, but a folder, is removed first. Its permissions are those of
    /// <paramref name="likeFile"/> when that exists. Throws DirectoryNotFoundException when the folder is gone.
    /// </summary>
    Stream CreateNew(string path, string likeFile);

    void Write(Stream file, ReadOnlySpan<byte> content);

    /// <summary>Puts the file's data on the disk, or throws.</summary>
    void Sync(Stream file);

    /// <summary>Gives the existing file a second name, in place of whatever a save cut short left there; false when there is no such file.</summary>
    bool Link(string existing, string name);

    /// <summary>Renames over whatever has the new name, in one step.</summary>
    void Rename(string from, string to);

    /// <summary>Removes the name; nothing when it is missing.</summary>
    void Remove(string path);

    void MakeFolder(string folder);

    /// <summary>Puts the folder's entries (a rename in it) on the disk, or throws; nothing where the system has no such call.</summary>
    void SyncFolder(string folder);
}
