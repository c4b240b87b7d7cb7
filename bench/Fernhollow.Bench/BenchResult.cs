using System.Globalization;
using System.Text;

namespace Fernhollow.Bench;

/// <summary>One measured case: the median cost of a frame and the bytes a frame allocates.</summary>
internal sealed record BenchResult(string Case, double MedianMicroseconds, double P99Microseconds, double BytesPerFrame, string Goal)
{
    /// <summary>The median and 99th percentile of the samples, which it sorts, and the bytes per sample.</summary>
    public static BenchResult Of(string name, double[] samples, long allocated, string goal)
    {
        Array.Sort(samples);
        return new BenchResult(name, samples[samples.Length / 2], samples[samples.Length * 99 / 100], (double)allocated / samples.Length, goal);
    }

    public static string Table(IEnumerable<BenchResult> results)
    {
        var text = new StringBuilder("| case | median µs/frame | p99 µs/frame | bytes/frame | goal |\n|---|---:|---:|---:|---|\n");
        foreach (var r in results)
        {
            text.Append(CultureInfo.InvariantCulture, $"| {r.Case} | {r.MedianMicroseconds:F2} | {r.P99Microseconds:F2} | {r.BytesPerFrame:F1} | {r.Goal} |\n");
        }

        return text.ToString();
    }
}
