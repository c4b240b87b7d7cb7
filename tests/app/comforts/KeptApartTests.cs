/*
 * Starts the game headless on a settings file in a temporary folder and checks the preferences and
 * statistics files it leaves next to that store. Runs share state only through the folder, so
 * several Play calls in one test act as restarts of the same game, and their order is the
 * scenario. Play returns a run's output, and Read then loads one of the finished files into memory
 * for the assertions.
 */
using Fernhollow.App.Hosting;
using Fernhollow.App.Tests.Support;
using Fernhollow.Platform.Settings;
using Fernhollow.Preferences;
using Fernhollow.Statistics;

namespace Fernhollow.App.Tests.Comforts;

/// <summary>The preferences and the statistics beside the store, through the real executable, headless.</summary>
public sealed class KeptApartTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's files. Dispose
    /// removes the folder after each case.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("fh-apart-").FullName;

    private string Store => Path.Combine(folder, "settings.json");

    private string PreferencesFile => Path.Combine(folder, PlayerOptions.FileName);

    private string StatisticsFile => Path.Combine(folder, PlayStatistics.FileName);

    [Fact]
    public void TheFirstStartWritesEveryOptionsDefaultAndAPlayersChoiceIsKept()
    {
        Play("--seconds", "0");
        var first = Read(PreferencesFile);
        // The edit matches the exact text the first run wrote. With another default or other
        // spacing nothing would be replaced, and the check for 130 would fail.
        File.WriteAllText(PreferencesFile, File.ReadAllText(PreferencesFile).Replace("\"uiScale\": 100", "\"uiScale\": 130", StringComparison.Ordinal));
        Play("--seconds", "0");

        Assert.All(PlayerOptions.All.Where(o => o.WritesDefault), o => Assert.True(o.IsStored(first), o.Name));
        Assert.Equal(130, Read(PreferencesFile).ReadInt(PlayerOptions.UiScaleKey, 0));
    }

    [Fact]
    public void AResetLeavesThePreferencesAndTheAllTimeStatisticsAndStartsTheHomesAgain()
    {
        Play("--set", "balance=int:10000", "--key", "2@0.5", "--key", "3@0.6", "--seconds", "3");
        var preferences = File.ReadAllBytes(PreferencesFile);
        var before = Read(StatisticsFile);

        Play("--click", "reset@0.5", "--seconds", "1");
        var after = Read(StatisticsFile);

        // Comparing bytes also catches a reset that rewrites the same values in another layout.
        Assert.Equal(preferences, File.ReadAllBytes(PreferencesFile));
        // Shows that the home's figures existed before the reset, so their absence afterwards is
        // the reset's doing.
        Assert.Equal(1, before.ReadInt("home.purchases.furniture", 0));
        foreach (var figure in new[] { "purchases.furniture", "purchases.resident", "moneySpent", "openings" })
        {
            // The fallbacks differ, -1 against -2, so a figure missing from both files fails
            // instead of comparing equal.
            Assert.Equal(before.ReadInt(PlayStatistics.AllScope + figure, -1), after.ReadInt(PlayStatistics.AllScope + figure, -2));
            Assert.False(after.Contains(PlayStatistics.HomeScope + figure), figure);
        }

        // Play goes on counting: the reset came half a second in, and a second was played in all.
        Assert.InRange(after.ReadInt("all.secondsPlayed", 0), before.ReadInt("all.secondsPlayed", 0), before.ReadInt("all.secondsPlayed", 0) + 1);
        Assert.InRange(after.ReadInt("home.secondsPlayed", 0), 0, 1);
    }

    [Fact]
    public void AMilestoneIsKeptInTheStatisticsFileThroughAResetAndTheNextHomeDoesNotReachItAgain()
    {
        // Two seconds pass without a purchase, then the next run buys a resident at 0.5. All
        // time's play stands at about 2.5 seconds by then, kept as the int 2.
        Play("--set", "balance=int:10000", "--seconds", "2");
        Play("--key", "3@0.5", "--seconds", "2");
        var reached = Read(StatisticsFile).ReadInt(Milestones.FirstResident.Key, -1);

        Play("--click", "reset@0.5", "--seconds", "1");
        // The second home's resident comes after 2 + 2 + 1 + 0.5, about 5.5 seconds of all time's
        // play, so a milestone written again could not still read 2.
        Play("--set", "balance=int:10000", "--key", "3@0.5", "--seconds", "2");
        var after = Read(StatisticsFile);

        // Reached two seconds into all time's play, it keeps that time though the next home's first resident came later.
        Assert.Equal(2, reached);
        Assert.Equal(1, after.ReadInt("home.purchases.resident", 0));
        Assert.Equal(reached, after.ReadInt(Milestones.FirstResident.Key, -2));
    }

    /// <summary>
    /// The damage is JSON cut off in the middle, text that is no JSON, and well-formed JSON with a
    /// string where an int belongs.
    /// </summary>
    [Theory]
    [InlineData("{\"format\": 1, \"ints\": {\"uiScale\": ")]
    [InlineData("not json at all")]
    [InlineData("{\"format\": 1, \"ints\": {\"uiScale\": \"big\"}}")]
    public void ADamagedPreferencesFileIsSetAsideWithOneLineAndTheDefaultsUsed(string damaged)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(PreferencesFile, damaged);

        // Play drops the error text of a run that succeeds, and here the run must succeed and
        // still report one line.
        var (code, _, error) = Executable.Run(["--headless", "--scene", "facility", "--settings", Store, "--seconds", "0"]);

        Assert.Equal(0, code);
        var line = Assert.Single(error.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var aside = Assert.Single(Directory.GetFiles(folder, PlayerOptions.FileName + ".damaged-*"));
        Assert.Contains(aside, line, StringComparison.Ordinal);
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Equal(100, Read(PreferencesFile).ReadInt(PlayerOptions.UiScaleKey, 0));
    }

    [Fact]
    public void TheStatisticsOfAnAutoplayedHomeAgreeWithItsLaddersAndItsBalance()
    {
        // A dump line is key, type and value parted by tabs, so f[0] is the key and f[2] the
        // value. int.Parse throws on a fraction, so this run's dump must hold whole numbers only.
        var dump = Play("--autoplay", "--seconds", "300", "--dump-settings")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split('\t')).ToDictionary(f => f[0], f => int.Parse(f[2], System.Globalization.CultureInfo.InvariantCulture));
        var statistics = Read(StatisticsFile);

        int Home(string figure) => statistics.ReadInt(PlayStatistics.HomeScope + figure, -1);
        Assert.Equal(dump["buyInteractiveCount"], Home("purchases.furniture"));
        Assert.Equal(dump["buyCharacterCount"], Home("purchases.resident"));
        // Happiness may not have been bought in this run. The key is then absent on both sides,
        // and both fall back to 0.
        Assert.Equal(dump.GetValueOrDefault("buyHappyCount"), statistics.ReadInt("home.purchases.happy", 0));
        // A fresh facility starts with 30, so the balance is 30 + earned - spent.
        Assert.Equal(dump["balance"] - 30, Home("moneyEarned") - Home("moneySpent"));
        Assert.Equal(300, Home("secondsPlayed"));

        // The pacing table's first five minutes: Walter, the wardrobe, the water cooler and Edith.
        Assert.Equal(4, Home("openings"));
        Assert.True(PlayStatistics.Interactions.Sum(i => Home("interactions." + i.Kind)) > 0);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // Read from a copy, as the next start would read it, into a store in memory: the file and its folder stay as they are.
    private static StoredSettings Read(string path)
    {
        var copyFolder = Directory.CreateTempSubdirectory("fh-read-").FullName;
        var copy = Path.Combine(copyFolder, Path.GetFileName(path));
        File.Copy(path, copy);
        using var notices = new StringWriter();
        var memory = new StoredSettings();
        // The inner block closes the store before its folder is deleted; the values live on in
        // memory.
        using (var store = SettingsFile.Open(copy, new ConsoleNotices(notices)))
        {
            foreach (var setting in store.SortedEntries())
            {
                if (setting.Kind == SettingKind.Int)
                {
                    memory.WriteInt(setting.Key, setting.IntValue);
                }
                else
                {
                    memory.WriteFloat(setting.Key, setting.FloatValue);
                }
            }
        }

        Directory.Delete(copyFolder, recursive: true);
        // A notice while opening fails the test with its text, so each Read also checks that the
        // file loads without complaint.
        Assert.True(notices.ToString().Length == 0, notices.ToString());
        return memory;
    }

    /// <summary>
    /// Each call uses the same store, which is what makes a second call a restart. A nonzero exit
    /// code fails the test with the game's error text, and line endings become \n so that callers
    /// can split on it.
    /// </summary>
    private string Play(params string[] args)
    {
        var (code, output, error) = Executable.Run(["--headless", "--scene", "facility", "--settings", Store, .. args]);
        Assert.True(code == 0, error);
        return output.ReplaceLineEndings("\n");
    }
}
