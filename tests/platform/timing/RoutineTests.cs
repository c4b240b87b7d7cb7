/*
 * Checks when routines run, resume and end. StartRoutine runs a routine at once up to its first
 * wait, and later frames carry it on from there. Tests start routines on the owner probe, step the
 * game, and compare the timeline, to which each routine adds a line whenever it runs. The probe
 * exists only once Game has been called, so that call comes first in each test.
 */
using Fernhollow.Platform.Tests.Support;
using Fernhollow.Platform.Timing;

namespace Fernhollow.Platform.Tests.Timing;

public sealed class RoutineTests
{
    private readonly List<string> timeline = [];
    private Probe owner = null!;

    /// <summary>
    /// The build callback sets owner while the Harness constructor loads the scene.
    /// </summary>
    private Harness Game() => new(stage => owner = stage.CreateObject("owner").Add(new Probe()));

    /// <summary>
    /// Logs name0 when started and one more line after each wait: "a" with two waits gives a0, a1,
    /// a2. Without waits it ends right after name0.
    /// </summary>
    private IEnumerator<Wait> Steps(string name, params Wait[] waits)
    {
        timeline.Add($"{name}0");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            timeline.Add($"{name}{i + 1}");
        }
    }

    /// <summary>
    /// Reaching the tenth exactly is enough: five frames of 0.02 resume it. At 0.03 three frames
    /// give only 0.09, so the fourth, at 0.12, does.
    /// </summary>
    [Theory]
    [InlineData(1f / 60, 6)]
    [InlineData(1f / 30, 3)]
    [InlineData(0.02f, 5)]
    [InlineData(0.03f, 4)]
    [InlineData(0.05f, 2)]
    [InlineData(0.1f, 1)]
    [InlineData(0.25f, 1)]
    public void AWaitOfATenthResumesInTheFirstFrameAfterItHasPassed(float frameTime, int framesUntilResume)
    {
        var game = Game();
        owner.StartRoutine(Steps("r", Wait.For(0.1f)));
        Assert.Equal(["r0"], timeline);

        game.Frames(framesUntilResume - 1, frameTime);
        Assert.Equal(["r0"], timeline);
        game.Frame(frameTime);
        Assert.Equal(["r0", "r1"], timeline);
    }

    [Fact]
    public void WaitingAFrameResumesInTheNextFrameEvenWhenStartedDuringTheRoutinePass()
    {
        var game = Game();
        owner.StartRoutine(Chain());
        Assert.Equal(["outer0"], timeline);

        game.Frame();
        // The inner routine starts in the middle of the routine pass and runs to its wait at once,
        // but that same pass must not resume it as well.
        Assert.Equal(["outer0", "outer1", "inner0"], timeline);
        game.Frame();
        Assert.Equal(["outer0", "outer1", "inner0", "inner1"], timeline);

        IEnumerator<Wait> Chain()
        {
            timeline.Add("outer0");
            yield return Wait.Frame;
            timeline.Add("outer1");
            owner.StartRoutine(Steps("inner", Wait.Frame));
        }
    }

    [Fact]
    public void RoutinesResumeInStartOrder()
    {
        var game = Game();
        owner.StartRoutine(Steps("a", Wait.Frame));
        // Shorter than one frame of 1/60, so this timed wait falls due in the same frame as its
        // neighbours and only the start order can decide.
        owner.StartRoutine(Steps("b", Wait.For(0.01f)));
        owner.StartRoutine(Steps("c", Wait.Frame));
        timeline.Clear();

        game.Frame();

        Assert.Equal(["a1", "b1", "c1"], timeline);
    }

    [Fact]
    public void StoppingByHandleEndsOnlyThatRoutine()
    {
        var game = Game();
        var first = owner.StartRoutine(Steps("a", Wait.Frame, Wait.Frame));
        owner.StartRoutine(Steps("b", Wait.Frame, Wait.Frame));

        owner.StopRoutine(first);
        game.Frames(3);

        Assert.Equal(["a0", "b0", "b1", "b2"], timeline);
    }

    [Fact]
    public void TheHandleOfAnEndedRoutineStopsNothingOnceItsPlaceIsTakenByANewOne()
    {
        var game = Game();
        var ended = owner.StartRoutine(Steps("a", Wait.Frame));
        game.Frame();
        owner.StartRoutine(Steps("b", Wait.Frame, Wait.Frame));

        // A handle has to stand for one run, not for a place in the list; otherwise this would
        // stop b, and b1 and b2 would be missing.
        owner.StopRoutine(ended);
        game.Frames(2);

        Assert.Equal(["a0", "a1", "b0", "b1", "b2"], timeline);
    }

    [Fact]
    public void RepeatingRoutineTicksOncePerPeriod()
    {
        var game = Game();
        var ticks = 0;
        owner.StartRoutine(Every(1f));

        game.Run(10.0);

        // A tick takes 60 frames. One extra frame per period would need 610 frames for ten ticks,
        // and the 600 run here would give only nine.
        Assert.Equal(10, ticks);

        IEnumerator<Wait> Every(float seconds)
        {
            while (true)
            {
                yield return Wait.For(seconds);
                ticks++;
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARoutineEndsWhenItsOwnersObjectIsHiddenOrDestroyed(bool destroy)
    {
        var game = Game();
        owner.StartRoutine(Steps("r", Wait.Frame, Wait.Frame));

        if (destroy)
        {
            game.Stage.Destroy(owner.Owner);
        }
        else
        {
            owner.Owner.SetActive(false);
        }

        game.Frames(3);
        Assert.Equal(["r0"], timeline);
        // The routine must be let go as well as kept from resuming.
        Assert.Equal(0, game.Stage.Routines.LiveCount);
    }

    [Fact]
    public void ARoutineThatFinishesBeforeItsFirstWaitLeavesNothingBehind()
    {
        var game = Game();

        // With no waits the routine finishes inside StartRoutine, so it must not be left among the
        // live ones.
        owner.StartRoutine(Steps("r"));
        game.Frame();

        Assert.Equal(["r0"], timeline);
        Assert.Equal(0, game.Stage.Routines.LiveCount);
    }

    [Fact]
    public void StartingOnAHiddenObjectIsRefused()
    {
        Game();
        owner.Owner.SetActive(false);

        // The refusal is an exception at the start, so a caller does not end up with a routine
        // that silently stays still.
        Assert.Throws<InvalidOperationException>(() => owner.StartRoutine(Steps("r", Wait.Frame)));
    }
}
