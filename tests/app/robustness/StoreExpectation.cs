namespace Fernhollow.App.Tests.Robustness;

/// <summary>
/// What a start makes of the files of a case, by the recovery table of docs/stored-settings.md: the
/// file whose state it plays (none for fresh settings), whether it tells the player, which files it
/// moves aside, and whether it saves at all.
/// </summary>
internal sealed record StoreExpectation(StoreFile? Loaded, bool Told, bool MainAside, bool BackupAside, bool Saves)
{
    /// <param name="main">The main file with its verdict settled; an edited file's is found by reading it.</param>
    public static StoreExpectation For(StoreCase files, StoreFile? main) => main?.Verdict switch
    {
        StoreVerdict.Sound => new(main, false, false, false, true),
        StoreVerdict.Newer => new(null, true, false, false, false),
        null when files.Temp?.Verdict == StoreVerdict.Sound => new(files.Temp, false, false, false, true),
        null => FromBackup(files.Backup, mainAside: false),
        _ => FromBackup(files.Backup, mainAside: true),
    };

    private static StoreExpectation FromBackup(StoreFile? backup, bool mainAside) => backup?.Verdict switch
    {
        null => new(null, mainAside, mainAside, false, true),
        StoreVerdict.Sound => new(backup, mainAside, mainAside, false, true),
        StoreVerdict.Newer => new(null, true, mainAside, false, false),
        _ => new(null, true, mainAside, true, true),
    };
}
