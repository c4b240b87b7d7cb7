/*
 * Measures a frame of a scene that holds only tickers, as many as the caller asks for, by loading
 * it in a runtime and passing that to FrameSamples.
 */
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;

namespace Fernhollow.Bench;

/// <summary>Frames of the bare platform: lifecycle passes, routines, and the frame loop itself.</summary>
internal static class PlatformFrameBench
{
    private const int WarmupFrames = 2_000;
    private const int MeasuredFrames = 20_000;

    public static BenchResult Run(string name, int behaviours)
    {
        var runtime = BenchGame.Load(new SceneDefinition("bench", stage => Populate(stage, behaviours), []), new NullSettings());
        return FrameSamples.Result(name, FrameSamples.Measure(runtime, WarmupFrames, MeasuredFrames), "0 bytes/frame");
    }

    private static void Populate(Stage stage, int count)
    {
        // Zero creates no objects, which leaves the bare runtime to be measured.
        for (var i = 0; i < count; i++)
        {
            stage.CreateObject($"ticker{i}").Add<Ticker>();
        }
    }
}
