namespace Fernhollow.Platform.Settings;

/// <summary>
/// Replaces the settings file so that a crash or a failed call at any moment leaves a whole file
/// behind: the new state goes to a temporary file that is on disk before it takes the real
/// file's place, and the backup moves on to the file it replaced only once that took place.
/// Writer thread only.
/// </summary>
internal sealed class StoreWriter(SettingsPaths paths, IStoreFiles files)
{
    // False after a save whose rename may not have reached the disk: the file then is no state to keep as the backup.
    private bool fileIsSaved = true;

    /// <summary>Throws when the write fails; the file and its backup then each still hold a whole saved state.</summary>
    public void Write(ReadOnlySpan<byte> content)
    {
        try
        {
            WriteTemp(content);
        }
        catch
        {
            RemoveQuietly(paths.Temp);
            throw;
        }

        var kept = fileIsSaved && KeepFile();
        try
        {
            files.Rename(paths.Temp, paths.File);
        }
        catch
        {
            RemoveQuietly(paths.Temp);
            RemoveQuietly(paths.KeptFile);
            throw;
        }

        fileIsSaved = false;
        if (kept)
        {
            MoveKeptToBackup();
        }

        files.SyncFolder(paths.Folder);
        fileIsSaved = true;
    }

    private void WriteTemp(ReadOnlySpan<byte> content)
    {
        Stream temp;
        try
        {
            temp = files.CreateNew(paths.Temp, paths.File);
        }
        catch (Exception e) when (e is DirectoryNotFoundException or FileNotFoundException)
        {
            // The folder was removed under the running game: it holds the whole state, so it makes the folder again.
            files.MakeFolder(paths.Folder);
            temp = files.CreateNew(paths.Temp, paths.File);
        }

        using (temp)
        {
            files.Write(temp, content);
            files.Sync(temp);
        }
    }

    // A second name for the file being replaced, to become the backup once the new one is in place.
    private bool KeepFile()
    {
        try
        {
            return files.Link(paths.File, paths.KeptFile);
        }
        catch
        {
            RemoveQuietly(paths.Temp);
            throw;
        }
    }

    private void MoveKeptToBackup()
    {
        try
        {
            files.Rename(paths.KeptFile, paths.Backup);
        }
        catch
        {
            // The backup could not move on: the file goes back to what it was, so that neither changed.
            try
            {
                files.Rename(paths.KeptFile, paths.File);
                fileIsSaved = true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The new state stays in place and the backup an older one; both are whole.
                RemoveQuietly(paths.KeptFile);
            }

            throw;
        }
    }

    private void RemoveQuietly(string path)
    {
        try
        {
            files.Remove(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next save removes it before it needs the name, and opening never prefers it to the real file.
        }
    }
}
