/*
 * Measures path finding, crowds of walkers and changes to the walkable floor, all in the home that
 * BenchHome builds. Each case calls Load, which makes a fresh stage through Populate, so no case
 * inherits another's state. Walkers times frames of the runtime, while the other two time single
 * operations and pass their unsorted samples to Summarise. Fixed seeds keep the home and the
 * queries the same from run to run.
 */
using System.Diagnostics;
using System.Numerics;
using Fernhollow.Platform.Hosting;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Services;

namespace Fernhollow.Bench;

/// <summary>Paths across the home, a thousand walkers with contacts, and the floor painted again when a wall goes.</summary>
internal static class NavigationBench
{
    private const int WarmupFrames = 600;
    private const int MeasuredFrames = 3_000;

    /// <summary>Paths from the home's far west rooms to its far east ones, through every doorway between.</summary>
    public static BenchResult PathQuery()
    {
        var (stage, _, spots) = Load(walkers: 0);
        var corners = new List<Vector3>(64);
        var random = new SeededRandom(7);
        const int queries = 2_000;
        var samples = new double[queries];
        // Untimed queries first, so that first-call costs and the growth of the reused corner list
        // stay out of the samples. The first 16 spots lie in rooms 0 and 1, the last 16 in rooms
        // 10 and 11.
        for (var i = 0; i < 200; i++)
        {
            stage.Walkways.FindPath(spots[i % 16], spots[^(1 + (i % 16))], 0.3f, corners);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < queries; i++)
        {
            // The ends are drawn before the clock starts, so only the search is timed.
            var from = spots[random.Next(0, 16)];
            var to = spots[random.Next(spots.Count - 16, spots.Count)];
            var start = Stopwatch.GetTimestamp();
            stage.Walkways.FindPath(from, to, 0.3f, corners);
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }

        return FrameSamples.Summarise("path query across the 60 × 20 home (per query)", samples, GC.GetAllocatedBytesForCurrentThread() - before, "median ≤ 200 µs, 0 bytes");
    }

    public static BenchResult Walkers(int count)
    {
        var (stage, runtime, _) = Load(count);
        var measured = FrameSamples.Measure(runtime, WarmupFrames, MeasuredFrames);
        // The touching contacts are read after the measured frames, so the name tells the state
        // the crowd ended in.
        return FrameSamples.Result($"{count:N0} walkers with contacts ({stage.Contacts.Count} touching)", measured, count >= 1000 ? "median ≤ 1,200 µs, 0 bytes/frame" : "median ≤ 2,000 µs, 0 bytes/frame");
    }

    /// <summary>Hiding and showing one wall: the floor around it is painted again and its regions renumbered.</summary>
    public static BenchResult WallToggle()
    {
        var (stage, _, _) = Load(walkers: 0);
        // Every wall box has this same name, so the search yields one of them.
        var wall = stage.FindByName("wall")!;
        const int toggles = 400;
        var samples = new double[toggles];
        for (var i = 0; i < toggles; i++)
        {
            var start = Stopwatch.GetTimestamp();
            // Even turns hide the wall and odd ones show it; after 400 turns it stands again.
            wall.SetActive(i % 2 == 1);
            // Asking about the floor within the timed stretch makes sure that repainting left
            // until the next query is counted too.
            stage.Walkways.IsWalkable(Vector3.Zero, 0.3f);
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }

        return FrameSamples.Summarise("floor painted again after a wall is hidden or shown", samples, 0, "no hitch: well under a frame");
    }

    private static (Stage Stage, Runtime Runtime, List<Vector3> Spots) Load(int walkers)
    {
        var spots = new List<Vector3>();
        // The list is made before the load and filled by Populate during it, so the caller and the
        // residents share one list.
        var runtime = BenchGame.Load(new SceneDefinition("home", stage => Populate(stage, walkers, spots), []), new NullSettings());
        return (runtime.Stage, runtime, spots);
    }

    private static void Populate(Stage stage, int walkers, List<Vector3> spots)
    {
        var random = new SeededRandom(3);
        spots.AddRange(BenchHome.Build(stage, random));
        for (var i = 0; i < walkers; i++)
        {
            var resident = stage.CreateObject($"resident {i}");
            // A hundred walkers to a row, 0.6 apart, which is twice their radius, so neighbours
            // start side by side. Walker 250 stands at (30.5, 4.3). Rows are 1.9 apart, and a
            // thousand walkers reach 17.6 of the depth of 20.
            resident.Position = new Vector3(0.5f + (i % 100 * 0.6f), 0f, 0.5f + (i / 100 * 1.9f));
            resident.Add(new CapsuleVolume { Centre = new Vector3(0f, 0.9f, 0f), Radius = 0.3f, Height = 1.8f });
            resident.Add<MovingBody>();
            resident.Add(new WalkingAgent { Radius = 0.3f, Speed = 1.5f });
            resident.Add(new Resident { Stops = spots, First = i });
        }
    }
}
