/*
 * Pairs the verdict on a settings file with a table: Sound carries the one it is given, the other
 * factories a new one, so CarriedProgress can pass Table on whatever the status.
 */
using System.Globalization;

namespace Fernhollow.Platform.Settings;

/// <summary>The outcome of reading one settings file; Detail says what was wrong with it.</summary>
internal readonly record struct ReadResult(ReadStatus Status, SettingsTable Table, string Detail)
{
    public static ReadResult Missing => new(ReadStatus.Missing, new SettingsTable(), "");

    public static ReadResult Sound(SettingsTable table) => new(ReadStatus.Sound, table, "");

    public static ReadResult Damaged(string detail) => new(ReadStatus.Damaged, new SettingsTable(), detail);

    public static ReadResult Special(string detail) => new(ReadStatus.Special, new SettingsTable(), detail);

    public static ReadResult Unreadable(string detail) => new(ReadStatus.Unreadable, new SettingsTable(), detail);

    /// <summary>
    /// Detail is a fragment for a longer notice: version 3 gives "format 3", which CarriedProgress
    /// puts in brackets.
    /// </summary>
    public static ReadResult Newer(int version) =>
        new(ReadStatus.Newer, new SettingsTable(), string.Create(CultureInfo.InvariantCulture, $"format {version}"));
}
