/*
 * Tests a second settings file opened alongside a main store, either in the store's folder with
 * OpenBeside or at another path with OpenAt. It keeps its own contents, backup and damage
 * handling, but whether it saves also depends on the store it is opened with: a store that saves
 * nothing stops it from writing too.
 */
using Fernhollow.Platform.Settings;

namespace Fernhollow.Platform.Tests.Settings;

/// <summary>A file of its own beside the store, such as the preferences: saved as the store is, while the store saves.</summary>
public sealed class FileBesideTests : IDisposable
{
    private const string Name = "preferences.json";

    private readonly SettingsFolder folder = new();

    private string Beside => Path.Combine(folder.Root, Name);

    [Fact]
    public void ItIsSavedWithABackupAndReadAgainAndTheStoresRemoveAllLeavesIt()
    {
        using (var store = folder.Open())
        using (var preferences = SettingsFile.OpenBeside(store, Name, folder.Notices))
        {
            preferences.WriteInt("uiScale", 120);
            preferences.EndFrame();
            // No EndFrame of the preferences follows, so this value reaches the disk only when
            // they are disposed at the end of the block. That second save leaves the first one,
            // with 120, as the backup.
            preferences.WriteInt("uiScale", 130);
            store.WriteInt("balance", 5);
            store.RemoveAll();
            store.EndFrame();
        }

        using var again = folder.Open();
        using var read = SettingsFile.OpenBeside(again, Name, folder.Notices);
        Assert.Equal(130, read.ReadInt("uiScale", 0));
        Assert.Contains("120", File.ReadAllText(Beside + ".bak"), StringComparison.Ordinal);
        Assert.Empty(folder.Notices.Lines);
    }

    [Fact]
    public void ADamagedOneIsSetAsideWithOneLineAndStartsEmpty()
    {
        // The JSON breaks off in the middle, so the file cannot be read as a state.
        File.WriteAllText(Beside, "{ \"format\": 1, \"ints\": ");

        using var store = folder.Open();
        using var preferences = SettingsFile.OpenBeside(store, Name, folder.Notices);

        Assert.False(preferences.Contains("uiScale"));
        var line = Assert.Single(folder.Notices.Lines);
        Assert.Contains(Beside + ".damaged-", line, StringComparison.Ordinal);
        // Setting the damaged file aside does not turn saving off; the empty state that replaces
        // it can be saved.
        Assert.True(preferences.Saves);
    }

    [Fact]
    public void BesideAStoreThatSavesNothingItWritesNothingEither()
    {
        // A store file of this format puts the store in the state where it saves nothing, which
        // the preferences must follow.
        File.WriteAllText(folder.File, "{ \"format\": 2 }");
        var before = folder.Snapshot();

        using (var store = folder.Open())
        using (var preferences = SettingsFile.OpenBeside(store, Name, folder.Notices))
        {
            preferences.WriteInt("uiScale", 120);
            preferences.EndFrame();
            Assert.False(preferences.Saves);
        }

        // Only the file names are compared, and lock files are left out because opening may create
        // them without any settings being written.
        Assert.Equal(before.Keys.Where(k => !k.EndsWith(".lock", StringComparison.Ordinal)), folder.Snapshot().Keys.Where(k => !k.EndsWith(".lock", StringComparison.Ordinal)));
    }

    [Fact]
    public void OneElsewhereIsLockedOnItsOwnAgainstAGameOnAnotherStore()
    {
        using var other = new SettingsFolder();
        var elsewhere = Path.Combine(other.Root, "mine", Name);

        using var store = folder.Open();
        using var preferences = SettingsFile.OpenAt(store, elsewhere, folder.Notices);
        // The second store lives in a folder of its own and opens without conflict, so the
        // exception below can only come from the lock on the shared preferences file.
        using var secondStore = other.Open();

        Assert.True(preferences.Saves);
        Assert.Throws<SettingsInUseException>(() => SettingsFile.OpenAt(secondStore, elsewhere, other.Notices));
    }

    [Fact]
    public void OneElsewhereBesideAStoreThatSavesNothingWritesNothingEither()
    {
        File.WriteAllText(folder.File, "{ \"format\": 2 }");
        using var other = new SettingsFolder();
        var elsewhere = Path.Combine(other.Root, "mine", Name);

        using (var store = folder.Open())
        using (var preferences = SettingsFile.OpenAt(store, elsewhere, folder.Notices))
        {
            preferences.WriteInt("uiScale", 120);
            preferences.EndFrame();
            Assert.False(preferences.Saves);
        }

        // The folder "mine" did not exist before, and even that must not be created.
        Assert.False(Directory.Exists(Path.GetDirectoryName(elsewhere)));
    }

    public void Dispose() => folder.Dispose();
}
