/*
 * Checks that a settings file has one holder at a time, first with two opens in this process, then
 * against a second process that is killed.
 */
using Fernhollow.Platform.Settings;

namespace Fernhollow.Platform.Tests.Settings;

public sealed class SettingsLockTests
{
    [Fact]
    public void ASecondOpenIsRefusedUntilTheFirstIsDisposed()
    {
        using var folder = new SettingsFolder();
        var first = folder.Open();
        first.WriteInt("gold", 1);

        var refused = Assert.Throws<SettingsInUseException>(() => folder.Open());

        Assert.Contains(folder.File, refused.Message, StringComparison.Ordinal);
        // Dispose saves the unflushed gold and releases the store, so the next open succeeds and
        // reads 1.
        first.Dispose();
        using var second = folder.Open();
        Assert.Equal(1, second.ReadInt("gold", 0));
    }

    [Fact]
    public void AnotherProcessHoldsTheStoreAndAKilledOneDoesNot()
    {
        using var folder = new SettingsFolder();
        using var holder = ChurnProcess.Start("hold", folder.File);

        Assert.Throws<SettingsInUseException>(() => folder.Open());

        holder.Kill();
        // The lock file outlives the killed process, so its mere presence must not count as a
        // store in use.
        Assert.True(File.Exists(folder.File + ".lock"));
        using var store = folder.Open();
        Assert.Empty(folder.Notices.Lines);
    }
}
