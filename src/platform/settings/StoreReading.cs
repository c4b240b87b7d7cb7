namespace Fernhollow.Platform.Settings;

/// <summary>How every file of saved progress is read: the store, its leftovers, a snapshot, a file brought in.</summary>
internal static class StoreReading
{
    /// <summary>Far more than any play could save; a larger file is never read.</summary>
    public const int LargestFile = 16 << 20;

    private const int ReadAttempts = 3;
    private static readonly TimeSpan ReadPause = TimeSpan.FromMilliseconds(50);

    // A read that failed may succeed a moment later (an interrupted disk, too many open files).
    public static ReadResult Read(IStoreFiles files, string path)
    {
        var read = files.Read(path, LargestFile);
        for (var attempt = 1; read.Status == FileReadStatus.Failed && attempt < ReadAttempts; attempt++)
        {
            Thread.Sleep(ReadPause * attempt);
            read = files.Read(path, LargestFile);
        }

        return read.Status switch
        {
            FileReadStatus.Missing => ReadResult.Missing,
            FileReadStatus.Read => SettingsJsonReader.Read(read.Bytes),
            FileReadStatus.TooLarge => ReadResult.Damaged(read.Detail),
            FileReadStatus.Special => ReadResult.Special(read.Detail),
            _ => ReadResult.Unreadable(NoticeText.Path(read.Detail)),
        };
    }
}
