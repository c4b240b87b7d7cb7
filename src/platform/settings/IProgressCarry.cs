namespace Fernhollow.Platform.Settings;

/// <summary>What the game may do with the progress as a whole: write it out to a file, read one and take it.</summary>
public interface IProgressCarry
{
    /// <summary>The progress as it is now, for a question to set against what a file holds.</summary>
    ISettingsStore Current { get; }

    /// <summary>Writes the progress to a new file named with the date and time; the line to tell: where it went, or why not.</summary>
    string Export();

    /// <summary>Reads a file as strictly as the store reads its own.</summary>
    CarriedProgress Read(string path);

    /// <summary>The snapshots kept beside the store, newest first.</summary>
    IReadOnlyList<SnapshotInfo> Snapshots();

    /// <summary>Takes the file's progress in place of this one, after a snapshot of this one.</summary>
    void Take(CarriedProgress progress);
}
