using Fernhollow.Platform.Scene;

namespace Fernhollow;

/// <summary>
/// The one place at a piece where its seat rule puts a resident: in a bed, an armchair, on a bench,
/// before a wardrobe. The resident put there holds it until it asks for its next piece, so that no
/// second resident is put into the same place, inside the first.
/// </summary>
public sealed class PieceSeat : SceneBehaviour
{
    private int holder;

    /// <summary>The place is free, or already this resident's: it holds it now.</summary>
    internal bool TryTake(int resident)
    {
        if (holder != 0 && holder != resident)
        {
            return false;
        }

        holder = resident;
        return true;
    }

    internal void Release(int resident)
    {
        if (holder == resident)
        {
            holder = 0;
        }
    }
}
