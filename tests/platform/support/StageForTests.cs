/*
 * Builds a bare stage with in-memory settings and a fixed random seed, so that its random numbers
 * repeat from run to run.
 */
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Timing;

namespace Fernhollow.Platform.Tests.Support;

internal static class StageForTests
{
    public static Stage Create(bool strict = true, IDebugLog? log = null) => new("test", new StageServices
    {
        Clock = new FrameClock(),
        Settings = new MemorySettings(),
        Random = new SeededRandom(1),
        Log = log ?? new RecordingDebugLog(),
        Strict = strict,
    });
}
