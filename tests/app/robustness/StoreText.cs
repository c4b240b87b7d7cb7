using System.Globalization;
using System.Text.Json;
using Fernhollow.App.Hosting;

namespace Fernhollow.App.Tests.Robustness;

/// <summary>The text of store files: sound ones from keys and values, and others from entries spelled out as JSON.</summary>
internal static class StoreText
{
    public static StoreFile Sound(IEnumerable<(string Key, int Value)> ints, IEnumerable<(string Key, float Value)>? floats = null, string members = "")
    {
        var intEntries = ints.ToList();
        var floatEntries = (floats ?? []).ToList();
        var text = Text(intEntries.Select(e => (e.Key, Int(e.Value))), floatEntries.Select(e => (e.Key, Float(e.Value))), members);
        var values = intEntries.Select(e => (e.Key, Value: "int\t" + Int(e.Value)))
            .Concat(floatEntries.Select(e => (e.Key, Value: "float\t" + e.Value.ToString("R", CultureInfo.InvariantCulture))))
            .ToDictionary(e => SettingsDump.Key(e.Key), e => e.Value, StringComparer.Ordinal);
        return StoreFile.Sound(text, values);
    }

    /// <summary>A file of format 1 with these entries, each value as the file spells it, and further top-level members (each led by a comma).</summary>
    public static string Text(IEnumerable<(string Key, string Json)> ints, IEnumerable<(string Key, string Json)>? floats = null, string members = "") =>
        $$"""{ "format": 1, "ints": { {{Entries(ints)}} }, "floats": { {{Entries(floats ?? [])}} }{{members}} }""";

    public static string Quote(string key) => JsonSerializer.Serialize(key);

    public static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A float as the store writes it: the shortest round trip, and the non-finite ones spelled out.</summary>
    public static string Float(float value) => float.IsFinite(value)
        ? value.ToString("R", CultureInfo.InvariantCulture)
        : float.IsNaN(value) ? "\"NaN\"" : value > 0 ? "\"Infinity\"" : "\"-Infinity\"";

    private static string Entries(IEnumerable<(string Key, string Json)> entries) => string.Join(", ", entries.Select(e => $"{Quote(e.Key)}: {e.Json}"));
}
