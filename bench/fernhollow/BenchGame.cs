using Fernhollow.Platform.Hosting;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Settings;
using Fernhollow.Platform.Timing;

namespace Fernhollow.Bench;

/// <summary>One scene loaded in the game's runtime, with a seeded random and a silent log.</summary>
internal static class BenchGame
{
    public static Runtime Load(SceneDefinition scene, ISettingsStore settings, params IEndOfFrame[] endOfFrame)
    {
        var runtime = new Runtime(new SceneCatalog().Add(scene), new RuntimeSetup { Settings = settings, Log = new TextWriterDebugLog(TextWriter.Null), EndOfFrame = endOfFrame });
        runtime.Load(scene.Name);
        return runtime;
    }
}
