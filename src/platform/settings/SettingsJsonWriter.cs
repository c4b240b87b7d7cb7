using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Fernhollow.Platform.Settings;

/// <summary>
/// Turns the settings into the file's bytes. One instance serves every save so that a save
/// allocates nothing once the buffers have grown.
/// </summary>
internal sealed class SettingsJsonWriter : IDisposable
{
    // The file is only ever read as JSON, never embedded in a page, so non-ASCII keys may stay readable.
    private static readonly JsonWriterOptions Options = new()
    {
        Indented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonEncodedText Format = JsonEncodedText.Encode(SettingsJsonFormat.FormatMember);
    private static readonly JsonEncodedText Ints = JsonEncodedText.Encode(SettingsJsonFormat.IntsMember);
    private static readonly JsonEncodedText Floats = JsonEncodedText.Encode(SettingsJsonFormat.FloatsMember);

    private Utf8JsonWriter? writer;

    public void Write(SettingsTable table, ArrayBufferWriter<byte> into)
    {
        into.ResetWrittenCount();
        var json = writer ??= new Utf8JsonWriter(into, Options);
        json.Reset(into);

        json.WriteStartObject();
        json.WriteNumber(Format, SettingsJsonFormat.Version);
        json.WriteStartObject(Ints);
        for (var i = 0; i < table.Count; i++)
        {
            var setting = table[i];
            if (setting.Kind == SettingKind.Int)
            {
                json.WriteNumber(setting.Key, setting.IntValue);
            }
        }

        json.WriteEndObject();
        json.WriteStartObject(Floats);
        for (var i = 0; i < table.Count; i++)
        {
            var setting = table[i];
            if (setting.Kind == SettingKind.Float)
            {
                WriteFloat(json, setting.Key, setting.FloatValue);
            }
        }

        json.WriteEndObject();
        foreach (var member in table.Unknown)
        {
            json.WritePropertyName(member.Name);
            json.WriteRawValue(member.Json, skipInputValidation: true);
        }

        json.WriteEndObject();
        json.Flush();
        into.Write("\n"u8);
    }

    public void Dispose() => writer?.Dispose();

    // JSON has no number for NaN or the infinities, so they are written as strings.
    private static void WriteFloat(Utf8JsonWriter json, string key, float value)
    {
        if (float.IsFinite(value))
        {
            json.WriteNumber(key, value);
        }
        else
        {
            json.WriteString(key, float.IsNaN(value) ? SettingsJsonFormat.NaN
                : value > 0 ? SettingsJsonFormat.PositiveInfinity : SettingsJsonFormat.NegativeInfinity);
        }
    }
}
