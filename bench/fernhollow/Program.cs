using Fernhollow.Bench;

if (args is [AloneRun.Argument, var run])
{
    AloneRun.Serve(run);
    return;
}

var results = new List<BenchResult>
{
    PlatformFrameBench.Run("empty scene", behaviours: 0),
    PlatformFrameBench.Run("1,000 behaviours with a frame step and a live routine", behaviours: 1000),
    NavigationBench.PathQuery(),
    NavigationBench.Walkers(100),
    NavigationBench.Walkers(1000),
    NavigationBench.WallToggle(),
    FacilityBench.WholeHome(),
    StressBench.Quiet(),
    ClassicBench.SecondRoomFull(),
};
results.AddRange(SoundBench.WholeHome());
var figures = new List<Figure> { SoundBench.Synthesis() };
AloneRun.Spawn(AloneRun.Stress, results, figures);
results.AddRange(SaveBench.Run());
AloneRun.Spawn(AloneRun.Headless, results, figures);

Console.WriteLine($"Machine: {Environment.ProcessorCount} cores; every case runs on one thread, the save's writer on a second.");
Console.WriteLine();
Console.WriteLine(BenchResult.Table(results));
Console.WriteLine(Figure.Table(figures));
