namespace Fernhollow.Platform.Settings;

/// <summary>
/// What opening found: the settings to start with, whether they may be saved over the file,
/// and the line to tell the player, if any.
/// </summary>
internal readonly record struct LoadedSettings(SettingsTable Table, bool Persist, string? Notice)
{
    public static LoadedSettings Quietly(SettingsTable table) => new(table, true, null);

    public static LoadedSettings MemoryOnly(string notice) => new(new SettingsTable(), false, notice);
}
