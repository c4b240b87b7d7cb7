/*
 * Plays the facility twice through the real executable, from two store files with the same known
 * ints, the second of which also holds unknown ints, floats and top-level members. Play lays each
 * file, runs it and returns the parsed output with the text of the file afterwards. The test then
 * requires equal reports, equal dumps once the additions are taken out, and the additions
 * themselves unchanged in dump and file. Both runs share one temporary folder, which xunit has
 * Dispose delete after the test.
 */
using System.Text.Json;
using Fernhollow.App.Tests.Support;

namespace Fernhollow.App.Tests.Robustness;

/// <summary>
/// Keys and top-level members that the facility does not know, among them near misses of its own
/// keys and the other game's: kept as they are through a real run, and never read.
/// </summary>
public sealed class UnknownKeysTests : IDisposable
{
    private const string Known = "\"balance\": 5000, \"room0Characters\": 2";

    private static readonly Dictionary<string, string> UnknownInts = new(StringComparer.Ordinal)
    {
        ["Balance"] = "99999",
        ["roomsopened"] = "6",
        ["room6Interactives"] = "3",
        ["room0Interactives "] = "5",
        ["buyHappyCount2"] = "7",
        ["happy"] = "12",
        ["classicLevel"] = "-3",
    };

    private static readonly Dictionary<string, string> UnknownFloats = new(StringComparer.Ordinal)
    {
        ["CameraSize"] = "\"NaN\"",
        ["MoveSpeed"] = "\"-Infinity\"",
        ["BALANCE"] = "3.4028235E+38",
        ["zoom"] = "0.1",
    };

    private static readonly Dictionary<string, string> UnknownMembers = new(StringComparer.Ordinal)
    {
        ["classic"] = """{ "rooms": [1, 2, { "deep": null }], "name": "two-room \u00e9" }""",
        ["notes"] = """["a", 1.50, -0, 1e5, true]""",
    };

    private readonly string folder = Directory.CreateTempSubdirectory("fh-unknown-").FullName;

    [Fact]
    public void UnknownKeysAndMembersAreKeptAsTheyAreAndNeverChangeThePlay()
    {
        var plain = Play("plain", $$"""{ "format": 1, "ints": { {{Known}} } }""");
        var rich = Play("rich", $$"""{ "format": 1, "ints": { {{Known}}, {{Entries(UnknownInts)}} }, "floats": { {{Entries(UnknownFloats)}} }, {{Entries(UnknownMembers)}} }""");

        Assert.Equal(plain.Output.Report, rich.Output.Report);
        // Only the exact unknown keys are taken out, so a near miss such as Balance that was read
        // as balance would still show here as a different known value.
        Assert.Equal(plain.Output.Dump, rich.Output.Dump.Where(e => !UnknownInts.ContainsKey(e.Key) && !UnknownFloats.ContainsKey(e.Key)).ToDictionary(StringComparer.Ordinal));
        Assert.All(UnknownInts, e => Assert.Equal("int\t" + e.Value, rich.Output.Dump[e.Key]));
        // The file has to quote the non-finite floats but the dump does not, so "NaN" in quotes is
        // expected as NaN.
        Assert.All(UnknownFloats, e => Assert.Equal("float\t" + e.Value.Trim('"'), rich.Output.Dump[e.Key]));
        using var saved = JsonDocument.Parse(rich.Saved);
        // The raw text is compared, so spellings such as 1.50, -0 and the escaped é must survive,
        // not just their values.
        Assert.All(UnknownMembers, e => Assert.Equal(e.Value, saved.RootElement.GetProperty(e.Key).GetRawText()));
        // The laid file lacks this key, so finding it shows that the run stored something of its
        // own and the comparisons are not of two idle games.
        Assert.Contains("buyInteractiveCount", plain.Output.Dump.Keys);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static string Entries(Dictionary<string, string> entries) => string.Join(", ", entries.Select(e => $"{StoreText.Quote(e.Key)}: {e.Value}"));

    private (RunOutput Output, string Saved) Play(string name, string laid)
    {
        var store = Path.Combine(folder, name, "settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(store)!);
        File.WriteAllText(store, laid);
        var (code, output, error) = Executable.Run(["--headless", "--scene", "facility", "--autoplay", "--seconds", "900", "--report", "--dump-settings", "--settings", store]);
        // A notice about the settings fails the run even when the exit code is 0.
        Assert.True(code == 0 && ErrorLines.Notices(error).Count == 0, error);
        return (new RunOutput(output), File.ReadAllText(store));
    }
}
