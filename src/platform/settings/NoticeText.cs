using System.Globalization;
using System.Text;

namespace Fernhollow.Platform.Settings;

/// <summary>
/// Text from a settings file as a notice may show it. A file can hold anything, so what it says
/// is cut short and its line breaks and other control characters are escaped: a notice stays one
/// readable line.
/// </summary>
internal static class NoticeText
{
    private const int LongestName = 40;
    private const int LongestMessage = 160;

    /// <summary>A key or member name in double quotes.</summary>
    public static string Name(string name) => "\"" + Clip(name, LongestName) + "\"";

    /// <summary>A path, whole: any name may hold a line break.</summary>
    public static string Path(string path) => Clip(path, path.Length);

    /// <summary>A parser's message, which may quote the file.</summary>
    public static string Message(string message) => Clip(message, LongestMessage);

    private static string Clip(string text, int longest)
    {
        var shown = new StringBuilder(Math.Min(text.Length, longest) + 8);
        foreach (var c in text.AsSpan(0, Math.Min(text.Length, longest)))
        {
            if (char.IsControl(c) || char.GetUnicodeCategory(c) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
            {
                shown.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            }
            else
            {
                shown.Append(c);
            }
        }

        return text.Length > longest ? shown.Append('…').ToString() : shown.ToString();
    }
}
