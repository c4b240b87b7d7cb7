/*
 * Measures what a frame costs once the whole default home is open. WholeHome writes the counts
 * that open the home to a settings store, loads the facility scene over that store, and hands a
 * frame loop to FrameSamples for the warm-up and the timed frames. The one store serves twice: as
 * the scene's settings and as the loop's end-of-frame work. Residents are counted from the stage
 * after the last frame, for the case's name.
 */
using System.Globalization;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Settings;
using Fernhollow.Platform.Timing;
using Fernhollow.Scenes;

namespace Fernhollow.Bench;

/// <summary>The facility with every room, piece and resident open: residents walking, touching, playing, and the income ticking.</summary>
internal static class FacilityBench
{
    // Long enough that every resident has played its interactions and holds the routines it runs.
    private const int WarmupFrames = 60 * 300;
    private const int MeasuredFrames = 60 * 300;

    public static BenchResult WholeHome()
    {
        var clock = new FrameClock();
        var store = new StoredSettings();
        // The counts go in before the load, so that they are already there when the scene is
        // built.
        OpenEverything(store, HomePlan.Default);
        var services = new StageServices { Clock = clock, Settings = store, Random = new SeededRandom(1), Log = new TextWriterDebugLog(TextWriter.Null) };
        var director = new SceneDirector(new SceneCatalog().Add(FacilityScene.Definition), services);
        director.LoadNow(FacilityScene.Name);
        var loop = new FrameLoop(director, clock, null, store);
        var measured = FrameSamples.Measure(loop, WarmupFrames, MeasuredFrames);
        return FrameSamples.Result($"the whole facility open: {CountResidents(director.Current)} residents walking and playing", measured, "median ≤ 250 µs, 0 bytes/frame");
    }

    private static void OpenEverything(ISettingsStore store, HomePlan home)
    {
        store.WriteInt("roomsOpened", home.Rooms.Count);
        for (var i = 0; i < home.Rooms.Count; i++)
        {
            store.WriteInt(string.Create(CultureInfo.InvariantCulture, $"room{i}Interactives"), home.Rooms[i].Pieces.Count);
            store.WriteInt(string.Create(CultureInfo.InvariantCulture, $"room{i}Characters"), home.Rooms[i].Residents.Count);
        }
    }

    private static int CountResidents(Stage stage)
    {
        var count = 0;
        foreach (var root in stage.Roots)
        {
            count += Count(root);
        }

        return count;

        static int Count(SceneObject node)
        {
            // A node without a Character, or one that is inactive, adds nothing itself, but its
            // children are still visited, so residents nested under plain objects are found.
            var here = node.ActiveInScene && node.Get<Character>() is not null ? 1 : 0;
            foreach (var child in node.Children)
            {
                here += Count(child);
            }

            return here;
        }
    }
}
