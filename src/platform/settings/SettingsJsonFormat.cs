namespace Fernhollow.Platform.Settings;

/// <summary>The names and the version of the settings file format (see docs/stored-settings.md).</summary>
internal static class SettingsJsonFormat
{
    public const int Version = 1;

    public const string FormatMember = "format";
    public const string IntsMember = "ints";
    public const string FloatsMember = "floats";

    public const string NaN = "NaN";
    public const string PositiveInfinity = "Infinity";
    public const string NegativeInfinity = "-Infinity";
}
