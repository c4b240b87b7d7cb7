namespace Fernhollow.Platform.Settings;

/// <summary>What reading one file found, before its bytes are looked at.</summary>
internal enum FileReadStatus
{
    Missing,
    Read,

    /// <summary>Not a regular file: a pipe, a device, a folder. Never read.</summary>
    Special,
    TooLarge,

    /// <summary>The system refused or failed the read; the file may well be sound.</summary>
    Failed,
}
