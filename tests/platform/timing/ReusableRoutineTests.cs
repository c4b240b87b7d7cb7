/*
 * Checks routines that are restarted instead of created anew, and the pool that lends them out. A
 * routine counts as running from Restart until its run ends, and the pool must not hand it out in
 * between. The nested Frames routine notes its step numbers, which shows where each run begins.
 */
using Fernhollow.Platform.Tests.Support;
using Fernhollow.Platform.Timing;

namespace Fernhollow.Platform.Tests.Timing;

public sealed class ReusableRoutineTests
{
    public enum Ending
    {
        Itself,
        Stopped,
        OwnerHidden,
        OwnerDestroyed,
    }

    [Theory]
    [InlineData(Ending.Itself)]
    [InlineData(Ending.Stopped)]
    [InlineData(Ending.OwnerHidden)]
    [InlineData(Ending.OwnerDestroyed)]
    public void ARoutineIsHandedOutAgainOnceItsRunEndsHoweverItEndsAndNeverWhileItRuns(Ending ending)
    {
        Probe owner = null!;
        var game = new Harness(stage => owner = stage.CreateObject("owner").Add(new Probe()));
        var pool = new RoutinePool<Frames>(() => new Frames(), ready: 1);
        var first = pool.Take();
        var handle = owner.StartRoutine(first.Restart());

        // Only one routine was made ready and it is running, so the pool has to supply another.
        Assert.NotSame(first, pool.Take());
        switch (ending)
        {
            case Ending.Itself:
                game.Frames(3);
                break;
            case Ending.Stopped:
                // No frame follows, so the stop itself must end the run at once.
                owner.StopRoutine(handle);
                break;
            case Ending.OwnerHidden:
                owner.Owner.SetActive(false);
                game.Frame();
                break;
            case Ending.OwnerDestroyed:
                game.Stage.Destroy(owner.Owner);
                game.Frame();
                break;
        }

        Assert.False(first.IsRunning);
        // The other routine was taken but not started; even so, the first one is expected back.
        Assert.Same(first, pool.Take());
    }

    [Fact]
    public void EachRunBeginsAtItsFirstStep()
    {
        Probe owner = null!;
        var game = new Harness(stage => owner = stage.CreateObject("owner").Add(new Probe()));
        var routine = new Frames();

        owner.StartRoutine(routine.Restart());
        game.Frames(3);
        owner.StartRoutine(routine.Restart());

        // The last 0 is logged inside the second StartRoutine, as no frame follows it.
        Assert.Equal([0, 1, 2, 0], routine.Steps);
    }

    /// <summary>Waits a frame twice, noting each step it runs.</summary>
    private sealed class Frames : ReusableRoutine
    {
        public List<int> Steps { get; } = [];

        public override bool MoveNext()
        {
            Steps.Add(Step);
            // Steps 0 and 1 wait a frame and move on; step 2 returns false, which ends the run.
            return Step < 2 && WaitThen(Wait.Frame, Step + 1);
        }
    }
}
