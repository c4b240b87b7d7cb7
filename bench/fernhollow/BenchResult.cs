using System.Globalization;
using System.Text;

namespace Fernhollow.Bench;

/// <summary>One measured case: the median cost of a frame and the bytes a frame allocates.</summary>
internal sealed record BenchResult(string Case, double MedianMicroseconds, double P99Microseconds, double BytesPerFrame, string Goal)
{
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
