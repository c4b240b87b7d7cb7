namespace Fernhollow.Platform.Settings;

/// <summary>The kind of value a stored key holds.</summary>
public enum SettingKind
{
    Int,
    Float,
}
