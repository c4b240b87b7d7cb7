using System.Buffers;
using System.Globalization;
using System.Text;
using Fernhollow.Platform.Settings;

namespace Fernhollow.App.Hosting;

/// <summary>
/// The <c>--dump-settings</c> lines: <c>key	int|float	value</c>, sorted by key. A key comes from
/// the store file and may hold anything, so a backslash, a tab, a line break or another control
/// character in it is escaped as in JSON: one key stays one line, and no key can pass for another.
/// </summary>
internal static class SettingsDump
{
    // Control characters, and the two separators that some readers take for line breaks.
    private static readonly SearchValues<char> Escaped = SearchValues.Create(
        [.. Enumerable.Range(0, 0x20).Select(c => (char)c), '\\', .. Enumerable.Range(0x7f, 0x21).Select(c => (char)c), '\u2028', '\u2029']);

    public static void Write(StoredSettings store, TextWriter writer)
    {
        foreach (var entry in store.SortedEntries())
        {
            var value = entry.Kind == SettingKind.Int
                ? entry.IntValue.ToString(CultureInfo.InvariantCulture)
                : entry.FloatValue.ToString("R", CultureInfo.InvariantCulture);
            writer.WriteLine($"{Key(entry.Key)}\t{(entry.Kind == SettingKind.Int ? "int" : "float")}\t{value}");
        }

        writer.Flush();
    }

    public static string Key(string key)
    {
        if (!key.AsSpan().ContainsAny(Escaped))
        {
            return key;
        }

        var shown = new StringBuilder(key.Length + 8);
        foreach (var c in key)
        {
            var named = c switch
            {
                '\\' => @"\\",
                '\t' => @"\t",
                '\n' => @"\n",
                '\r' => @"\r",
                _ => null,
            };
            if (named is not null)
            {
                shown.Append(named);
            }
            else if (Escaped.Contains(c))
            {
                shown.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            }
            else
            {
                shown.Append(c);
            }
        }

        return shown.ToString();
    }
}
