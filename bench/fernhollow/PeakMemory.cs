using System.Diagnostics;
using System.Globalization;

namespace Fernhollow.Bench;

/// <summary>
/// The most memory a run of this process takes: the working set's peak, which the system keeps,
/// and the managed heap's, sampled every few milliseconds while the run goes on.
/// </summary>
internal sealed class PeakMemory : IDisposable
{
    private static readonly TimeSpan Every = TimeSpan.FromMilliseconds(5);

    private readonly Timer sampler;
    private long managed;

    public PeakMemory() => sampler = new Timer(_ => Sample(), null, TimeSpan.Zero, Every);

    /// <summary>The two peaks so far, in MB, for the table.</summary>
    public IEnumerable<Figure> Figures(string run, string workingSetGoal, string managedGoal)
    {
        Sample();
        using var self = Process.GetCurrentProcess();
        yield return new Figure($"{run}: working set, peak", Megabytes(self.PeakWorkingSet64), workingSetGoal);
        yield return new Figure($"{run}: managed heap, peak", Megabytes(Interlocked.Read(ref managed)), managedGoal);
    }

    public void Dispose() => sampler.Dispose();

    private static string Megabytes(long bytes) => string.Create(CultureInfo.InvariantCulture, $"{bytes / 1048576.0:F1} MB");

    private void Sample()
    {
        var now = GC.GetTotalMemory(forceFullCollection: false);
        long seen;
        do
        {
            seen = Interlocked.Read(ref managed);
        }
        while (now > seen && Interlocked.CompareExchange(ref managed, now, seen) != seen);
    }
}
