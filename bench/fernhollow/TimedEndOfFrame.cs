/*
 * Forwards every call to the wrapped service, and times it only while Recording is set and the
 * buffer has room. The buffer is allocated up front, so storing a sample adds nothing to
 * Allocated.
 */
using System.Diagnostics;
using Fernhollow.Platform.Timing;

namespace Fernhollow.Bench;

/// <summary>The end of frame of another service, its cost and the bytes it allocates taken while recording.</summary>
internal sealed class TimedEndOfFrame(IEndOfFrame inner, int capacity) : IEndOfFrame
{
    private readonly double[] samples = new double[capacity];

    public bool Recording { get; set; }

    public int Count { get; private set; }

    public long Allocated { get; private set; }

    /// <summary>
    /// Each read copies the filled part, so take it after recording.
    /// </summary>
    public double[] Samples => samples[..Count];

    public void EndFrame()
    {
        if (!Recording || Count == samples.Length)
        {
            inner.EndFrame();
            return;
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        inner.EndFrame();
        samples[Count++] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        Allocated += GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
