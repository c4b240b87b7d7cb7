using System.Diagnostics;
using Fernhollow.Platform.Timing;

namespace Fernhollow.Bench;

/// <summary>Frames of 1/60 s: some to warm up, then each measured one timed, and what the measured ones allocate counted.</summary>
internal static class FrameRun
{
    public static (double[] Samples, long Allocated) Measure(FrameLoop loop, int warmupFrames, int measuredFrames)
    {
        for (var i = 0; i < warmupFrames; i++)
        {
            loop.Step(1f / 60);
        }

        var samples = new double[measuredFrames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < measuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            loop.Step(1f / 60);
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }

        return (samples, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
