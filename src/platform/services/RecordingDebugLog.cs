namespace Fernhollow.Platform.Services;

/// <summary>Keeps log lines in memory, so that tests can read what was logged.</summary>
public sealed class RecordingDebugLog : IDebugLog
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines => lines;

    public void Line(string text) => lines.Add(text);
}
