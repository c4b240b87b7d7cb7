using Fernhollow.Platform.Settings;

namespace Fernhollow.Platform.Tests.Settings;

/// <summary>A fresh folder for one test's settings file, with the notices and clock it opens with.</summary>
internal sealed class SettingsFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("fernhollow-settings-").FullName;

    public string File => Path.Combine(Root, "settings.json");

    public string Backup => File + ".bak";

    public string Temp => File + ".tmp";

    /// <summary>Where the first damaged file moved aside at <see cref="ManualTime"/>'s start goes.</summary>
    public string Aside => File + ".damaged-20261223-120102";

    public RecordedNotices Notices { get; } = new();

    public ManualTime Time { get; } = new();

    public StoredSettings Open() => SettingsFile.Open(File, Notices, Time);

    public StoredSettings Open(FaultyFiles files) => SettingsFile.Open(File, Notices, Time, files);

    /// <summary>
    /// Every entry of the folder: a file's name with its text, a folder's name with "/". The
    /// lock file is always empty, and cannot be read while a store holds it.
    /// </summary>
    public SortedDictionary<string, string> Snapshot()
    {
        var entries = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFileSystemEntries(Root))
        {
            entries[Path.GetFileName(path)] = Directory.Exists(path) ? "/" : path.EndsWith(".lock", StringComparison.Ordinal) ? "" : System.IO.File.ReadAllText(path);
        }

        return entries;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
