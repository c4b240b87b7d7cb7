/*
 * Checks where the game keeps its preferences when --preferences is given or left out, and how it
 * refuses a path it cannot use. The store sits in a "home" folder below the temporary one, so
 * "elsewhere" is a separate folder. Tests prepare files, run the game through Play when it must
 * succeed or through Executable.Run when it must fail, then inspect the exit code, the error line
 * and the files left behind.
 */
using Fernhollow.App.Hosting;
using Fernhollow.App.Tests.Support;
using Fernhollow.Platform.Settings;
using Fernhollow.Preferences;

namespace Fernhollow.App.Tests.Comforts;

/// <summary>--preferences through the real executable, headless: which file the options live in, and which are refused.</summary>
public sealed class PreferencesPathTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fh-prefs-").FullName;

    private string Store => Path.Combine(folder, "home", "settings.json");

    private string Beside => Path.Combine(folder, "home", PlayerOptions.FileName);

    /// <summary>
    /// The null row leaves the option out, which selects the file beside the store. The last column
    /// is true only for the file outside the store's folder, which gets a lock file of its own.
    /// </summary>
    [Theory]
    [InlineData(null, "home/preferences.json", false)]
    [InlineData("home/mine.json", "home/mine.json", false)]
    [InlineData("elsewhere/mine.json", "elsewhere/mine.json", true)]
    public void ThePreferencesAreReadAndWrittenWhereTheCommandLineSays(string? given, string used, bool lockedOnItsOwn)
    {
        var file = Path.Combine(folder, used);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // 130 is not the default of 100, so finding it after the run shows that this file was read
        // and not replaced by defaults.
        File.WriteAllText(file, "{\"format\": 1, \"ints\": {\"uiScale\": 130}}");

        Play([.. Given(given), "--seconds", "0"]);

        Assert.Equal(lockedOnItsOwn, File.Exists(file + ".lock"));
        Assert.Equal(file == Beside, File.Exists(Beside));

        // The player's choice is kept, and the other options' defaults are written beside it.
        var ints = StoredInts.Open(file);
        Assert.Equal(130, ints[PlayerOptions.UiScaleKey]);
        Assert.True(ints.Count > 1, string.Join(", ", ints.Keys));
    }

    [Fact]
    public void AResetLeavesPreferencesElsewhereAsTheyWere()
    {
        string[] elsewhere = ["--preferences", Path.Combine(folder, "elsewhere", "mine.json")];
        Play([.. elsewhere, "--set", "balance=int:10000", "--key", "2@0.5", "--seconds", "1"]);
        var preferences = File.ReadAllBytes(elsewhere[1]);

        Play([.. elsewhere, "--click", "reset@0.5", "--seconds", "1"]);

        Assert.Equal(preferences, File.ReadAllBytes(elsewhere[1]));
    }

    /// <summary>
    /// Code 2 is for a value refused as an argument, code 1 for a path that fails on opening: a
    /// folder in the file's place, or a plain file where a folder is needed.
    /// </summary>
    [Theory]
    [InlineData("", 2, "--preferences needs a path, not an empty value.")]
    [InlineData("home/settings.json", 2, "--preferences needs a file of its own, not the store or its statistics: ")]
    [InlineData("home/statistics.json", 2, "--preferences needs a file of its own, not the store or its statistics: ")]
    [InlineData("a-folder", 1, "cannot open the preferences at ")]
    [InlineData("a-file/mine.json", 1, "cannot open the preferences at ")]
    public void APathThatCannotHoldThePreferencesIsRefusedAndNothingIsWritten(string given, int code, string expected)
    {
        Directory.CreateDirectory(Path.Combine(folder, "a-folder"));
        File.WriteAllText(Path.Combine(folder, "a-file"), "not a folder");

        // The empty value is passed as it is, because Path.Combine(folder, "") gives the folder
        // itself and would test another case.
        var (exit, _, error) = Executable.Run(["--headless", "--scene", "facility", "--settings", Store, "--set", "balance=int:5", "--seconds", "0", .. Given(given.Length == 0 ? given : Path.Combine(folder, given))]);

        Assert.Equal(code, exit);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"fernhollow: {expected}", line, StringComparison.Ordinal);
        // The store may exist after the refusal; what counts is that the balance from --set never
        // reached it.
        Assert.False(File.Exists(Store) && StoredInts.Open(Store).ContainsKey("balance"), "the store was written");
        Assert.False(File.Exists(Beside));
    }

    [Fact]
    public void PreferencesElsewhereThatAnotherGameHoldsStopTheGameWithCodeThree()
    {
        var file = Path.Combine(folder, "elsewhere", "mine.json");
        // The test process itself plays the other game: it holds the file open until the method
        // ends, so the started game finds it taken.
        using var other = SettingsFile.Open(file, new ConsoleNotices(TextWriter.Null));

        var (exit, _, error) = Executable.Run(["--headless", "--scene", "facility", "--settings", Store, "--seconds", "0", "--preferences", file]);

        Assert.Equal(3, exit);
        Assert.Contains("already running", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Null adds no arguments at all, while an empty string still passes the option with an empty
    /// value.
    /// </summary>
    private static string[] Given(string? path) => path is null ? [] : ["--preferences", path];

    private void Play(string[] args)
    {
        // Only arguments that begin with home/ or elsewhere/ are moved below the temporary folder,
        // as "home/mine.json" is. Options, numbers and full paths pass unchanged.
        var (code, _, error) = Executable.Run(["--headless", "--scene", "facility", "--settings", Store, .. args.Select(a => a.StartsWith("home/", StringComparison.Ordinal) || a.StartsWith("elsewhere/", StringComparison.Ordinal) ? Path.Combine(folder, a) : a)]);
        Assert.True(code == 0, error);
    }
}
