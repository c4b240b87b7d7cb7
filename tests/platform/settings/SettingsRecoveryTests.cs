/*
 * Opens the store on damaged, half-saved, newer or unreachable files and checks what is loaded,
 * what the player is told and what is left on disk. Damage is moved aside under a dated name and
 * the backup takes over if it is sound. Leftovers of an interrupted save are used silently, while
 * files of a newer format block saving altogether. The dated names can be predicted because the
 * folder's clock stands still. AssertMovedAsideAndTold carries the shared checks for damaged
 * content, and Lay sets up the interrupted saves.
 */
using System.Text;
using Fernhollow.Platform.Settings;

namespace Fernhollow.Platform.Tests.Settings;

public sealed class SettingsRecoveryTests
{
    private const string Sound = """{ "format": 1, "ints": { "gold": 1 }, "floats": { "zoom": 2.5 } }""";

    /// <summary>
    /// Each entry must count as damage as a whole, even where part of it could be read. Among the
    /// limits tested, 2147483648 is one more than an int holds, 1e39 is beyond float's largest
    /// value of about 3.4e38, and a key may appear neither twice nor in both ints and floats. The
    /// format must be a number, and 0 is refused; a higher one such as 2 is not damage but a newer
    /// game, tested separately below.
    /// </summary>
    public static TheoryData<string> DamagedFiles => new()
    {
        "",
        "   \n",
        Sound[..(Sound.Length / 2)],
        "this is not a settings file",
        "[1, 2]",
        """{ "ints": { "gold": 1 } }""",
        """{ "format": "1" }""",
        """{ "format": 0 }""",
        """{ "format": 1, "ints": [] }""",
        """{ "format": 1, "ints": { "gold": "120" } }""",
        """{ "format": 1, "ints": { "gold": 1.5 } }""",
        """{ "format": 1, "ints": { "gold": 2147483648 } }""",
        """{ "format": 1, "floats": { "speed": true } }""",
        """{ "format": 1, "floats": { "speed": "fast" } }""",
        """{ "format": 1, "floats": { "speed": 1e39 } }""",
        """{ "format": 1, "ints": { "gold": 1 }, "floats": { "gold": 1.0 } }""",
        """{ "format": 1, "ints": { "gold": 1, "gold": 2 } }""",
        """{ "format": 1, "format": 1 }""",

        // Files that a notice would quote: names with line breaks, very long names, halves of surrogate pairs.
        """{ "format": 1, "ints": { "two\nlines": "x" } }""",
        """{ "format": 1, "floats": { "a\u2028b": true } }""",
        """{ "format": 1, "ints": { "x\ry": 1, "x\ry": 2 } }""",
        $$"""{ "format": 1, "ints": { "{{new string('k', 100_000)}}": [] } }""",
        """{ "format": 1, "ints": { "\ud800": 1 } }""",
        """{ "format": 1, "floats": { "speed": "\udc00" } }""",
        """{ "format": 1, "garden": { "\ud800": [] } }""",
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsMovedAsideAndThePlayerToldWhere(string content) => AssertMovedAsideAndTold(Encoding.UTF8.GetBytes(content));

    // The parser takes such bytes on its first read; a name or text made of them cannot become a string.
    [Theory]
    [InlineData("{ \"format\": 1, \"ints\": { \"a", "\": 1 } }")]
    [InlineData("{ \"format\": 1, \"garden\": { \"a", "\": [] } }")]
    [InlineData("{ \"format\": 1, \"garden\": \"a", "\" }")]
    public void AByteThatIsNotUtf8IsDamageToo(string before, string after) =>
        AssertMovedAsideAndTold([.. Encoding.UTF8.GetBytes(before), 0xFF, .. Encoding.UTF8.GetBytes(after)]);

    [Fact]
    public void ADamagedFileGivesWayToASoundBackup()
    {
        using var folder = new SettingsFolder();
        File.WriteAllText(folder.File, "{ \"format\": 1, ");
        File.WriteAllText(folder.Backup, Sound);

        using var store = folder.Open();

        Assert.Equal(1, store.ReadInt("gold", 0));
        var notice = Assert.Single(folder.Notices.Lines);
        Assert.Contains("backup", notice, StringComparison.Ordinal);
        Assert.Contains(folder.Aside, notice, StringComparison.Ordinal);
        // The backup is read where it stands and keeps its name; only the damaged file is moved.
        Assert.True(File.Exists(folder.Backup));
    }

    [Fact]
    public void WhenTheBackupIsDamagedTooBothAreMovedAside()
    {
        using var folder = new SettingsFolder();
        File.WriteAllText(folder.File, "main garbage");
        File.WriteAllText(folder.Backup, "backup garbage");

        using var store = folder.Open();

        Assert.Empty(store.SortedEntries());
        var notice = Assert.Single(folder.Notices.Lines);
        // The clock has not moved since its start at 12:01:02, so the backup gets the same stamp
        // as the main file, after its own name.
        var backupAside = folder.Backup + ".damaged-20261223-120102";
        // One notice covers both files; there is not one for each.
        Assert.Contains(backupAside, notice, StringComparison.Ordinal);
        Assert.Equal("main garbage", File.ReadAllText(folder.Aside));
        Assert.Equal("backup garbage", File.ReadAllText(backupAside));
    }

    [Fact]
    public void ASecondDamagedFileInTheSameSecondDoesNotTakeTheFirstOnesName()
    {
        using var folder = new SettingsFolder();
        File.WriteAllText(folder.File, "first");
        folder.Open().Dispose();
        // The first open moved "first" aside, which freed the name. The clock stands still, so
        // this file gets the same stamp and needs the "-2" to avoid overwriting the earlier one.
        File.WriteAllText(folder.File, "second");

        folder.Open().Dispose();

        Assert.Equal("first", File.ReadAllText(folder.Aside));
        Assert.Equal("second", File.ReadAllText(folder.Aside + "-2"));
        // Both opens post to the folder's one list, so index 1 is the second open's notice.
        Assert.Contains(folder.Aside + "-2", folder.Notices.Lines[1], StringComparison.Ordinal);
    }

    // What a save cut short can leave: the temporary file complete or torn, the main file
    // not yet back in place. Each is taken up without a word to the player.
    [Theory]
    [InlineData(null, "new", "old", 2)]
    [InlineData(null, "torn", "old", 1)]
    [InlineData(null, null, "old", 1)]
    [InlineData("old", "new", null, 1)]
    [InlineData("new", "torn", "old", 2)]
    [InlineData(null, "torn", null, 0)]
    public void WhatAnInterruptedSaveLeavesOpensQuietly(string? main, string? temp, string? backup, int gold)
    {
        // In the rows, "old" holds gold 1, "new" gold 2, "torn" is cut off and null means no file.
        // With no main file, a complete temporary file wins over the backup, giving 2, and a torn
        // one falls back to it, giving 1. With a main file present the temporary one is ignored:
        // "old" beside "new" gives 1. With nothing usable the store starts empty and the default
        // of 0 comes back.
        using var folder = new SettingsFolder();
        Lay(folder.File, main);
        Lay(folder.Temp, temp);
        Lay(folder.Backup, backup);

        using var store = folder.Open();

        Assert.Equal(gold, store.ReadInt("gold", 0));
        Assert.Empty(folder.Notices.Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFileFromANewerGameIsLeftUntouchedAndNeverSavedOver(bool onlyAsBackup)
    {
        const string Newer = """{ "format": 2, "ints": { "gold": 5 }, "pets": [] }""";
        using var folder = new SettingsFolder();
        // With only a backup there is no main file to protect, yet a newer backup must block
        // saving just the same.
        File.WriteAllText(onlyAsBackup ? folder.Backup : folder.File, Newer);
        var before = folder.Snapshot();

        using (var store = folder.Open())
        {
            Assert.Empty(store.SortedEntries());
            store.WriteInt("gold", 6);
            // EndFrame, Flush and the Dispose that follows each give the store an occasion to
            // save; none may touch the folder.
            store.EndFrame();
            store.Flush();
            // The store still works in memory, so the game can go on with values that will not be
            // kept.
            Assert.Equal(6, store.ReadInt("gold", 0));
        }

        var notice = Assert.Single(folder.Notices.Lines);
        Assert.Contains("newer", notice, StringComparison.Ordinal);
        before["settings.json.lock"] = "";
        Assert.Equal(before, folder.Snapshot());
    }

    [Fact]
    public void AFileThatCanNeitherBeReadNorMovedIsLeftAndNothingIsSaved()
    {
        using var folder = new SettingsFolder();
        // A folder that is not empty stands at the settings file's own name, so it cannot be read
        // as a file.
        Directory.CreateDirectory(folder.File);
        File.WriteAllText(Path.Combine(folder.File, "inside"), "keep");

        using (var store = folder.Open())
        {
            store.WriteInt("gold", 1);
        }

        Assert.Single(folder.Notices.Lines);
        Assert.Equal("keep", File.ReadAllText(Path.Combine(folder.File, "inside")));
        // The lock file is the only new entry: no temporary file, backup or file set aside.
        Assert.Equal(["settings.json", "settings.json.lock"], folder.Snapshot().Keys);
    }

    [Fact]
    public void AMissingFolderIsCreated()
    {
        using var folder = new SettingsFolder();
        // Two folder levels are missing, so creating only the last one would not be enough.
        var path = Path.Combine(folder.Root, "deep", "er", "settings.json");

        using (var store = SettingsFile.Open(path, folder.Notices, folder.Time))
        {
            store.WriteInt("gold", 3);
        }

        Assert.Contains("\"gold\": 3", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.Empty(folder.Notices.Lines);
    }

    [Fact]
    public void AFolderThatCannotBeMadeLeavesTheGameRunningWithoutSaving()
    {
        using var folder = new SettingsFolder();
        // An ordinary file stands where the folder should be, so neither the folder nor any file
        // inside it can be created.
        File.WriteAllText(Path.Combine(folder.Root, "taken"), "a file, not a folder");

        using (var store = SettingsFile.Open(Path.Combine(folder.Root, "taken", "settings.json"), folder.Notices, folder.Time))
        {
            store.WriteInt("gold", 3);
            // This save and the one on Dispose both have nowhere to go, yet neither may throw or
            // add a second notice.
            store.Flush();
            Assert.Equal(3, store.ReadInt("gold", 0));
        }

        Assert.Single(folder.Notices.Lines);
        Assert.Equal("a file, not a folder", File.ReadAllText(Path.Combine(folder.Root, "taken")));
    }

    /// <summary>
    /// Shared by the text and raw byte cases. It opens the store on the content, saves a new value
    /// over the freed name and opens it again.
    /// </summary>
    private static void AssertMovedAsideAndTold(byte[] content)
    {
        using var folder = new SettingsFolder();
        File.WriteAllBytes(folder.File, content);

        using (var store = folder.Open())
        {
            // Nothing is salvaged from a damaged file, not even sound entries that come before the
            // damage.
            Assert.Empty(store.SortedEntries());
            store.WriteInt("gold", 9);
        }

        var notice = Assert.Single(folder.Notices.Lines);
        Assert.Contains(folder.Aside, notice, StringComparison.Ordinal);
        // IsControl covers line feeds and carriage returns but not U+2028, which is a line
        // separator and not a control character, so it is named separately.
        Assert.DoesNotContain(notice, c => char.IsControl(c) || c is '\u2028');
        // Leaves 250 characters besides the path, so a key of 100,000 characters cannot be quoted
        // in full.
        Assert.InRange(notice.Length, 0, folder.Aside.Length + 250);
        Assert.Equal(content, File.ReadAllBytes(folder.Aside));
        using var reopened = folder.Open();
        // Reading 9 shows that the save made a sound file at the original name after the damaged
        // one had left it.
        Assert.Equal(9, reopened.ReadInt("gold", 0));
    }

    /// <summary>
    /// Writes one file of an interrupted save. Null leaves the file absent, and any name other than
    /// "old" or "new", such as "torn", gives text that breaks off inside a key.
    /// </summary>
    private static void Lay(string path, string? state)
    {
        var text = state switch
        {
            null => null,
            "old" => """{ "format": 1, "ints": { "gold": 1 } }""",
            "new" => """{ "format": 1, "ints": { "gold": 2 } }""",
            _ => """{ "format": 1, "ints": { "gol""",
        };
        if (text is not null)
        {
            File.WriteAllText(path, text);
        }
    }
}
