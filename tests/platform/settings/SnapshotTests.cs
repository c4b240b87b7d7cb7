/*
 * Checks the snapshots a settings store keeps beside its file: when they are made, how many stay,
 * how they are named and ordered, and that one can be taken back. The tests drive time through the
 * folder's clock, which moves only when advanced, so snapshot times are exact. Snapshots are
 * listed by the store, read from their files with CarriedProgress.Read, and compared with the
 * values the store held earlier.
 */
using Fernhollow.Platform.Settings;

namespace Fernhollow.Platform.Tests.Settings;

public sealed class SnapshotTests
{
    [Fact]
    public void AResetLeavesASnapshotThatRestoresEverythingItCleared()
    {
        using var folder = new SettingsFolder();
        // Declared outside the block because it is compared twice: with the store after the
        // restore, and with the reopened one, which shows that the restored state was saved too.
        IReadOnlyList<StoredSetting> before;
        using (var store = folder.Open())
        {
            store.WriteInt("balance", 5000);
            store.WriteInt("roomsOpened", 3);
            store.WriteFloat("CameraSize", 4.5f);
            store.EndFrame();
            before = store.SortedEntries();

            store.RemoveAll();
            store.EndFrame();
            store.Flush();

            // The snapshot is on disk before the cleared state is handed to the writer.
            var snapshot = Assert.Single(store.Snapshots());
            Assert.Equal(new DateTime(2026, 12, 23, 12, 1, 2), snapshot.Time);
            store.Take(CarriedProgress.Read(snapshot.File));
            Assert.Equal(before, store.SortedEntries());
            // The cleared store held nothing to keep, so taking the snapshot back made no other.
            Assert.Single(store.Snapshots());
        }

        using var reopened = folder.Open();
        Assert.Equal(before, reopened.SortedEntries());
        Assert.Empty(folder.Notices.Lines);
    }

    [Fact]
    public void PlayKeepsOneSnapshotAnHourAndOnlyTheNewestTen()
    {
        using var folder = new SettingsFolder();
        using var store = folder.Open();
        store.WriteInt("hour", 0);
        store.EndFrame();
        Assert.Empty(store.Snapshots());

        for (var hour = 1; hour <= 30; hour++)
        {
            // The half-hour frame must make no snapshot; one there would upset the hourly times
            // checked below.
            folder.Time.Advance(TimeSpan.FromMinutes(30));
            store.EndFrame();
            folder.Time.Advance(TimeSpan.FromMinutes(30));
            store.EndFrame();
            // Written after the frame that completes the hour, so the snapshot made in that frame
            // still holds the previous number: at hour 30 it holds 29.
            store.WriteInt("hour", hour);
            store.EndFrame();
        }

        store.Flush();
        var kept = store.Snapshots();
        Assert.Equal(SnapshotShelf.Kept, kept.Count);

        // Newest first: the snapshot of each hour holds the state of the hour before.
        for (var i = 0; i < kept.Count; i++)
        {
            Assert.Equal(new DateTime(2026, 12, 23, 12, 1, 2).AddHours(30 - i), kept[i].Time);
            // The fallback of -1 lies outside the hours written, 0 to 30, so a snapshot without
            // the key cannot pass.
            Assert.Equal(29 - i, CarriedProgress.Read(kept[i].File).ReadInt("hour", -1));
        }

        // Counts the files themselves, so older snapshots must be deleted and not merely left out
        // of the list.
        Assert.Equal(SnapshotShelf.Kept, Directory.GetFiles(store.SnapshotFolder!).Length);
        Assert.Empty(folder.Notices.Lines);
    }

    /// <summary>
    /// The clock stands still here, so the three snapshots share one time and need a suffix to keep
    /// their names apart.
    /// </summary>
    [Fact]
    public void SnapshotsOfOneSecondAreAllKeptAndListedNewestFirst()
    {
        using var folder = new SettingsFolder();
        using var store = folder.Open();
        for (var i = 1; i <= 3; i++)
        {
            store.WriteInt("n", i);
            store.Snapshot();
        }

        store.Flush();
        var kept = store.Snapshots();
        Assert.Equal([3, 2, 1], kept.Select(s => CarriedProgress.Read(s.File).ReadInt("n", 0)));
        // Plain descending ordinal order of the names would be wrong: '-' sorts before '.', which
        // would put the unsuffixed file, the oldest, first.
        Assert.Equal(["20261223-120102-3.json", "20261223-120102-2.json", "20261223-120102.json"], kept.Select(s => Path.GetFileName(s.File)));
    }

    /// <summary>
    /// A store created without a folder accepts Snapshot and RemoveAll, but has no snapshot folder
    /// and lists nothing.
    /// </summary>
    [Fact]
    public void AStoreThatSavesNothingKeepsNoSnapshots()
    {
        var store = new StoredSettings();
        store.WriteInt("balance", 1);
        store.Snapshot();
        store.RemoveAll();

        Assert.Empty(store.Snapshots());
        Assert.Null(store.SnapshotFolder);
    }
}
