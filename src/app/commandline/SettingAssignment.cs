/*
 * Splits the text of a --set at its first '=' and the first ':' after that, then parses the rest
 * as the named type; the number of the other type stays 0, and text that does not fit throws a
 * UsageException.
 */
using System.Globalization;
using Fernhollow.Platform.Settings;

namespace Fernhollow.App.CommandLine;

/// <summary>A <c>--set KEY=int:V</c> or <c>--set KEY=float:V</c> written to the store before the first scene.</summary>
public sealed record SettingAssignment(string Key, SettingKind Kind, int IntValue, float FloatValue)
{
    public static SettingAssignment Parse(string text)
    {
        var equals = text.IndexOf('=', StringComparison.Ordinal);
        // The search starts at the '=', so a key may hold a colon: 'a:b=int:5' gives key 'a:b',
        // kind 'int' and value '5'.
        var colon = equals < 0 ? -1 : text.IndexOf(':', equals);
        // An '=' in first place would leave the key empty, so it is refused too.
        if (equals <= 0 || colon < 0)
        {
            throw new UsageException($"--set takes KEY=int:VALUE or KEY=float:VALUE, not '{text}'.");
        }

        var key = text[..equals];
        var kind = text[(equals + 1)..colon];
        var value = text[(colon + 1)..];
        return kind switch
        {
            "int" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i) => new(key, SettingKind.Int, i, 0),
            "float" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) => new(key, SettingKind.Float, 0, f),
            "int" or "float" => throw new UsageException($"--set {key}: '{value}' is not a valid {kind}."),
            _ => throw new UsageException($"--set {key}: the type must be int or float, not '{kind}'."),
        };
    }
}
