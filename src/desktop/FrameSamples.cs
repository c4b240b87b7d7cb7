/*
 * Keeps each frame's four costs at one shared slot of four parallel rings, which Add fills and the
 * percentile methods rank on request. Once the rings are full, each new frame overwrites the
 * oldest.
 */
using System.Diagnostics;

namespace Fernhollow.Desktop;

/// <summary>Frame costs kept in preallocated rings, so measuring adds nothing to a frame's allocations.</summary>
internal sealed class FrameSamples
{
    /// <summary>
    /// Must stay a power of two, as Add wraps by masking with Capacity - 1.
    /// </summary>
    private const int Capacity = 1 << 15;
    private const int SettlingFrames = 60;
    private readonly double[] update = new double[Capacity];
    private readonly double[] draw = new double[Capacity];
    private readonly double[] submissions = new double[Capacity];
    private readonly double[] drawnBytes = new double[Capacity];
    private int count;

    /// <summary>
    /// Counts overwritten frames too, so it can exceed Capacity.
    /// </summary>
    public int Frames => count;

    public void Add(long updateTicks, long drawTicks, int drawSubmissions, long drawnAllocatedBytes)
    {
        // Frame 32768, counting from 0, lands in slot 0 again.
        var slot = count++ & (Capacity - 1);
        drawnBytes[slot] = drawnAllocatedBytes;
        update[slot] = Stopwatch.GetElapsedTime(0, updateTicks).TotalMilliseconds;
        draw[slot] = Stopwatch.GetElapsedTime(0, drawTicks).TotalMilliseconds;
        submissions[slot] = drawSubmissions;
    }

    /// <summary>
    /// Sums each frame's parts before ranking, since separate percentiles may come from different
    /// frames.
    /// </summary>
    public double Percentile(bool ofUpdate, bool ofDraw, double fraction) =>
        Percentile(i => (ofUpdate ? update[i] : 0) + (ofDraw ? draw[i] : 0), fraction);

    public double SubmissionsPercentile(double fraction) => Percentile(i => submissions[i], fraction);

    /// <summary>Managed bytes the drawing of a frame allocated; the first second's frames, which build the painters' caches, are left out.</summary>
    public double DrawnBytesPercentile(double fraction) => Percentile(i => count <= Capacity && count > SettlingFrames && i < SettlingFrames ? 0 : drawnBytes[i], fraction);

    private double Percentile(Func<int, double> sample, double fraction)
    {
        var n = Math.Min(count, Capacity);
        if (n == 0)
        {
            return 0;
        }

        // Sorting a copy leaves the rings' slots aligned.
        var values = new double[n];
        for (var i = 0; i < n; i++)
        {
            values[i] = sample(i);
        }

        Array.Sort(values);
        // With 200 samples, 0.5 picks index 100; 1 would give 200, so it is clamped to 199.
        return values[Math.Min(n - 1, (int)(fraction * n))];
    }
}
