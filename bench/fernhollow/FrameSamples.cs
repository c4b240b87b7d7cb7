using System.Diagnostics;
using Fernhollow.Platform.Hosting;

namespace Fernhollow.Bench;

/// <summary>Frames of a warmed-up runtime at 60 frames a second: each one's cost, and the bytes they allocated together.</summary>
internal static class FrameSamples
{
    public const float FrameTime = 1f / 60;

    /// <summary>The costs in microseconds, sorted, and the bytes the measured frames allocated.</summary>
    /// <param name="eachFrame">What a frame does beside the runtime's step, measured with it.</param>
    public static (double[] Microseconds, long Allocated) Measure(Runtime runtime, int warmupFrames, int measuredFrames, Action? eachFrame = null)
    {
        for (var i = 0; i < warmupFrames; i++)
        {
            eachFrame?.Invoke();
            runtime.Step(FrameTime);
        }

        var samples = new double[measuredFrames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < measuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            eachFrame?.Invoke();
            runtime.Step(FrameTime);
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(samples);
        return (samples, allocated);
    }

    public static BenchResult Result(string name, (double[] Microseconds, long Allocated) measured, string goal)
    {
        var samples = measured.Microseconds;
        return new BenchResult(name, samples[samples.Length / 2], samples[samples.Length * 99 / 100], (double)measured.Allocated / samples.Length, goal);
    }

    /// <summary>The same for samples in any order, of frames or of other work.</summary>
    public static BenchResult Summarise(string name, double[] samples, long allocated, string goal)
    {
        Array.Sort(samples);
        return Result(name, (samples, allocated), goal);
    }
}
