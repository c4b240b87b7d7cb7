namespace Fernhollow.Platform.Settings;

/// <summary>Another running game holds the settings store; the host ends with exit code 3.</summary>
public sealed class SettingsInUseException : IOException
{
    public SettingsInUseException()
        : this("The settings are in use by another running Fernhollow.")
    {
    }

    public SettingsInUseException(string message)
        : base(message)
    {
    }

    public SettingsInUseException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    internal SettingsInUseException(SettingsPaths paths, IOException innerException)
        : base($"Another Fernhollow is already running with the settings at {NoticeText.Path(paths.File)}.", innerException)
    {
    }
}
