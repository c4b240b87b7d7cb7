/*
 * Checks how a frame's time is divided: how many fixed physics steps it runs, in which order
 * physics, frame steps and routines come, and what pausing, stalling and long runs do to the
 * clock. Each test steps a Harness by hand and reads the step count, the clock or the lines a
 * Probe logged.
 */
using Fernhollow.Platform.Tests.Support;

namespace Fernhollow.Platform.Tests.Timing;

public sealed class FrameLoopTests
{
    /// <summary>
    /// The physics step is 0.02 seconds and the remainder carries over. At 0.05 the first frame
    /// runs 2 steps and keeps 0.01; the next has 0.06 and runs 3.
    /// </summary>
    [Theory]
    [InlineData(0.01f, new[] { 0, 1, 0, 1, 0, 1 })]
    [InlineData(0.02f, new[] { 1, 1, 1, 1 })]
    [InlineData(1f / 60, new[] { 0, 1, 1, 1, 1, 1, 0, 1 })]
    [InlineData(0.05f, new[] { 2, 3, 2, 3 })]
    [InlineData(0.1f, new[] { 5, 5, 5 })]
    public void PhysicsStepsFollowTheAccumulator(float frameTime, int[] stepsPerFrame)
    {
        var game = new Harness(_ => { });
        var seen = new List<int>();
        foreach (var _ in stepsPerFrame)
        {
            game.Frame(frameTime);
            seen.Add(game.PhysicsStepsLastFrame);
        }

        Assert.Equal(stepsPerFrame, seen);
    }

    [Fact]
    public void AStalledFrameCountsForOneSecondAtMost()
    {
        var game = new Harness(_ => { });

        game.Frame(30f);

        // One second at 0.02 a step makes 50; the other 29 seconds are dropped, not caught up
        // later.
        Assert.Equal(50, game.PhysicsStepsLastFrame);
        Assert.Equal(1.0, game.Clock.Time, 6);
    }

    [Fact]
    public void InsideAFramePhysicsComesBeforeFrameStepsAndRoutinesAfter()
    {
        var timeline = new List<string>();
        var game = new Harness(stage =>
        {
            var probe = stage.CreateObject("p").Add(new Probe { Label = "p", Timeline = timeline, LogFrames = true });
            probe.OnFirst = p => p.StartRoutine(Ticks());
        });
        // Drops the lines logged while the scene was loading. The routine started then is already
        // waiting at its first yield and has logged nothing.
        timeline.Clear();

        game.Frame(0.02f);

        Assert.Equal(["p:physics", "p:frame", "routine"], timeline);

        IEnumerator<Fernhollow.Platform.Timing.Wait> Ticks()
        {
            while (true)
            {
                yield return Fernhollow.Platform.Timing.Wait.Frame;
                timeline.Add("routine");
            }
        }
    }

    [Fact]
    public void APausedSessionStopsGameTimeButNotTheStepsAndALoadEndsThePause()
    {
        var timeline = new List<string>();
        var game = new Harness(stage => stage.CreateObject("p").Add(new Probe { Label = "p", Timeline = timeline, LogFrames = true }));
        game.Frame(0.02f);
        timeline.Clear();

        game.Services.Session.Paused = true;
        game.Frames(10, 0.02f);
        // The timeline was cleared after the unpaused frame, so a physics line here could only
        // come from a paused one.
        Assert.DoesNotContain("p:physics", timeline);
        Assert.Contains("p:frame", timeline);
        Assert.Equal(0.02, game.Clock.Time, 6);

        // Loading builds the scene again with a new probe that writes to the same timeline, so the
        // physics line expected below comes from that one.
        game.Stage.Scenes.Load("main");
        game.Frame(0.02f);
        Assert.False(game.Services.Session.Paused);
        game.Frame(0.02f);
        Assert.Contains("p:physics", timeline);
    }

    [Fact]
    public void AHundredBehavioursRunTenMinutesOfGameTime()
    {
        var frames = 0;
        var game = new Harness(stage =>
        {
            for (var i = 0; i < 100; i++)
            {
                stage.CreateObject($"b{i}").Add(new Probe { LogFrames = false });
            }
        });

        while (game.Clock.Time < 600)
        {
            game.Frame();
            frames++;
        }

        // 600 seconds at 60 frames each; a clock that drifted by a single frame would fail.
        Assert.Equal(36_000, frames);
    }
}
