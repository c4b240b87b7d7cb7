using Fernhollow.Platform.Scenes;
using Fernhollow.Scenes;

namespace Fernhollow.Bench;

/// <summary>
/// The stress home, everything open: a thousand residents walking the long row of rooms and playing
/// at its furniture; and the same home with only a few residents, whose cost should follow what moves.
/// </summary>
internal static class StressBench
{
    // Two minutes of play: every resident holds a target and its walk, and the crowds at the doorways have formed.
    private const int WarmupFrames = 60 * 120;
    private const int MeasuredFrames = 60 * 60;
    private const int QuietResidents = 20;

    public static BenchResult Run() => Home(StressHome.Residents, "stress home", "median ≤ 1,000 µs, p99 ≤ 2,500 µs, 0 bytes/frame");

    public static BenchResult Quiet() => Home(QuietResidents, "quiet home", "median ≤ 100 µs, 0 bytes/frame");

    private static BenchResult Home(int residents, string title, string goal)
    {
        var home = StressHome.Plan(residents);
        var scene = new SceneDefinition(title, stage => FacilityScene.Build(stage, FacilityTuning.Default, home), []);
        return FacilityBench.Open(
            scene,
            home,
            WarmupFrames,
            MeasuredFrames,
            stage => $"{title}: {OpenHome.CountResidents(stage):N0} residents walking and playing, {home.Rooms.Count} rooms, {StressHome.CountPieces(home):N0} pieces",
            goal);
    }
}
