namespace Fernhollow.Platform.Settings;

/// <summary>
/// Replaces the settings file so that a crash at any moment leaves a whole file behind: the new
/// state goes to a temporary file that is on disk before it takes the real file's place, and
/// the previous file stays as the backup.
/// </summary>
internal static class AtomicFile
{
    /// <summary>Throws when the write fails; the file and its backup are then as they were.</summary>
    public static void Write(SettingsPaths paths, ReadOnlySpan<byte> content)
    {
        try
        {
            using (var temp = new FileStream(paths.Temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                temp.Write(content);
                temp.Flush(flushToDisk: true);
            }

            if (File.Exists(paths.File))
            {
                File.Replace(paths.Temp, paths.File, paths.Backup, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(paths.Temp, paths.File);
            }
        }
        catch
        {
            DeleteTemp(paths.Temp);
            throw;
        }

        FolderSync.Flush(paths.Folder);
    }

    private static void DeleteTemp(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next write starts the temporary file afresh, and opening never reads it while the real file is there.
        }
    }
}
