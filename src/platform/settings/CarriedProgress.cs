namespace Fernhollow.Platform.Settings;

/// <summary>
/// Progress read from a file to take in place of the store's: an exported file or a snapshot,
/// read as strictly as the store itself. When the file cannot be taken, <see cref="Refusal"/>
/// says why in one line and there is nothing to take.
/// </summary>
public sealed class CarriedProgress
{
    private CarriedProgress(string file, SettingsTable table, string? reason)
    {
        File = file;
        Table = table;
        Reason = reason;
    }

    public string File { get; }

    /// <summary>Why the file cannot be taken, as "it is damaged (...)"; null when it can.</summary>
    public string? Reason { get; }

    /// <summary>The one line to tell when the file cannot be taken; null when it can.</summary>
    public string? Refusal => Reason is null ? null : $"Cannot take the progress in {NoticeText.Path(File)}: {Reason}; nothing was changed.";

    internal SettingsTable Table { get; }

    public static CarriedProgress Read(string path) => Read(path, StoreFiles.System);

    /// <summary>The value the file holds for the key, read as the store reads it.</summary>
    public int ReadInt(string key, int fallback) =>
        Table.TryGet(key, out var setting) && setting.Kind == SettingKind.Int ? setting.IntValue : fallback;

    internal static CarriedProgress Read(string path, IStoreFiles files)
    {
        var full = Path.GetFullPath(path);
        var read = StoreReading.Read(files, full);
        var why = read.Status switch
        {
            ReadStatus.Sound => null,
            ReadStatus.Missing => "there is no such file",
            ReadStatus.Newer => $"it is from a newer Fernhollow ({read.Detail})",
            ReadStatus.Special => $"it is not a regular file ({read.Detail})",
            ReadStatus.Unreadable => $"it could not be read ({read.Detail})",
            _ => $"it is damaged ({read.Detail})",
        };
        return new CarriedProgress(full, read.Table, why);
    }
}
