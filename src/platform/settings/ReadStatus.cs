namespace Fernhollow.Platform.Settings;

/// <summary>What reading one settings file found.</summary>
internal enum ReadStatus
{
    Missing,
    Sound,
    Damaged,
    Newer,

    /// <summary>A pipe, a device or a folder: never read, and no saved state.</summary>
    Special,

    /// <summary>Could not be read, time after time: it may well be sound, so it is never written over.</summary>
    Unreadable,
}
