using System.Globalization;

namespace Fernhollow.App.CommandLine;

/// <summary>A <c>--click ACTION@SECONDS</c>: press and release the named HUD control at that game time.</summary>
public sealed record ScriptedClick(string Action, double Seconds)
{
    public static ScriptedClick Parse(string text)
    {
        var at = text.LastIndexOf('@');
        if (at <= 0
            || !double.TryParse(text.AsSpan(at + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            || !double.IsFinite(seconds)
            || seconds < 0)
        {
            throw new UsageException($"--click takes ACTION@SECONDS with a time of 0 or more, not '{text}'.");
        }

        return new ScriptedClick(text[..at], seconds);
    }
}
