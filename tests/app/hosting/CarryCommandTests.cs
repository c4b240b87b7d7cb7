/*
 * Moves progress between stores with the game run in process, and checks the exit code, the error
 * output and the files on disk. A test first builds a store with Play, then runs a command through
 * InProcessGame.Run on the same path, since the store's files are what one run hands to the next.
 * Success is judged by comparing settings dumps, and refusal by comparing the bytes that Files
 * collects before and after. Both stores and the carried file lie in one temporary folder, which
 * Dispose removes.
 */
using System.Text;
using Fernhollow.App.Tests.Support;

namespace Fernhollow.App.Tests.Hosting;

/// <summary>--export, --import and --snapshots through the game's own start, on the facility's stores.</summary>
public sealed class CarryCommandTests : IDisposable
{
    /// <summary>
    /// The dump expected after a restore: name, type and value parted by tabs, in name order. It
    /// must match the values that the reset test sets.
    /// </summary>
    private const string Progress = "balance\tint\t5000\nbuyHappyCount\tint\t3\nroomsOpened\tint\t3\n";

    private readonly string folder = Directory.CreateTempSubdirectory("fh-carry-").FullName;

    private string Home => Path.Combine(folder, "home", "settings.json");

    private string Away => Path.Combine(folder, "away", "settings.json");

    /// <summary>
    /// Lies outside the folders of Home and Away, so Files does not count it among a store's files.
    /// </summary>
    private string Carried => Path.Combine(folder, "carried.json");

    /// <summary>
    /// Each row is a name, the file's content and the start of the reason given. The empty content
    /// of "huge" is a placeholder, as the test builds that text itself, and null means that no file
    /// is written.
    /// </summary>
    public static TheoryData<string, string, string> Refused => new()
    {
        { "garbage", "{\"format\": 1, \"ints\": {", "it is damaged (not valid JSON" },
        { "truncated", "{\n  \"format\": 1,\n  \"ints\": {\n    \"balance\": 12", "it is damaged (not valid JSON" },
        { "wrongly typed", "{\"format\": 1, \"ints\": {\"balance\": \"lots\"}}", "it is damaged (\"balance\" in \"ints\" has a value of the wrong type or range)" },
        { "newer", "{\"format\": 2, \"ints\": {\"balance\": 1}}", "it is from a newer Fernhollow (format 2)" },
        { "huge", "", "it is damaged (larger than 16 MB)" },
        { "missing", null!, "there is no such file" },
    };

    [Fact]
    public void ExportThenImportIntoAFreshStoreGivesTheSameDump()
    {
        var played = Play(Home, "--set", "balance=int:5000", "--set", "buyHappyCount=int:3", "--set", "roomsOpened=int:3", "--set", "CameraSize=float:6.5", "--seconds", "0", "--dump-settings");
        // The var pattern matches whatever Run returns; it only names the result, so that exit
        // code and error can be compared without the output.
        Assert.Equal((0, ""), InProcessGame.Run(["--settings", Home, "--export", Carried]) is var e ? (e.ExitCode, e.Error) : default);
        var imported = InProcessGame.Run(["--settings", Away, "--import", Carried, "--dump-settings"]);

        Assert.Equal((0, ""), (imported.ExitCode, imported.Error));
        Assert.Equal(played, imported.Out);
        // A second start of the new store shows that the import was saved and not merely printed
        // by the run that made it.
        Assert.Equal(played, Play(Away, "--seconds", "0", "--dump-settings"));
        Assert.False(File.Exists(Carried + ".bak"));
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void AFileThatCannotBeTakenIsRefusedInOneLineAndTheStoreIsUntouched(string what, string content, string why)
    {
        Play(Home, "--set", "balance=int:5000", "--seconds", "0");
        if (what == "huge")
        {
            // 17 << 20 is 17,825,792 characters of one byte each, above 16 MB (16,777,216). The
            // JSON is well formed, so only its size can be the reason.
            File.WriteAllText(Carried, "{\"format\": 1, \"ints\": {\"balance\": 1}, \"pad\": \"" + new string('x', 17 << 20) + "\"}");
        }
        else if (content is not null)
        {
            File.WriteAllText(Carried, content, new UTF8Encoding(false));
        }

        var before = Files(Home);
        // The --set rides along to show that a refused import stops the other changes too: balance
        // must stay 5000.
        var run = InProcessGame.Run(["--settings", Home, "--import", Carried, "--set", "balance=int:1"]);

        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"fernhollow: Cannot take the progress in {Carried}: {why}", line, StringComparison.Ordinal);
        Assert.EndsWith("; nothing was changed.", line, StringComparison.Ordinal);
        Assert.Equal(before, Files(Home));
    }

    [Fact]
    public void AResetInPlayLeavesASnapshotThatTheCommandLineListsAndRestores()
    {
        Play(Home, "--set", "balance=int:5000", "--set", "buyHappyCount=int:3", "--set", "roomsOpened=int:3", "--click", "reset@0.2", "--seconds", "0.5");
        var listed = InProcessGame.Run(["--settings", Home, "--snapshots"]);
        var lines = listed.Out.Split('\n', StringSplitOptions.RemoveEmptyEntries);

        // One at the start, one before the reset: newest first.
        Assert.Equal(2, lines.Length);
        Assert.All(lines, l => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\t.*\.json$", l));
        // The path follows the tab. The first line is the snapshot from before the reset, so it
        // still holds the values set above.
        var newest = lines[0].Split('\t')[1];
        Assert.Equal(Path.Combine(Path.GetDirectoryName(Home)!, "snapshots"), Path.GetDirectoryName(newest));

        var restored = InProcessGame.Run(["--settings", Home, "--import", newest, "--dump-settings"]);
        Assert.Equal((0, ""), (restored.ExitCode, restored.Error));
        Assert.Equal(Progress, restored.Out);
    }

    [Theory]
    [InlineData("--export=a.json --import=b.json")]
    [InlineData("--import=b.json --snapshots")]
    public void OnlyOneMoveOfProgressIsAskedAtATime(string args)
    {
        var run = InProcessGame.Run([.. args.Split(' '), "--settings", Home]);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("fernhollow: --export, --import and --snapshots each do one thing; give one of them.\n", run.Error.ReplaceLineEndings("\n"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // Every file of the store's folder, snapshots included, by name with its bytes; the lock is always empty.
    private static SortedDictionary<string, string> Files(string store)
    {
        var root = Path.GetDirectoryName(store)!;
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            // Base64 turns the bytes into text that compares by value, so one changed byte fails
            // the test.
            files[Path.GetRelativePath(root, path)] = Convert.ToBase64String(File.ReadAllBytes(path));
        }

        return files;
    }

    /// <summary>
    /// Runs the facility on the given store and returns its dump, if one was asked for. Exit code
    /// and error are asserted here, so a failed preparation does not pass for a failure of the
    /// command under test.
    /// </summary>
    private static string Play(string store, params string[] args)
    {
        var run = InProcessGame.Run(["--scene", "facility", "--headless", "--settings", store, .. args]);
        Assert.Equal((0, ""), (run.ExitCode, run.Error));
        return run.Out;
    }
}
