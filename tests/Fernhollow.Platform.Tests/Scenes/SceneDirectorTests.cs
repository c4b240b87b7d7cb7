/*
 * Checks when the scene director swaps scenes and in what order the old and new ones live and end.
 * Game builds a harness whose "main" scene numbers its builds and whose probes write to one shared
 * timeline, so a test can compare the whole sequence of events. The second scene, "other", gives
 * it something to switch from.
 */
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Tests.Support;
using Fernhollow.Platform.Timing;

namespace Fernhollow.Platform.Tests.Scenes;

public sealed class SceneDirectorTests
{
    private readonly List<string> timeline = [];
    private int builds;

    private Harness Game() => new(stage =>
    {
        builds++;
        var probe = stage.CreateObject("manager").Add(new Probe { Label = $"build{builds}", Timeline = timeline });
        // The routine never ends by itself, so a live count of 1 after a reload means the old
        // stage's routine was not carried over.
        probe.OnFirst = p => p.StartRoutine(Forever());
    }, new SceneDefinition("other", stage => stage.CreateObject("other").Add(new Probe { Label = "other", Timeline = timeline }), []));

    [Fact]
    public void AReloadAskedForInAStepHappensAtTheEndOfTheFrameFromAFreshDefinition()
    {
        var game = Game();
        var first = game.Stage;

        first.Scenes.Load(first.Scenes.ActiveSceneName);
        // Asking for the load must not swap the stage yet; that waits for the frame stepped next.
        Assert.Same(first, game.Stage);
        game.Frame();

        Assert.NotSame(first, game.Stage);
        Assert.False(first.IsLive);
        Assert.Equal(["build1:created", "build1:first", "build1:disabled", "build2:created", "build2:first"], timeline);
        Assert.Equal(1, game.Stage.Routines.LiveCount);
        Assert.NotNull(game.Stage.FindByName("manager"));
    }

    [Fact]
    public void LoadingTheFirstSceneGoesBackToIndexZero()
    {
        var game = Game();
        game.Director.LoadNow("other");
        // Drops the events of the first build and of the direct load, leaving those of LoadFirst.
        timeline.Clear();

        game.Stage.Scenes.LoadFirst();
        game.Frame();

        Assert.Equal("main", game.Stage.Name);
        // The main scene is built a second time, hence "build2": the counter belongs to the test
        // and outlives the stages.
        Assert.Equal(["other:disabled", "build2:created", "build2:first"], timeline);
    }

    [Fact]
    public void AnUnknownSceneIsRefusedWhenAskedFor()
    {
        var game = Game();

        Assert.Throws<ArgumentException>(() => game.Stage.Scenes.Load("nowhere"));
    }

    private static IEnumerator<Wait> Forever()
    {
        while (true)
        {
            yield return Wait.Frame;
        }
    }
}
