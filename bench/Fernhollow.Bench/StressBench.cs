using Fernhollow.Platform.Scenes;
using Fernhollow.Scenes;

namespace Fernhollow.Bench;

/// <summary>The stress home, everything open: a thousand residents walking the long row of rooms and playing at its furniture.</summary>
internal static class StressBench
{
    // Two minutes of play: every resident holds a target and its walk, and the crowds at the doorways have formed.
    private const int WarmupFrames = 60 * 120;
    private const int MeasuredFrames = 60 * 60;

    public static BenchResult Run()
    {
        var home = StressHome.Plan();
        var scene = new SceneDefinition("stress home", stage => FacilityScene.Build(stage, FacilityTuning.Default, home), []);
        return FacilityBench.Open(
            scene,
            home,
            WarmupFrames,
            MeasuredFrames,
            stage => $"stress home: {OpenHome.CountResidents(stage):N0} residents walking and playing, {home.Rooms.Count} rooms, {StressHome.CountPieces(home):N0} pieces",
            "median ≤ 4,000 µs, 0 bytes/frame");
    }
}
