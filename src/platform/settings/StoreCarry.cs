using System.Globalization;

namespace Fernhollow.Platform.Settings;

/// <summary>
/// Export and import for the game, on the open store. Exports go to the player's documents
/// folder, or beside the store where there is none.
/// </summary>
public sealed class StoreCarry(StoredSettings store, string exportFolder, TimeProvider time) : IProgressCarry
{
    public ISettingsStore Current => store;

    public string ExportFolder => exportFolder;

    /// <summary>The documents folder when it exists, else the folder of the store.</summary>
    public static string DocumentsOr(string storePath)
    {
        var documents = OperatingSystem.IsWindows()
            ? Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments)
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Documents");
        return documents.Length > 0 && Directory.Exists(documents) ? documents : Path.GetDirectoryName(Path.GetFullPath(storePath))!;
    }

    public string Export()
    {
        var stamped = Path.Combine(exportFolder, string.Create(CultureInfo.InvariantCulture, $"fernhollow-{time.GetLocalNow():yyyyMMdd-HHmmss}"));
        var path = stamped + ".json";
        for (var n = 2; Path.Exists(path); n++)
        {
            path = string.Create(CultureInfo.InvariantCulture, $"{stamped}-{n}.json");
        }

        return store.Export(path) ?? $"Exported to {NoticeText.Path(path)}";
    }

    public CarriedProgress Read(string path) => CarriedProgress.Read(path);

    public IReadOnlyList<SnapshotInfo> Snapshots() => store.Snapshots();

    public void Take(CarriedProgress progress) => store.Take(progress);
}
