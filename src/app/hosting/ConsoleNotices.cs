using Fernhollow.Platform.Services;

namespace Fernhollow.App.Hosting;

/// <summary>Player notices on the error stream; the window also shows them.</summary>
public sealed class ConsoleNotices(TextWriter writer) : IPlayerNotices
{
    private readonly List<string> posted = [];

    public IReadOnlyList<string> Posted => posted;

    public void Post(string line)
    {
        posted.Add(line);
        writer.WriteLine(line);
        writer.Flush();
    }
}
