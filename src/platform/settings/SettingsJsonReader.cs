using System.Globalization;
using System.Text.Json;

namespace Fernhollow.Platform.Settings;

/// <summary>
/// Reads the settings file strictly: anything that could be read in two ways (a key in both
/// sections, a repeated name, a value of the wrong type) makes the whole file damaged.
/// </summary>
internal static class SettingsJsonReader
{
    private static readonly JsonDocumentOptions Options = new() { AllowDuplicateProperties = false };

    public static ReadResult Read(ReadOnlyMemory<byte> utf8)
    {
        // A file saved by a text editor may start with a byte order mark, which JSON does not allow.
        if (utf8.Span.StartsWith("\uFEFF"u8))
        {
            utf8 = utf8[3..];
        }

        try
        {
            using var document = JsonDocument.Parse(utf8, Options);
            return Read(document.RootElement);
        }
        catch (JsonException e)
        {
            return ReadResult.Damaged(e.LineNumber is { } line
                ? string.Create(CultureInfo.InvariantCulture, $"not valid JSON at line {line + 1}")
                : "not valid JSON: " + NoticeText.Message(e.Message));
        }
        catch (InvalidOperationException)
        {
            // An escaped half of a surrogate pair is valid JSON text, but no string can be made of it.
            return ReadResult.Damaged("a name or text that is not valid Unicode");
        }
    }

    private static ReadResult Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return ReadResult.Damaged("not a JSON object");
        }

        if (!root.TryGetProperty(SettingsJsonFormat.FormatMember, out var format)
            || format.ValueKind != JsonValueKind.Number
            || !format.TryGetInt32(out var version)
            || version < 1)
        {
            return ReadResult.Damaged("no valid format number");
        }

        if (version > SettingsJsonFormat.Version)
        {
            return ReadResult.Newer(version);
        }

        var table = new SettingsTable();
        foreach (var member in root.EnumerateObject())
        {
            string? problem = null;
            switch (member.Name)
            {
                case SettingsJsonFormat.FormatMember:
                    break;
                case SettingsJsonFormat.IntsMember:
                    problem = ReadSection(member, table, ParseInt);
                    break;
                case SettingsJsonFormat.FloatsMember:
                    problem = ReadSection(member, table, ParseFloat);
                    break;
                default:
                    table.Unknown.Add(new RawMember(member.Name, member.Value.GetRawText()));
                    break;
            }

            if (problem is not null)
            {
                return ReadResult.Damaged(problem);
            }
        }

        table.SortKeys();
        return ReadResult.Sound(table);
    }

    private static string? ReadSection(JsonProperty section, SettingsTable table, Func<string, JsonElement, StoredSetting?> parse)
    {
        if (section.Value.ValueKind != JsonValueKind.Object)
        {
            return $"\"{section.Name}\" is not an object";
        }

        foreach (var entry in section.Value.EnumerateObject())
        {
            if (table.TryGet(entry.Name, out _))
            {
                return $"{NoticeText.Name(entry.Name)} is both an int and a float";
            }

            if (parse(entry.Name, entry.Value) is not { } setting)
            {
                return $"{NoticeText.Name(entry.Name)} in \"{section.Name}\" has a value of the wrong type or range";
            }

            table.AddUnordered(setting);
        }

        return null;
    }

    private static StoredSetting? ParseInt(string key, JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? StoredSetting.OfInt(key, number) : null;

    // A number too large for a float reads as infinity; only the spelled-out strings may be infinite.
    private static StoredSetting? ParseFloat(string key, JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number when value.TryGetSingle(out var number) && float.IsFinite(number) => StoredSetting.OfFloat(key, number),
        JsonValueKind.String when value.ValueEquals(SettingsJsonFormat.NaN) => StoredSetting.OfFloat(key, float.NaN),
        JsonValueKind.String when value.ValueEquals(SettingsJsonFormat.PositiveInfinity) => StoredSetting.OfFloat(key, float.PositiveInfinity),
        JsonValueKind.String when value.ValueEquals(SettingsJsonFormat.NegativeInfinity) => StoredSetting.OfFloat(key, float.NegativeInfinity),
        _ => null,
    };
}
