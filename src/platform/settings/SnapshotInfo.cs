namespace Fernhollow.Platform.Settings;

/// <summary>One snapshot of the progress: when it was taken (local time) and its file.</summary>
public sealed record SnapshotInfo(DateTime Time, string File);
