namespace Fernhollow.Platform.Settings;

/// <summary>The settings file and the files kept beside it in the same folder.</summary>
internal sealed record SettingsPaths(string File)
{
    public string Folder => Path.GetDirectoryName(File)!;

    public string Backup => File + ".bak";

    public string Temp => File + ".tmp";

    /// <summary>During a save only: the replaced file, on its way to become the backup.</summary>
    public string KeptFile => File + ".bak.tmp";

    public string Lock => File + ".lock";
}
