/*
 * Builds store files in memory, each paired with a label and the verdict expected of it, sound or
 * damaged. All joins four groups: repeated names, strange keys, broken Unicode, and wrong shapes
 * or encodings. Sound cases also carry the values that should be read, written as type, tab and
 * value. Near misses stand beside the damaged cases, so that a reader which refuses too much is
 * caught as well as one which accepts too much.
 */
using System.Globalization;
using System.Text;

namespace Fernhollow.App.Tests.Robustness;

/// <summary>
/// Store files whose form is hostile: repeated names, strange and very long keys, text that is not
/// valid Unicode, and files that are not an object of sections, or are one in an odd encoding.
/// </summary>
internal static class HostileShapes
{
    /// <summary>
    /// The well-formed text from which several shapes are made by adding, doubling or re-encoding.
    /// </summary>
    private const string Sound = """{ "format": 1, "ints": { "balance": 40 }, "floats": { "CameraSize": 6.75 } }""";

    /// <summary>
    /// Some keys differ from a real one only by case or a trailing line break, and one imitates a
    /// whole line of the dump, so they show whether keys are kept apart exactly.
    /// </summary>
    private static readonly string[] StrangeKeys =
    [
        "", " ", "tab\there", "line\nbreak", "cr\rreturn", "nul\0", "back\\slash", "quote\"d", "home \U0001F3E0", "\u2028", "\u0085",
        "balance\n", "balance\tint\t5", "Balance", "roomsopened", "room0interactives",
        new string('k', 1_000), new string('k', 70_000), new string('k', 300_000),
    ];

    public static IEnumerable<StoreCase> All() => Repeats().Concat(Keys()).Concat(NotUnicode()).Concat(Shapes());

    private static IEnumerable<StoreCase> Repeats()
    {
        string[] repeated =
        [
            """{ "format": 1, "ints": { "balance": 1, "balance": 2 } }""",
            """{ "format": 1, "ints": { "balance": 1, "bal\u0061nce": 2 } }""",
            """{ "format": 1, "floats": { "CameraSize": 1, "CameraSize": "NaN" } }""",
            """{ "format": 1, "ints": { "balance": 1 }, "ints": { "balance": 1 } }""",
            """{ "format": 1, "floats": {}, "floats": {} }""",
            """{ "format": 1, "format": 1 }""",
            """{ "format": 1, "garden": 1, "garden": 1 }""",
            """{ "format": 1, "garden": { "bed": 1, "bed": 2 } }""",
            """{ "format": 1, "ints": { "balance": 1 }, "floats": { "balance": 1.0 } }""",
        ];
        foreach (var text in repeated)
        {
            yield return new("repeated: " + text, StoreFile.Damaged(text));
        }

        // Names are compared with case, so these are four separate keys and the file is sound.
        yield return new("names that differ in case", StoreText.Sound([("balance", 9), ("Balance", 1_000_000), ("roomsOpened", 2), ("RoomsOpened", 6)]));
    }

    // Each key sound with an int, and damaged with a string: a notice that quotes it stays one short line.
    private static IEnumerable<StoreCase> Keys()
    {
        foreach (var key in StrangeKeys)
        {
            // Keys above 20 characters are described by their length, so the label of a 300,000
            // character key stays short.
            var shown = key.Length > 20 ? string.Create(CultureInfo.InvariantCulture, $"a key of {key.Length} characters") : $"the key {StoreText.Quote(key)}";
            yield return new(shown, StoreText.Sound([(key, 7), ("balance", 50)]));
            yield return new(shown + " with a string", StoreFile.Damaged(StoreText.Text([(key, "\"x\"")])));
        }
    }

    private static IEnumerable<StoreCase> NotUnicode()
    {
        string[] halves =
        [
            """{ "format": 1, "ints": { "\ud800": 1 } }""",
            """{ "format": 1, "ints": { "x\udfff": 1 } }""",
            """{ "format": 1, "floats": { "CameraSize": "\ud800" } }""",
            """{ "format": 1, "garden": { "\ud800": [] } }""",
        ];
        foreach (var text in halves)
        {
            yield return new("half a surrogate pair: " + text, StoreFile.Damaged(text));
        }

        // The two escapes together encode the single character U+1F3E0, so this key is valid.
        yield return new("a whole surrogate pair", StoreFile.Sound("""{ "format": 1, "ints": { "\ud83c\udfe0": 1 } }""", new Dictionary<string, string> { ["\U0001F3E0"] = "int\t1" }));
        // 0xC3 opens a two-byte sequence and needs a byte from 0x80 to 0xBF next; 0x28 is not one.
        yield return new("bytes that are not UTF-8", new([.. Encoding.UTF8.GetBytes("""{ "format": 1, "ints": { "a"""), 0xC3, 0x28, .. Encoding.UTF8.GetBytes("\": 1 } }")], StoreVerdict.Damaged));
    }

    private static IEnumerable<StoreCase> Shapes()
    {
        // The replacement puts a comma before closing braces, which strict JSON forbids. The last
        // entry nests 200 arrays, against the 60 that are accepted below.
        string[] damaged =
        [
            "", " \n", "null", "[]", "5", "\"x\"", "true", "{}", "{\"format\": 1", Sound + "x", Sound + Sound, Sound.Replace(" }", ", }", StringComparison.Ordinal),
            """{ "format": 1, "ints": [] }""", """{ "format": 1, "floats": "x" }""", """{ "format": 1, "ints": null }""",
            "{ \"format\": 1, // a note\n\"ints\": {} }",
            "{ 'format': 1 }", "{ format: 1 }", "{ \"format\": 1, \"ints\": { \"a\": 1\0 } }",
            $$"""{ "format": 1, "garden": {{new string('[', 200)}}{{new string(']', 200)}} }""",
        ];
        foreach (var text in damaged)
        {
            // The label takes at most 40 characters, and Min keeps the cut within shorter texts
            // such as the empty one.
            yield return new("shape: " + text[..Math.Min(text.Length, 40)], StoreFile.Damaged(text));
        }

        var values = new Dictionary<string, string> { ["balance"] = "int\t40", ["CameraSize"] = "float\t6.75" };
        yield return new("a byte order mark", new([0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(Sound)], StoreVerdict.Sound, values));
        yield return new("spaces around", StoreFile.Sound(new string(' ', 100_000) + Sound + "\n\n", values));
        // The nested arrays sit in a section that holds no settings, so the file is sound and
        // yields no values.
        yield return new("deep but allowed", StoreFile.Sound($$"""{ "format": 1, "garden": {{new string('[', 60)}}{{new string(']', 60)}} }""", new Dictionary<string, string>()));
        // The same text as two-byte units behind their byte order mark; unlike the UTF-8 mark
        // above, this is expected to be refused.
        yield return new("UTF-16", new([.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(Sound)], StoreVerdict.Damaged));
    }
}
