/*
 * Drops each line it is given, so posting has no effect.
 */
using Fernhollow.Platform.Services;

namespace Fernhollow.Bench;

internal sealed class SilentNotices : IPlayerNotices
{
    public void Post(string line)
    {
    }
}
