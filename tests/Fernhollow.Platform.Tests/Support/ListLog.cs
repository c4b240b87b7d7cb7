/*
 * Keeps debug lines in memory, in order, for a test to read back.
 */
using Fernhollow.Platform.Services;

namespace Fernhollow.Platform.Tests.Support;

internal sealed class ListLog : IDebugLog
{
    public List<string> Lines { get; } = [];

    public void Line(string text) => Lines.Add(text);
}
