/*
 * Tests how one stage replaces another: a load asked for through a stage's Scenes waits for the
 * end of the frame, when the old stage is disabled and a new one is built from the scene's
 * definition. Game sets up a first scene, which is named "main", and a second called "other". Each
 * build of the first scene takes the next number as its probe's label, so the timeline tells which
 * stage ran a step.
 */
using Fernhollow.Platform.Scene;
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
        // Gives each build an endless routine, so a count of one after a reload means that the new
        // stage has its own and nothing was carried over.
        probe.OnFirst = p => p.StartRoutine(Forever());
    }, new SceneDefinition("other", stage => stage.CreateObject("other").Add(new Probe { Label = "other", Timeline = timeline }), []));

    [Fact]
    public void AReloadAskedForInAStepHappensAtTheEndOfTheFrameFromAFreshDefinition()
    {
        var game = Game();
        var first = game.Stage;

        first.Scenes.Load(first.Scenes.ActiveSceneName);
        // Load only notes the request; the current stage stays in place until the frame has run.
        Assert.Same(first, game.Stage);
        game.Frame();

        Assert.NotSame(first, game.Stage);
        Assert.False(first.IsLive);
        // The old stage is disabled before the new one is created, and the new one reaches its
        // first-active step within the same frame.
        Assert.Equal(["build1:created", "build1:first", "build1:disabled", "build2:created", "build2:first"], timeline);
        Assert.Equal(1, game.Stage.Routines.LiveCount);
        Assert.NotNull(game.Stage.FindByName("manager"));
    }

    [Fact]
    public void LoadingTheFirstSceneGoesBackToIndexZero()
    {
        var game = Game();
        // LoadNow replaces the stage without waiting for a frame, so clearing the timeline next
        // leaves only the way back to be checked.
        game.Director.LoadNow("other");
        timeline.Clear();

        game.Stage.Scenes.LoadFirst();
        game.Frame();

        Assert.Equal("main", game.Stage.Name);
        Assert.Equal(["other:disabled", "build2:created", "build2:first"], timeline);
    }

    [Fact]
    public void AStageWhoseReplacementIsAskedForChangesTheStoreNoMoreWhileItsNextStageDoes()
    {
        var game = new Harness(stage =>
        {
            builds++;
            var key = $"build{builds}";
            var writer = stage.CreateObject("writer").Add(new Probe { Label = key, Timeline = timeline });
            writer.OnFirst = p => p.StartRoutine(WriteEveryFrame(p.Stage, key));
        });
        game.Frame();
        var old = game.Stage;

        old.Settings.RemoveAll();
        // From this call on, writes through the old stage are dropped, though its routine may
        // still run in the frame below. Otherwise that routine would put "build1" back after
        // RemoveAll had cleared it.
        old.Scenes.Load(old.Scenes.ActiveSceneName);
        old.Settings.WriteInt("late", 1);
        old.Settings.WriteFloat("late", 1f);
        game.Frame();
        old.Settings.WriteInt("afterwards", 1);

        Assert.NotSame(old, game.Stage);
        Assert.False(game.Services.Settings.Contains("build1"));
        Assert.False(game.Services.Settings.Contains("late"));
        Assert.False(game.Services.Settings.Contains("afterwards"));
        // The store itself still takes writes: the new stage's routine has written its key through
        // its own Settings.
        Assert.True(game.Services.Settings.Contains("build2"));
    }

    [Fact]
    public void AnUnknownSceneIsRefusedWhenAskedFor()
    {
        var game = Game();

        // The refusal comes from the call itself, so no frame is run.
        Assert.Throws<ArgumentException>(() => game.Stage.Scenes.Load("nowhere"));
    }

    private static IEnumerator<Wait> WriteEveryFrame(Stage stage, string key)
    {
        for (var frame = 0; ; frame++)
        {
            stage.Settings.WriteInt(key, frame);
            yield return Wait.Frame;
        }
    }

    private static IEnumerator<Wait> Forever()
    {
        while (true)
        {
            yield return Wait.Frame;
        }
    }
}
