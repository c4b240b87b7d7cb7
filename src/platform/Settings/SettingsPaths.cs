namespace Fernhollow.Platform.Settings;

/// <summary>The settings file and the files kept beside it in the same folder.</summary>
internal sealed record SettingsPaths(string File)
{
    public string Folder => Path.GetDirectoryName(File)!;

    public string Backup => File + ".bak";

    public string Temp => File + ".tmp";

    public string Lock => File + ".lock";
}
