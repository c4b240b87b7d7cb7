/*
 * Wires the platform's services, scene catalog, director and frame loop together for a test, with
 * settings in memory, a recorded log and a fixed random seed. The constructor loads "main" before
 * it returns, so the build callback has already run and Stage is ready. After that, time passes
 * only when the test calls Frame, Frames or Run.
 */
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Timing;

namespace Fernhollow.Platform.Tests.Support;

/// <summary>A headless game: one scene built by the test, stepped frame by frame.</summary>
internal sealed class Harness
{
    private readonly FrameLoop loop;

    public Harness(Action<Stage> build, params SceneDefinition[] more)
    {
        Services = new StageServices
        {
            Clock = Clock,
            Settings = new MemorySettings(),
            Random = new SeededRandom(1),
            Log = new RecordingDebugLog(),
            Strict = true,
        };
        // Added before the others, so "main" has index zero and is the scene that LoadFirst
        // returns to.
        var catalog = new SceneCatalog().Add(new SceneDefinition("main", build, []));
        foreach (var scene in more)
        {
            catalog.Add(scene);
        }

        Director = new SceneDirector(catalog, Services);
        loop = new FrameLoop(Director, Clock);
        Director.LoadNow("main");
    }

    public FrameClock Clock { get; } = new();

    public StageServices Services { get; }

    public SceneDirector Director { get; }

    public Stage Stage => Director.Current;

    public int PhysicsStepsLastFrame => loop.PhysicsStepsLastFrame;

    public void Frame(float frameTime = 1f / 60) => loop.Step(frameTime);

    public void Frames(int count, float frameTime = 1f / 60)
    {
        for (var i = 0; i < count; i++)
        {
            loop.Step(frameTime);
        }
    }

    /// <summary>Steps whole frames until game time has moved on by at least the given seconds.</summary>
    public void Run(double seconds, float frameTime = 1f / 60)
    {
        // The small tolerance keeps a sum of frame times that rounding left just short from
        // costing one more frame. The loop ends only if the clock moves on, so the game must not
        // be paused.
        var end = Clock.Time + seconds - 1e-9;
        while (Clock.Time < end)
        {
            loop.Step(frameTime);
        }
    }
}
