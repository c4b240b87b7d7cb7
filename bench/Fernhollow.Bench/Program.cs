/*
 * Runs the cases one after another in the order listed, and prints their results as one table once
 * the last has finished.
 */
using Fernhollow.Bench;

var results = new List<BenchResult>
{
    PlatformFrameBench.Run("empty scene", behaviours: 0),
    PlatformFrameBench.Run("1,000 behaviours with a frame step and a live routine", behaviours: 1000),
    NavigationBench.PathQuery(),
    NavigationBench.Walkers(100),
    NavigationBench.Walkers(1000),
    NavigationBench.WallToggle(),
    FacilityBench.WholeHome(),
    ClassicBench.SecondRoomFull(),
};

Console.WriteLine(BenchResult.Table(results));
