using System.Globalization;

namespace Fernhollow.Platform.Settings;

/// <summary>
/// Picks the state to start from. A damaged file is moved aside, never deleted or written
/// over; what a cut-short save leaves behind (no main file, only the temporary file or the
/// backup) is taken up without a word, since no data was lost.
/// </summary>
internal sealed class SettingsLoader(SettingsPaths paths, IStoreFiles files, TimeProvider time)
{
    private const string NotSaved = "this session will not be saved.";

    public LoadedSettings Load()
    {
        var main = Read(paths.File);
        return main.Status switch
        {
            ReadStatus.Sound => LoadedSettings.Quietly(main.Table),
            ReadStatus.Newer => LoadedSettings.MemoryOnly(
                $"The settings file {Shown(paths.File)} is from a newer Fernhollow ({main.Detail}) and is left as it is; {NotSaved}"),
            ReadStatus.Missing => FromLeftovers(),
            ReadStatus.Special or ReadStatus.Unreadable => LoadedSettings.MemoryOnly(
                $"The settings file {Shown(paths.File)} could not be read ({main.Detail}) and is left as it is; {NotSaved}"),
            _ => FromDamaged(main.Detail),
        };
    }

    private LoadedSettings FromLeftovers()
    {
        // The unfinished save may be the newest state there is, so one that cannot be read, or is newer, is kept.
        var temp = Read(paths.Temp);
        return temp.Status switch
        {
            ReadStatus.Sound => Promote(temp.Table),
            ReadStatus.Newer => LoadedSettings.MemoryOnly(
                $"The unfinished save {Shown(paths.Temp)} is from a newer Fernhollow ({temp.Detail}) and is left as it is; {NotSaved}"),
            ReadStatus.Unreadable => LoadedSettings.MemoryOnly(
                $"The unfinished save {Shown(paths.Temp)} could not be read ({temp.Detail}) and is left as it is; {NotSaved}"),
            _ => FromBackup(damaged: null),
        };
    }

    // The next save starts a new temporary file, so a sound one left is made the file first: it may be the only state there is.
    private LoadedSettings Promote(SettingsTable table)
    {
        try
        {
            files.Rename(paths.Temp, paths.File);
            files.SyncFolder(paths.Folder);
            return LoadedSettings.Quietly(table);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return LoadedSettings.MemoryOnly(
                $"The unfinished save {Shown(paths.Temp)} could not be put in place ({Shown(e.Message)}) and is left as it is; {NotSaved}");
        }
    }

    private LoadedSettings FromDamaged(string detail)
    {
        var aside = MoveAside(paths.File);
        return aside is null
            ? LoadedSettings.MemoryOnly($"The settings file {Shown(paths.File)} could not be used ({detail}) and is left as it is; {NotSaved}")
            : FromBackup($"The settings file was damaged ({detail}) and has been moved to {Shown(aside)}");
    }

    // damaged: the start of the line to tell when the main file was set aside.
    private LoadedSettings FromBackup(string? damaged)
    {
        var backup = Read(paths.Backup);
        switch (backup.Status)
        {
            case ReadStatus.Sound:
                return damaged is null ? LoadedSettings.Quietly(backup.Table) : new(backup.Table, true, damaged + "; loaded the backup instead.");
            case ReadStatus.Missing or ReadStatus.Special:
                return damaged is null ? LoadedSettings.Quietly(backup.Table) : new(backup.Table, true, damaged + "; starting with fresh settings.");
            case ReadStatus.Newer:
                return LoadedSettings.MemoryOnly(Line(damaged,
                    $"the backup {Shown(paths.Backup)} is from a newer Fernhollow ({backup.Detail}) and is left as it is; {NotSaved}"));
            case ReadStatus.Unreadable:
                return LoadedSettings.MemoryOnly(Line(damaged,
                    $"the backup {Shown(paths.Backup)} could not be read ({backup.Detail}) and is left as it is; {NotSaved}"));
            default:
                var aside = MoveAside(paths.Backup);
                var what = $"the settings backup was damaged ({backup.Detail})";
                return aside is null
                    ? LoadedSettings.MemoryOnly(Line(damaged, $"{what} and is left at {Shown(paths.Backup)}; {NotSaved}"))
                    : new(new SettingsTable(), true, Line(damaged, $"{what} and has been moved to {Shown(aside)}; starting with fresh settings."));
        }
    }

    private static string Line(string? damaged, string rest) =>
        damaged is null ? char.ToUpperInvariant(rest[0]) + rest[1..] : damaged + "; " + rest;

    private static string Shown(string path) => NoticeText.Path(path);

    private ReadResult Read(string path) => StoreReading.Read(files, path);

    /// <summary>Renames the file to a free timestamped name beside it; null when it cannot be moved.</summary>
    private string? MoveAside(string path)
    {
        var stamped = string.Create(CultureInfo.InvariantCulture, $"{path}.damaged-{time.GetLocalNow():yyyyMMdd-HHmmss}");
        var aside = stamped;
        for (var n = 2; Path.Exists(aside); n++)
        {
            aside = string.Create(CultureInfo.InvariantCulture, $"{stamped}-{n}");
        }

        try
        {
            files.Rename(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
