/*
 * Keeps posted notices in order, so tests can count and read them.
 */
using Fernhollow.Platform.Services;

namespace Fernhollow.Platform.Tests.Settings;

internal sealed class RecordedNotices : IPlayerNotices
{
    public List<string> Lines { get; } = [];

    public void Post(string line) => Lines.Add(line);
}
