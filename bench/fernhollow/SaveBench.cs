using System.Diagnostics;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Settings;
using Fernhollow.Scenes;

namespace Fernhollow.Bench;

/// <summary>
/// The end-of-frame save of the whole facility on a store on disk: what a frame with a purchase
/// pays to hand the state to the writer thread, and what that thread's write costs, the file
/// replaced with its backup kept.
/// </summary>
internal static class SaveBench
{
    private const int WarmupFrames = 600;
    private const int Purchases = 3_000;
    private const int Writes = 300;

    public static IEnumerable<BenchResult> Run()
    {
        var folder = Directory.CreateTempSubdirectory("fernhollow-bench-");
        try
        {
            var path = Path.Combine(folder.FullName, SettingsFile.FileName);
            return [HandOffs(path), FileWrites(path)];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static BenchResult HandOffs(string path)
    {
        using var store = SettingsFile.Open(path, new SilentNotices());
        OpenHome.Write(store, HomePlan.Default);
        var timed = new TimedEndOfFrame(store, Purchases);
        Shopper shopper = null!;
        var scene = new SceneDefinition(FacilityScene.Name, stage =>
        {
            FacilityScene.Build(stage, FacilityTuning.Default, HomePlan.Default);
            shopper = stage.CreateObject("Shopper").Add<Shopper>();
        }, []);
        var runtime = BenchGame.Load(scene, store, timed);
        for (var i = 0; i < WarmupFrames; i++)
        {
            runtime.Step(FrameSamples.FrameTime);
        }

        shopper.Buying = true;
        timed.Recording = true;
        for (var i = 0; i < Purchases; i++)
        {
            runtime.Step(FrameSamples.FrameTime);
        }

        return FrameSamples.Summarise("save: a frame's hand-off of the store after a purchase, whole facility (per frame)", timed.Samples, timed.Allocated, "median ≤ 100 µs, 0 bytes/frame");
    }

    /// <summary>
    /// The writer thread's write, on its own: one change handed off at a time and waited for until
    /// it is on disk, which is what a clean exit waits for. The hand-off is a small share of it.
    /// </summary>
    private static BenchResult FileWrites(string path)
    {
        using var store = SettingsFile.Open(path, new SilentNotices());
        var samples = new double[Writes];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Writes; i++)
        {
            store.WriteInt("benchWrite", i);
            var start = Stopwatch.GetTimestamp();
            store.Flush();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var size = new FileInfo(path).Length;
        return FrameSamples.Summarise($"save: the writer thread's write of it, {size:N0} bytes, file replaced and synced (per write)", samples, allocated, "p99 ≤ 250,000 µs, off the main thread");
    }
}
