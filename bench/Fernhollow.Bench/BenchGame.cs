using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Settings;
using Fernhollow.Platform.Timing;

namespace Fernhollow.Bench;

/// <summary>One scene loaded as the game loads it, with a seeded random and a silent log, and the loop that steps it.</summary>
internal static class BenchGame
{
    public static (FrameLoop Loop, Stage Stage) Load(SceneDefinition scene, ISettingsStore settings, params IEndOfFrame[] endOfFrame)
    {
        var clock = new FrameClock();
        var services = new StageServices { Clock = clock, Settings = settings, Random = new SeededRandom(1), Log = new TextWriterDebugLog(TextWriter.Null) };
        var director = new SceneDirector(new SceneCatalog().Add(scene), services);
        director.LoadNow(scene.Name);
        return (new FrameLoop(director, clock, null, endOfFrame), director.Current);
    }
}
