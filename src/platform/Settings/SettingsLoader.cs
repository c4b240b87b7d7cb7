using System.Globalization;

namespace Fernhollow.Platform.Settings;

/// <summary>
/// Picks the state to start from. A damaged file is moved aside, never deleted or written
/// over; what a cut-short save leaves behind (no main file, only the temporary file or the
/// backup) is taken up without a word, since no data was lost.
/// </summary>
internal sealed class SettingsLoader(SettingsPaths paths, TimeProvider time)
{
    private const string NotSaved = "this session will not be saved.";

    public LoadedSettings Load()
    {
        var main = Read(paths.File);
        return main.Status switch
        {
            ReadStatus.Sound => LoadedSettings.Quietly(main.Table),
            ReadStatus.Newer => LoadedSettings.MemoryOnly(
                $"The settings file {paths.File} is from a newer Fernhollow ({main.Detail}) and is left as it is; {NotSaved}"),
            ReadStatus.Missing => FromLeftovers(),
            _ => FromDamaged(main.Detail),
        };
    }

    private LoadedSettings FromLeftovers()
    {
        var temp = Read(paths.Temp);
        return temp.Status == ReadStatus.Sound ? LoadedSettings.Quietly(temp.Table) : FromBackup(damaged: null);
    }

    private LoadedSettings FromDamaged(string detail)
    {
        var aside = MoveAside(paths.File);
        return aside is null
            ? LoadedSettings.MemoryOnly($"The settings file {paths.File} could not be used ({detail}) and is left as it is; {NotSaved}")
            : FromBackup($"The settings file was damaged ({detail}) and has been moved to {aside}");
    }

    // damaged: the start of the line to tell when the main file was set aside.
    private LoadedSettings FromBackup(string? damaged)
    {
        var backup = Read(paths.Backup);
        switch (backup.Status)
        {
            case ReadStatus.Sound:
                return damaged is null ? LoadedSettings.Quietly(backup.Table) : new(backup.Table, true, damaged + "; loaded the backup instead.");
            case ReadStatus.Missing:
                return damaged is null ? LoadedSettings.Quietly(backup.Table) : new(backup.Table, true, damaged + "; starting with fresh settings.");
            case ReadStatus.Newer:
                return LoadedSettings.MemoryOnly(Line(damaged,
                    $"the backup {paths.Backup} is from a newer Fernhollow ({backup.Detail}) and is left as it is; {NotSaved}"));
            default:
                var aside = MoveAside(paths.Backup);
                var what = $"the settings backup was damaged ({backup.Detail})";
                return aside is null
                    ? LoadedSettings.MemoryOnly(Line(damaged, $"{what} and is left at {paths.Backup}; {NotSaved}"))
                    : new(new SettingsTable(), true, Line(damaged, $"{what} and has been moved to {aside}; starting with fresh settings."));
        }
    }

    private static string Line(string? damaged, string rest) =>
        damaged is null ? char.ToUpperInvariant(rest[0]) + rest[1..] : damaged + "; " + rest;

    private static ReadResult Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return ReadResult.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ReadResult.Damaged("unreadable: " + e.Message);
        }

        return SettingsJsonReader.Read(bytes);
    }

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
            File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
