using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Settings;
using Fernhollow.Scenes;

namespace Fernhollow.Bench;

/// <summary>The facility with every room, piece and resident open: residents walking, touching, playing, and the income ticking.</summary>
internal static class FacilityBench
{
    // Long enough that every resident has played its interactions and holds the routines it runs.
    private const int WarmupFrames = 60 * 300;
    private const int MeasuredFrames = 60 * 300;

    public static BenchResult WholeHome() => Open(
        FacilityScene.Definition, HomePlan.Default, WarmupFrames, MeasuredFrames, stage => $"the whole facility open: {OpenHome.CountResidents(stage)} residents walking and playing", "median ≤ 30 µs, 0 bytes/frame");

    /// <summary>Frames of a facility scene built from <paramref name="home"/> with all of it open, named once it has run.</summary>
    public static BenchResult Open(SceneDefinition scene, HomePlan home, int warmupFrames, int measuredFrames, Func<Stage, string> name, string goal)
    {
        var store = new StoredSettings();
        OpenHome.Write(store, home);
        var runtime = BenchGame.Load(scene, store, store);
        var stage = runtime.Stage;
        var measured = FrameSamples.Measure(runtime, warmupFrames, measuredFrames);
        return FrameSamples.Result(name(stage), measured, goal);
    }
}
