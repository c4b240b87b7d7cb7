namespace Fernhollow.Platform.Tests.Settings;

public sealed class SettingsDurabilityTests
{
    private const int Kills = 40;

    [Fact]
    public void AGameKilledAtAnyMomentLeavesTheLastSavedStateOrANewerOne()
    {
        using var folder = new SettingsFolder();
        var random = new Random(20261223);
        var counter = 0;

        for (var kill = 0; kill < Kills; kill++)
        {
            int lastWritten;
            using (var churn = ChurnProcess.Start("churn", folder.File))
            {
                // Half the kills fall in the start and the first saves, half in steady saving: counted
                // from the first save on disk, so a slow start on a busy machine still kills mid-save.
                if (kill % 2 == 1)
                {
                    churn.WaitForFirstSave();
                }

                Thread.Sleep(random.Next(0, 40));
                churn.Kill();
                lastWritten = churn.LastWritten;
                Assert.Empty(churn.Notices);
            }

            using var store = folder.Open();
            var found = store.ReadInt("counter", 0);
            Assert.Empty(folder.Notices.Lines);
            Assert.True(found >= lastWritten, $"kill {kill}: found {found}, but {lastWritten} was saved");
            Assert.True(found >= counter, $"kill {kill}: found {found}, older than {counter} found before");
            Assert.Equal(-found, store.ReadInt("mirror", 0));
            Assert.Equal(found % 4096 / 4f, store.ReadFloat("quarter", found == 0 ? 0f : -1f));
            counter = found;
        }
    }
}
