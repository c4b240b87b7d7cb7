namespace Fernhollow.Platform.Settings;

/// <summary>What reading one settings file found.</summary>
internal enum ReadStatus
{
    Missing,
    Sound,
    Damaged,
    Newer,
}
