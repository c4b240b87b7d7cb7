namespace Fernhollow.Platform.Settings;

/// <summary>
/// Progress read from a file to take in place of the store's: an exported file or a snapshot,
/// read as strictly as the store itself. When the file cannot be taken, <see cref="Refusal"/>
/// says why in one line and there is nothing to take.
/// </summary>
public sealed class CarriedProgress
{
    private CarriedProgress(string file, SettingsTable table, string? refusal)
    {
        File = file;
        Table = table;
        Refusal = refusal;
    }

    public string File { get; }

    /// <summary>Null when the file holds progress this game can take.</summary>
    public string? Refusal { get; }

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
        return new CarriedProgress(full, read.Table, why is null ? null : $"Cannot take the progress in {NoticeText.Path(full)}: {why}; nothing was changed.");
    }
}
