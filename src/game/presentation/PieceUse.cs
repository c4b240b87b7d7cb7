using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;

namespace Fernhollow;

/// <summary>
/// Whether a piece is in use: a resident uses a piece while its body touches it, so the piece counts
/// the bodies touching it. The drawing side lights a screen, pulses lights or draws covers by it.
/// </summary>
public sealed class PieceUse : SceneBehaviour, IContactHandler
{
    private int touching;

    public bool InUse => touching > 0;

    public ContactSteps Steps => ContactSteps.Begin | ContactSteps.End;

    public void OnContactBegin(in Contact contact) => touching++;

    public void OnContactEnd(in Contact contact) => touching = Math.Max(0, touching - 1);
}
