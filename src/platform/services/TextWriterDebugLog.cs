namespace Fernhollow.Platform.Services;

/// <summary>Writes log lines to a writer; the desktop host passes standard error.</summary>
public sealed class TextWriterDebugLog(TextWriter writer) : IDebugLog
{
    public void Line(string text) => writer.WriteLine(text);
}
