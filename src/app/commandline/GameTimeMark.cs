using System.Globalization;

namespace Fernhollow.App.CommandLine;

/// <summary>The <c>WHAT@SECONDS</c> of a scripted press: what to press, and the game time to press it at.</summary>
internal static class GameTimeMark
{
    public static (string What, double Seconds) Split(string option, string what, string text)
    {
        var at = text.LastIndexOf('@');
        if (at <= 0
            || !double.TryParse(text.AsSpan(at + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            || !double.IsFinite(seconds)
            || seconds < 0)
        {
            throw new UsageException($"{option} takes {what}@SECONDS with a time of 0 or more, not '{text}'.");
        }

        return (text[..at], seconds);
    }
}
