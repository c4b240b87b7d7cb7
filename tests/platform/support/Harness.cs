using Fernhollow.Platform.Hosting;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Services;

namespace Fernhollow.Platform.Tests.Support;

/// <summary>A headless game: one scene built by the test, stepped frame by frame at 60 frames a second unless told.</summary>
internal sealed class Harness : Timeline
{
    public Harness(Action<Stage> build, params SceneDefinition[] more)
        : base(new Runtime(Catalog(build, more), new RuntimeSetup { Settings = new MemorySettings(), Log = new RecordingDebugLog(), Strict = true }), 1f / 60)
    {
        Runtime.Load("main");
    }

    public int PhysicsStepsLastFrame => Runtime.Loop.PhysicsStepsLastFrame;

    private static SceneCatalog Catalog(Action<Stage> build, SceneDefinition[] more)
    {
        var catalog = new SceneCatalog().Add(new SceneDefinition("main", build, []));
        foreach (var scene in more)
        {
            catalog.Add(scene);
        }

        return catalog;
    }
}
