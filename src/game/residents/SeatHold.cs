using Fernhollow.Platform.Scene;

namespace Fernhollow;

/// <summary>The place at a piece that one resident was put at, held from its seat rule until its next request.</summary>
internal sealed class SeatHold(int resident)
{
    private PieceSeat? held;

    /// <summary>
    /// Whether the rule may seat the resident at the piece: one that places it needs the piece's place
    /// free or already its own, and takes it. A rule that leaves the resident where it touched puts it
    /// in nobody's place.
    /// </summary>
    public bool Take<TInteraction>(SeatRule<TInteraction> rule, SceneObject piece)
        where TInteraction : struct, Enum
    {
        if (!rule.Placed || piece.Get<PieceSeat>() is not { } seat)
        {
            return true;
        }

        if (!seat.TryTake(resident))
        {
            return false;
        }

        if (held != seat)
        {
            held?.Release(resident);
            held = seat;
        }

        return true;
    }

    public void Release()
    {
        held?.Release(resident);
        held = null;
    }
}
