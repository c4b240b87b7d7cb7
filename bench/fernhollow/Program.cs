/*
 * Runs the benchmark cases and prints two tables, one of frame costs and one of other figures.
 * Each case adds to the shared lists, and the tables are printed after the last one. Two cases
 * start this same program again as a child, which takes the first branch, and read its output back
 * into those lists.
 */
using Fernhollow.Bench;

// The child must return before the tables are printed: its parent reads every line of its output
// as tab-separated fields.
if (args is [AloneRun.Argument, var run])
{
    AloneRun.Serve(run);
    return;
}

// Each case by a short key, so that a few of them can be run alone: `only walkers-1000 stress`.
var cases = new (string Key, Action<List<BenchResult>, List<Figure>> Run)[]
{
    ("empty", (results, _) => results.Add(PlatformFrameBench.Run("empty scene", behaviours: 0))),
    ("behaviours", (results, _) => results.Add(PlatformFrameBench.Run("1,000 behaviours with a frame step and a live routine", behaviours: 1000))),
    ("path", (results, _) => results.Add(NavigationBench.PathQuery())),
    ("walkers-100", (results, _) => results.Add(NavigationBench.Walkers(100))),
    ("walkers-1000", (results, _) => results.Add(NavigationBench.Walkers(1000))),
    ("wall", (results, _) => results.Add(NavigationBench.WallToggle())),
    ("facility", (results, _) => results.Add(FacilityBench.WholeHome())),
    ("quiet", (results, _) => results.Add(StressBench.Quiet())),
    ("classic", (results, _) => results.Add(ClassicBench.SecondRoomFull())),
    ("sound", (results, figures) =>
    {
        results.AddRange(SoundBench.WholeHome());
        figures.Add(SoundBench.Synthesis());
    }),
    ("stress", (results, figures) => AloneRun.Spawn(AloneRun.Stress, results, figures)),
    ("save", (results, _) => results.AddRange(SaveBench.Run())),
    ("headless", (results, figures) => AloneRun.Spawn(AloneRun.Headless, results, figures)),
};
// Null means that every case runs; `only` with no keys gives an empty list, and then none does.
var only = args is ["only", .. var keys] ? keys : null;
// Keys are checked before anything is measured, so a misspelt one ends the program at once with
// code 2.
if (only?.FirstOrDefault(key => !cases.Any(c => c.Key == key)) is { } unknown)
{
    Console.Error.WriteLine($"No case is named '{unknown}'; the cases: {string.Join(", ", cases.Select(c => c.Key))}.");
    Environment.Exit(2);
}

var results = new List<BenchResult>();
var figures = new List<Figure>();
// Cases run in the order listed above, whatever the order of the keys, and a key given twice runs
// once.
foreach (var (key, measure) in cases)
{
    if (only is null || only.Contains(key))
    {
        measure(results, figures);
    }
}

Console.WriteLine($"Machine: {Environment.ProcessorCount} cores; every case runs on one thread, the save's writer on a second.");
Console.WriteLine();
Console.WriteLine(BenchResult.Table(results));
Console.WriteLine(Figure.Table(figures));
