/*
 * Kills a program that keeps saving, exporting, importing and taking snapshots, then checks that
 * each settled file it left can be read and is consistent. The folder is kept from one kill to the
 * next, so each run starts on what the last one left behind.
 */
using Fernhollow.Platform.Settings;

namespace Fernhollow.Platform.Tests.Settings;

public sealed class CarryDurabilityTests
{
    private const int Kills = 20;

    [Fact]
    public void AKillDuringAnExportAnImportOrASnapshotLeavesEveryFileWhole()
    {
        using var folder = new SettingsFolder();
        var random = new Random(20261225);

        for (var kill = 0; kill < Kills; kill++)
        {
            using (var churn = ChurnProcess.Start("carry", folder.File))
            {
                churn.WaitForFirstSave();
                // A varying pause of 0 to 39 ms lets the kill land at different points of the
                // work.
                Thread.Sleep(random.Next(0, 40));
                churn.Kill();
                Assert.Empty(churn.Notices);
            }

            // A temporary file is the next state on its way; every other file is a whole state.
            var files = Directory.EnumerateFiles(folder.Root, "*.json*", SearchOption.AllDirectories)
                .Where(f => !f.EndsWith(".tmp", StringComparison.Ordinal) && !f.EndsWith(".lock", StringComparison.Ordinal))
                .ToList();
            Assert.Contains(folder.File, files);
            foreach (var file in files)
            {
                var progress = CarriedProgress.Read(file);
                Assert.True(progress.Refusal is null, $"kill {kill}: {progress.Refusal}");
                // A whole state holds the counter and its negative, so a file mixing two states
                // would break the pair.
                Assert.Equal(-progress.ReadInt("counter", 0), progress.ReadInt("mirror", 0));
            }

            Assert.InRange(Directory.GetFiles(Path.Combine(folder.Root, SnapshotShelf.FolderName), "*.json").Length, 1, SnapshotShelf.Kept);
        }
    }
}
