/*
 * Runs the game headless inside the test process and reads the sound lines of its report, each
 * holding the word sound, a name and a count of starts. The first test scripts clicks and settings
 * per row and compares the sounds that started with the row's list, leaving out music and what
 * residents do by themselves. The second runs each scene without clicks and checks that the whole
 * sound bank is listed and that only the scene's music has played. xunit builds a new instance for
 * each row, so every run gets its own folder and starts without a stored game.
 */
using Fernhollow.App.Tests.Support;
using Fernhollow.Sound;

namespace Fernhollow.App.Tests.Sound;

/// <summary>What each of the player's actions sounds like, counted by the report of a headless run.</summary>
[Collection(InProcessCollection.Name)]
public sealed class SoundReportTests : IDisposable
{
    private const string Rich = "balance=int:100000";
    private const string RichClassic = "balanceCurrent=int:100000";

    private readonly string folder = Directory.CreateTempSubdirectory("fh-sound-").FullName;

    /// <summary>The run's arguments, and the sounds (other than the music) it must start, each as often as named; every other sound not at all.</summary>
    public static TheoryData<string, string, string> Actions => new()
    {
        { "facility", "--set balance=int:10000 --click happy@0.5", "buy-happy" },
        { "facility", "--set balance=int:10000 --click furniture@0.3 --click furniture@0.4", "buy-furniture buy-furniture" },
        { "facility", "--set balance=int:10000 --click furniture@0.3 --click furniture@0.4 --click furniture@0.5", "buy-furniture buy-furniture buy-furniture piece-opens" },
        { "facility", "--set balance=int:10000 --click resident@0.5", "buy-resident resident-arrives" },
        { "facility", $"--set {Rich} --set room0Interactives=int:5 --set room0Characters=int:5 --click room@0.5", "room-fanfare" },
        { "facility", "--click happy@0.5", "refused" },
        { "facility", "--click reset@0.5", "click click reset" },
        { "classic", $"--set {RichClassic} --click happy@0.5", "buy-happy" },
        { "classic", $"--set {RichClassic} --click furniture@0.2 --click furniture@0.3 --click furniture@0.4 --click furniture@0.5 --click furniture@0.6", "buy-furniture buy-furniture buy-furniture buy-furniture buy-furniture piece-opens" },
        { "classic", $"--set {RichClassic} --click resident@0.2 --click resident@0.3 --click resident@0.4 --click resident@0.5 --click resident@0.6", "buy-resident buy-resident buy-resident buy-resident buy-resident resident-arrives" },
        { "classic", $"--set {RichClassic} --set InterierIsFinish=int:1 --set OldmanIsFinish=int:1 --click room@0.5", "room-fanfare" },
        { "classic", $"--set {RichClassic} --set currentRoomIndex=int:1 --set finish=int:1 --set InterierIsFinish=int:1 --set OldmanIsFinish=int:1 --click room@2.2", "win-fanfare" },
        { "classic", "--click happy@0.5", "refused" },
        { "classic", "--click reset@0.5", "click click reset" },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void EachActionStartsItsOwnSoundAsOftenAsItHappens(string scene, string arguments, string expected)
    {
        // The arguments are split at single spaces, so no value in a row may contain one. The run
        // lasts 2.5 s, which still leaves time after the latest click, at 2.2 s.
        var (code, output, error) = InProcessGame.Run(
            ["--headless", "--scene", scene, .. arguments.Split(' '), "--seconds", "2.5", "--report", "--settings", Path.Combine(folder, "settings.json")]);

        Assert.True(code == 0, error);
        // Zero counts are dropped because silent sounds have lines too; what remains is written as
        // name×count, in the report's own order.
        var started = new RunOutput(output).Report
            .Where(f => f is ["sound", var name, _] && !name.StartsWith("music-", StringComparison.Ordinal) && !IsLife(name) && f[2] != "0")
            .Select(f => $"{f[1]}×{f[2]}");
        // Repeats in the row become counts: "click click reset" gives click×2 and reset×1. The
        // groups are put in ordinal order because the comparison below goes item by item, so the
        // report must list its sounds in that order as well.
        var wanted = expected.Split(' ').GroupBy(n => n).OrderBy(g => g.Key, StringComparer.Ordinal).Select(g => $"{g.Key}×{g.Count()}");
        Assert.Equal(wanted, started);
    }

    /// <summary>Every sound has its line from the start, at 0 when it never played; the scene's own music plays once.</summary>
    [Theory]
    [InlineData("facility", "music-facility")]
    [InlineData("classic", "music-classic")]
    [InlineData("title", "music-title")]
    public void EverySoundHasItsLineAndTheSceneItsMusic(string scene, string music)
    {
        var (code, output, error) = InProcessGame.Run(["--headless", "--scene", scene, "--seconds", "0.5", "--report", "--settings", Path.Combine(folder, "settings.json")]);

        Assert.True(code == 0, error);
        // ToDictionary throws on a repeated name, so a sound with two lines fails here.
        var lines = new RunOutput(output).Report.Where(f => f[0] == "sound").ToDictionary(f => f[1], f => f[2]);
        var bank = GameSounds.CreateBank();
        // Both sides are sorted, so the order of the lines does not matter here, but a missing or
        // an extra name fails.
        Assert.Equal(Enumerable.Range(0, bank.Count).Select(bank.NameOf).Order(StringComparer.Ordinal), lines.Keys.Order(StringComparer.Ordinal));
        // Residents' sounds are not left out this time: within the half second they too must stay
        // at 0.
        Assert.All(lines, l => Assert.Equal(l.Key == music ? "1" : "0", l.Value));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // What the residents do goes on beside the player's actions, whatever they are.
    private static bool IsLife(string name) => name is "snore" or "birds" or "wardrobe-door" or "sip" or "tv-murmur" or "keyboard" or "fridge-door" or "jukebox";
}
