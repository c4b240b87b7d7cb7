/*
 * Runs the store over file calls that fail on demand and compares what is left on disk with states
 * known to have been saved. Most cases open the store through a FaultyFiles, set either to fail
 * one numbered call of a save or to fail reads of one path. Saved brings the folder to a known
 * start, with a file and a backup, before a failure is armed. The remaining cases pull the folder
 * or the lock file away from under an open store.
 */
namespace Fernhollow.Platform.Tests.Settings;

/// <summary>Saves under failing calls, a failing disk and files changed under the running game.</summary>
public sealed class SettingsFaultTests
{
    // A save that finds the file and a backup: create, write, sync, link, rename twice, sync the folder.
    private static readonly string[] SaveCalls =
        ["create", "write", "sync", "link", "rename settings.json.tmp", "rename settings.json.bak.tmp", "sync folder"];

    /// <summary>
    /// Steps count from 1, as Arm does: step 1 is "create" and step 7 is "sync folder", so
    /// SaveCalls[step - 1] names the failing call.
    /// </summary>
    public static TheoryData<int> SaveSteps => [.. Enumerable.Range(1, SaveCalls.Length)];

    [Fact]
    public void ASaveMakesTheCallsTheStepsBelowFail()
    {
        using var folder = new SettingsFolder();
        var files = new FaultyFiles();
        // Two saves come first because the measured one must find both files: the first save
        // leaves gold 1, the second puts gold 2 in the file and gold 1 in the backup.
        using var store = Saved(folder, files, 1, 2);

        files.Arm(0);
        store.WriteInt("gold", 3);
        store.Flush();

        Assert.Equal(SaveCalls, files.Calls);
    }

    // Whatever call fails, the file and the backup each hold a state that was saved whole, and never one older than
    // the one before; the player is told once and the next attempt saves the newest state.
    [Theory]
    [MemberData(nameof(SaveSteps))]
    public void AFailureAtAnyStepOfASaveLeavesWholeSavedStatesAndANotice(int step)
    {
        using var folder = new SettingsFolder();
        var files = new FaultyFiles();
        using var store = Saved(folder, files, 1, 2);
        var first = File.ReadAllText(folder.Backup);
        var second = File.ReadAllText(folder.File);

        files.Arm(step);
        store.WriteInt("gold", 3);
        // Flush does not throw when a call fails; the failure shows in Unsaved and in the notice.
        store.Flush();

        Assert.NotNull(store.Unsaved);
        var notice = Assert.Single(folder.Notices.Lines);
        Assert.Contains("will keep trying", notice, StringComparison.Ordinal);
        Assert.False(File.Exists(folder.Temp));
        Assert.False(File.Exists(folder.File + ".bak.tmp"));
        if (SaveCalls[step - 1] == "sync folder")
        {
            // Both renames took place; only their reaching the disk is in doubt.
            Assert.Contains("\"gold\": 3", File.ReadAllText(folder.File), StringComparison.Ordinal);
            // The save had already made the former file, with gold 2, the backup.
            Assert.Equal(second, File.ReadAllText(folder.Backup));
        }
        else
        {
            Assert.Equal(second, File.ReadAllText(folder.File));
            Assert.Equal(first, File.ReadAllText(folder.Backup));
        }

        files.Arm(0);
        // No new write is needed: the store still holds gold 3 as unsaved.
        store.Flush();
        Assert.Null(store.Unsaved);
        Assert.Contains("\"gold\": 3", File.ReadAllText(folder.File), StringComparison.Ordinal);
        // After a failure at step 7 the file already holds gold 3. A retry that backed that file
        // up again would lose gold 2, the last state known to be on disk.
        Assert.Equal(second, File.ReadAllText(folder.Backup));
    }

    [Fact]
    public void ARemovedFolderIsMadeAgainWithTheWholeState()
    {
        using var folder = new SettingsFolder();
        using var store = folder.Open();
        store.WriteInt("gold", 1);
        store.Flush();

        Directory.Delete(folder.Root, recursive: true);
        // Only gems changes after the deletion, so finding gold in the new file proves that a save
        // writes the whole state and not just the changes.
        store.WriteInt("gems", 2);
        store.Flush();

        Assert.Null(store.Unsaved);
        Assert.Empty(folder.Notices.Lines);
        var text = File.ReadAllText(folder.File);
        Assert.Contains("\"gold\": 1", text, StringComparison.Ordinal);
        Assert.Contains("\"gems\": 2", text, StringComparison.Ordinal);
    }

    [Fact]
    public void AReadThatFailsOnceIsTriedAgainAndTheFileLoadedAsItIs()
    {
        using var folder = new SettingsFolder();
        File.WriteAllText(folder.File, """{ "format": 1, "ints": { "gold": 7 } }""");
        File.WriteAllText(folder.Backup, """{ "format": 1, "ints": { "gold": 6 } }""");
        // The backup holds 6 and the file 7, so a store that fell back to the backup after one
        // failed read would be caught.
        var files = new FaultyFiles { FailingRead = folder.File, FailingReads = 1 };

        using var store = folder.Open(files);

        Assert.Equal(7, store.ReadInt("gold", 0));
        Assert.Empty(folder.Notices.Lines);
        Assert.Equal(["settings.json", "settings.json.bak", "settings.json.lock"], folder.Snapshot().Keys);
    }

    [Fact]
    public void AFileThatCannotBeReadIsLeftAndNeverSavedOver()
    {
        using var folder = new SettingsFolder();
        File.WriteAllText(folder.File, """{ "format": 1, "ints": { "gold": 7 } }""");
        var before = folder.Snapshot();
        var files = new FaultyFiles { FailingRead = folder.File, FailingReads = int.MaxValue };

        using (var store = folder.Open(files))
        {
            store.WriteInt("gold", 8);
            store.Flush();
        }

        var notice = Assert.Single(folder.Notices.Lines);
        Assert.Contains("could not be read (Input/output error) and is left as it is", notice, StringComparison.Ordinal);
        // Opening creates the lock file and it stays after Dispose, so it is the one entry allowed
        // to be new.
        before["settings.json.lock"] = "";
        Assert.Equal(before, folder.Snapshot());
    }

    [Fact]
    public void ASecondGameIsRefusedEvenWhenTheLockFileWasDeleted()
    {
        using var folder = new SettingsFolder();
        using var first = folder.Open();
        // This removes only the name; the first store is still open, so the refusal must not
        // depend on finding the file there.
        File.Delete(folder.File + ".lock");

        Assert.Throws<Fernhollow.Platform.Settings.SettingsInUseException>(() => folder.Open());
    }

    /// <summary>
    /// Flushes after each value, so the last one ends in the file and the one before it in the
    /// backup. The caller disposes the store.
    /// </summary>
    private static Fernhollow.Platform.Settings.StoredSettings Saved(SettingsFolder folder, FaultyFiles files, params int[] golds)
    {
        var store = folder.Open(files);
        foreach (var gold in golds)
        {
            store.WriteInt("gold", gold);
            store.Flush();
        }

        return store;
    }
}
