/*
 * Checks how the file-backed settings store saves: what reaches the main, backup and temporary
 * files, when a save is skipped, and how a failed one is reported and tried again. Each test opens
 * a store in its own SettingsFolder, changes values, and ends the frame, flushes or disposes to
 * bring the change to disk. Then it reads the files or reopens the store. The folder is declared
 * before the store, so it is disposed last, after the store has finished with its files.
 */
namespace Fernhollow.Platform.Tests.Settings;

public sealed class SettingsSavingTests
{
    [Fact]
    public void TheNextOpenReadsWhatWasSaved()
    {
        using var folder = new SettingsFolder();
        // The inner block disposes the store before the folder is opened again. The writes after
        // EndFrame are followed by neither another EndFrame nor a Flush, so disposal itself has to
        // save them: gold goes, gems arrives.
        using (var store = folder.Open())
        {
            store.WriteInt("gold", 12);
            store.WriteFloat("zoom", 1.25f);
            store.EndFrame();
            store.WriteInt("gems", 3);
            store.Remove("gold");
        }

        using var reopened = folder.Open();

        Assert.Equal(["gems (int) = 3", "zoom (float) = 1.25"], reopened.SortedEntries().Select(e => e.ToString()));
    }

    [Fact]
    public void EachSaveKeepsThePreviousFileAsTheBackup()
    {
        using var folder = new SettingsFolder();
        using var store = folder.Open();
        store.WriteInt("gold", 1);
        // No EndFrame comes before this Flush, so Flush has to pick up pending writes by itself.
        store.Flush();
        var first = File.ReadAllText(folder.File);

        store.WriteInt("gold", 2);
        store.EndFrame();
        store.Flush();

        Assert.Equal(first, File.ReadAllText(folder.Backup));
        Assert.Contains("\"gold\": 2", File.ReadAllText(folder.File), StringComparison.Ordinal);
        Assert.False(File.Exists(folder.Temp));
    }

    [Fact]
    public void NothingIsSavedWhenNothingChanged()
    {
        using var folder = new SettingsFolder();
        // Written before the store opens, so gold is already 1 when the test writes 1 again. A
        // needless save would show below as a backup file beside the two names expected.
        File.WriteAllText(folder.File, """{ "format": 1, "ints": { "gold": 1 } }""");

        using (var store = folder.Open())
        {
            store.WriteInt("gold", 1);
            store.Remove("absent");
            store.EndFrame();
        }

        Assert.Equal(["settings.json", "settings.json.lock"], folder.Snapshot().Keys);
    }

    // A folder where the save needs a file stops it whoever runs the test, root included:
    // in place of the temporary file it fails at once, in place of the backup only after
    // the temporary file was written.
    [Theory]
    [InlineData("settings.json.tmp")]
    [InlineData("settings.json.bak")]
    public void AFailedSaveLeavesTheFilesAsTheyWereAndTellsThePlayerOnce(string blocked)
    {
        using var folder = new SettingsFolder();
        using var store = folder.Open();
        store.WriteInt("gold", 1);
        store.Flush();
        // Clears the path for the directory that may be created there; File.Delete does nothing
        // when the file is absent.
        File.Delete(folder.Backup);
        var obstacle = Path.Combine(folder.Root, blocked);
        Directory.CreateDirectory(obstacle);
        var before = folder.Snapshot();

        // Three failures in a row, with gold at 2, 3 and 4, may produce only one notice.
        for (var attempt = 2; attempt <= 4; attempt++)
        {
            store.WriteInt("gold", attempt);
            store.EndFrame();
            store.Flush();
        }

        Assert.Equal(before, folder.Snapshot());
        var notice = Assert.Single(folder.Notices.Lines);
        Assert.Contains(folder.File, notice, StringComparison.Ordinal);

        Directory.Delete(obstacle);
        // Nothing is written between the last failure and this Flush, so the failed state must
        // still be pending: gold is saved as 4.
        store.Flush();

        Assert.Contains("\"gold\": 4", File.ReadAllText(folder.File), StringComparison.Ordinal);

        // After the successful save a backup file may stand where the directory was, and it must
        // go before the directory can return.
        File.Delete(obstacle);
        Directory.CreateDirectory(obstacle);
        store.WriteInt("gold", 5);
        store.Flush();

        // The successful save in between makes the next failure count as new, hence a second
        // notice.
        Assert.Equal(2, folder.Notices.Lines.Count);
    }

    [Fact]
    public void AFailedSaveIsRetriedOnItsOwnWithTheNewestState()
    {
        using var folder = new SettingsFolder();
        using var store = folder.Open();
        Directory.CreateDirectory(folder.Temp);
        store.WriteInt("gold", 1);
        store.Flush();
        Assert.Single(folder.Notices.Lines);
        using var saved = new ManualResetEventSlim();
        // Subscribed before the clock moves, so the save cannot finish unseen.
        store.Persister!.Written += _ => saved.Set();

        Directory.Delete(folder.Temp);
        store.WriteInt("gold", 2);
        store.EndFrame();
        // No Flush follows the failure; moving the folder's clock one second has to set off the
        // retry. The wait below is in real time, since the save may finish on another thread.
        folder.Time.Advance(TimeSpan.FromSeconds(1));

        Assert.True(saved.Wait(TimeSpan.FromSeconds(30)));
        Assert.Contains("\"gold\": 2", File.ReadAllText(folder.File), StringComparison.Ordinal);
    }

    [Fact]
    public void FramesAllocateNothingOnceWarm()
    {
        using var folder = new SettingsFolder();
        using var store = folder.Open();
        store.WriteInt("gold", 100);
        store.WriteFloat("zoom", 1f);

        // Fill each of the three buffers once, so that none of them grows while measured.
        for (var i = 0; i < 3; i++)
        {
            store.WriteInt("gold", 101 + i);
            store.EndFrame();
            store.Flush();
        }

        // Counts this thread's allocations only, so work done on another thread does not show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 200; frame++)
        {
            store.EndFrame();
        }

        var idle = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 200; frame++)
        {
            // Both values differ from the frame before, gold running from 200 to 399 and zoom from
            // 0 to 24.875, so no frame here is idle.
            store.WriteInt("gold", 200 + frame);
            store.WriteFloat("zoom", frame / 8f);
            store.EndFrame();
        }

        var busy = GC.GetAllocatedBytesForCurrentThread() - before;
        // Asserted after both measurements, so that the assertions' own allocations stay out of
        // the counts.
        Assert.Equal(0, idle);
        Assert.Equal(0, busy);
    }
}
