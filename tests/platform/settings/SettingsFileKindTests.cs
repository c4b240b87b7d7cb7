/*
 * Puts unusual things at the names the store uses and checks both what the game reads and what
 * remains on disk. Pipes and devices must not block opening, an oversized file must give way to
 * the backup, and links must be either replaced or followed, depending on which name they stand
 * at. Other cases cover file permissions, key order, line breaks in paths and unfinished saves of
 * a later format. Many cases write without a Flush and rely on Dispose to save before the files
 * are read back.
 */
using System.Diagnostics;
using System.Text;

namespace Fernhollow.Platform.Tests.Settings;

/// <summary>What is found at the store's names that is not a file the game wrote: pipes, devices, links, huge files.</summary>
public sealed class SettingsFileKindTests
{
    /// <summary>
    /// A valid file whose gold of 4 differs from the default of 0 passed to ReadInt, so reading 4
    /// proves that it was loaded.
    /// </summary>
    private const string Sound = """{ "format": 1, "ints": { "gold": 4 } }""";

    // A pipe waits for a writer for ever and a device of zeros never ends: neither may be opened to be read.
    // Only a special settings file is told: it holds the player's store, which is then not saved over.
    [SkippableTheory]
    [InlineData("settings.json", "pipe")]
    [InlineData("settings.json.tmp", "pipe")]
    [InlineData("settings.json.bak", "pipe")]
    [InlineData("settings.json", "zeros")]
    [InlineData("settings.json.tmp", "zeros")]
    [InlineData("settings.json.bak", "zeros")]
    public async Task ASpecialFileAtAnyNameStartsTheGameWithoutWaitingAndIsLeftAsItIs(string name, string kind)
    {
        Skip.If(OperatingSystem.IsWindows(), "pipes and devices have no place in a Windows folder");
        using var folder = new SettingsFolder();
        var path = Path.Combine(folder.Root, name);
        if (kind == "pipe")
        {
            using var mkfifo = Process.Start("mkfifo", [path]);
            mkfifo.WaitForExit();
        }
        else
        {
            File.CreateSymbolicLink(path, "/dev/zero");
        }

        // The temporary file is only read when there is no settings file.
        var opening = Task.Run(() => folder.Open().Dispose());

        // A thread stuck opening a pipe cannot be cancelled. The time limit turns such a hang into
        // a failed test instead of a run that never ends.
        await opening.WaitAsync(TimeSpan.FromSeconds(20));
        Assert.True(File.Exists(path) || new FileInfo(path).LinkTarget is not null);
        // .NET reports a symbolic link as a reparse point, so the pipe must lack the flag and the
        // link to the device must still have it.
        Assert.Equal(kind == "pipe", (File.GetAttributes(path) & FileAttributes.ReparsePoint) == 0);
        // The count is exact: one notice for settings.json, none for the temporary file or the
        // backup.
        Assert.Equal(name == "settings.json" ? 1 : 0, folder.Notices.Lines.Count);
    }

    [Fact]
    public void AFileLargerThanAnyPlayMakesIsSetAsideUnread()
    {
        using var folder = new SettingsFolder();
        using (var huge = File.Create(folder.File))
        {
            // One byte over the limit: 16 << 20 is 16,777,216, so the length is 16,777,217.
            // SetLength reaches it without writing the content out.
            huge.SetLength((16 << 20) + 1);
        }

        File.WriteAllText(folder.Backup, Sound);

        using var store = folder.Open();

        Assert.Equal(4, store.ReadInt("gold", 0));
        var notice = Assert.Single(folder.Notices.Lines);
        Assert.Contains("larger than 16 MB", notice, StringComparison.Ordinal);
        // The full length shows that the file was moved aside whole, not cut down or copied in
        // part.
        Assert.Equal((16 << 20) + 1, new FileInfo(folder.Aside).Length);
    }

    [Fact]
    public void ALinkPlantedAtTheTemporaryNameIsNeverWrittenThrough()
    {
        using var folder = new SettingsFolder();
        var victim = Path.Combine(folder.Root, "victim");
        File.WriteAllText(victim, "keep");
        File.CreateSymbolicLink(folder.Temp, victim);

        using (var store = folder.Open())
        {
            // Saved by Dispose. If that save opened the temporary name as it stands, the text
            // would go through the link and replace "keep".
            store.WriteInt("gold", 1);
        }

        Assert.Equal("keep", File.ReadAllText(victim));
        Assert.Contains("\"gold\": 1", File.ReadAllText(folder.File), StringComparison.Ordinal);
    }

    [SkippableFact]
    public void ASaveKeepsTheFilesPermissions()
    {
        Skip.If(OperatingSystem.IsWindows(), "Windows files have no mode bits");
        // On Windows Skip.If has already thrown. This plain check is the form the platform
        // analyzer recognises as a guard for the Unix-only calls below.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var folder = new SettingsFolder();
        File.WriteAllText(folder.File, Sound);
        File.SetUnixFileMode(folder.File, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        using (var store = folder.Open())
        {
            store.WriteInt("gold", 5);
        }

        Assert.Contains("\"gold\": 5", File.ReadAllText(folder.File), StringComparison.Ordinal);
        // A save renames a new file into place, so the mode has to be carried over to it;
        // otherwise the file would get the default permissions of a new one.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder.File));
    }

    [Fact]
    public void AStoreThatIsALinkIsSavedThroughToItsTarget()
    {
        using var folder = new SettingsFolder();
        var target = Path.Combine(folder.Root, "real.json");
        File.WriteAllText(target, Sound);
        File.CreateSymbolicLink(folder.File, target);

        using (var store = folder.Open())
        {
            Assert.Equal(4, store.ReadInt("gold", 0));
            store.WriteInt("gold", 5);
        }

        // The link itself must survive. A rename onto the link's own name would put an ordinary
        // file there and leave the target with the old state.
        Assert.Equal(target, new FileInfo(folder.File).LinkTarget);
        Assert.Contains("\"gold\": 5", File.ReadAllText(target), StringComparison.Ordinal);
        // The backup is made beside the target, as real.json.bak, not beside the link.
        Assert.Equal(Sound, File.ReadAllText(target + ".bak"));
    }

    [Fact]
    public void KeysInAnyOrderLoadInKeyOrder()
    {
        using var folder = new SettingsFolder();
        // Padding to five digits makes ordinal order match numeric order. The file then lists the
        // keys backwards, from k01999 down to k00000.
        var keys = Enumerable.Range(0, 2_000).Select(i => $"k{i:D5}").ToArray();
        var text = new StringBuilder("""{ "format": 1, "ints": {""");
        text.AppendJoin(",", keys.Reverse().Select(k => $"\"{k}\": 1"));
        File.WriteAllText(folder.File, text.Append("} }").ToString());

        using var store = folder.Open();

        Assert.Equal(keys, store.SortedEntries().Select(e => e.Key));
    }

    [Fact]
    public void ANoticeNamingAPathWithALineBreakStaysOneLine()
    {
        using var folder = new SettingsFolder();
        var path = Path.Combine(folder.Root, "two\nlines", "settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "garbage");

        // Opened directly, since SettingsFolder.Open uses only its own fixed path.
        Fernhollow.Platform.Settings.SettingsFile.Open(path, folder.Notices, folder.Time).Dispose();

        var notice = Assert.Single(folder.Notices.Lines);
        Assert.DoesNotContain('\n', notice);
        // The line feed must appear as the six visible characters of its escape, which keeps the
        // path recognisable on one line.
        Assert.Contains("two\\u000alines", notice, StringComparison.Ordinal);
    }

    [Fact]
    public void ANewerUnfinishedSaveIsNeverSavedOver()
    {
        const string Newer = """{ "format": 2, "ints": { "gold": 5 } }""";
        using var folder = new SettingsFolder();
        // With no settings file present, opening turns to the temporary file and finds format 2
        // there.
        File.WriteAllText(folder.Temp, Newer);

        using (var store = folder.Open())
        {
            // Disposing must not save this: a save would replace the temporary file and create
            // settings.json, which the checks below rule out.
            store.WriteInt("gold", 6);
        }

        Assert.Equal(Newer, File.ReadAllText(folder.Temp));
        Assert.False(File.Exists(folder.File));
        Assert.Contains("newer", Assert.Single(folder.Notices.Lines), StringComparison.Ordinal);
    }
}
