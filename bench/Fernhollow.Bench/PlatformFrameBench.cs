/*
 * Measures a frame of a scene that holds nothing but a chosen number of tickers. Run wraps
 * Populate in a scene definition, loads it through a director, and times the loop that steps it.
 * Settings are the null store, so no saved value bears on the result.
 */
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Timing;

namespace Fernhollow.Bench;

/// <summary>Frames of the bare platform: lifecycle passes, routines, and the frame loop itself.</summary>
internal static class PlatformFrameBench
{
    private const int WarmupFrames = 2_000;
    private const int MeasuredFrames = 20_000;

    public static BenchResult Run(string name, int behaviours)
    {
        var clock = new FrameClock();
        var services = new StageServices { Clock = clock, Settings = new NullSettings(), Random = new SeededRandom(1), Log = new TextWriterDebugLog(TextWriter.Null) };
        var catalog = new SceneCatalog().Add(new SceneDefinition("bench", stage => Populate(stage, behaviours), []));
        var director = new SceneDirector(catalog, services);
        director.LoadNow("bench");
        var loop = new FrameLoop(director, clock);
        return FrameSamples.Result(name, FrameSamples.Measure(loop, WarmupFrames, MeasuredFrames), "0 bytes/frame");
    }

    private static void Populate(Stage stage, int count)
    {
        // A count of zero creates nothing, which makes the empty scene the baseline for the case
        // with tickers.
        for (var i = 0; i < count; i++)
        {
            stage.CreateObject($"ticker{i}").Add<Ticker>();
        }
    }
}
