using Fernhollow.Platform.Timing;

namespace Fernhollow;

/// <summary>
/// The routine of every interaction of both games: the play begins, waits its time, and ends, each
/// step the resident's own. Kept for the next run, so that playing allocates nothing once warm.
/// </summary>
internal sealed class PlayRoutine<TInteraction>(IPlaysInteractions<TInteraction> resident) : ReusableRoutine
    where TInteraction : struct, Enum
{
    private InteractionPlay<TInteraction> play = null!;

    public ReusableRoutine Of(InteractionPlay<TInteraction> member)
    {
        play = member;
        return Restart();
    }

    public override bool MoveNext()
    {
        if (Step == 0)
        {
            return WaitThen(Wait.For(resident.BeginPlay(play)), 1);
        }

        resident.EndPlay(play);
        return false;
    }
}
