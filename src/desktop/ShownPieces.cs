using System.Numerics;
using System.Runtime.InteropServices;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Desktop;

/// <summary>
/// The furniture shown in the rooms being walked this frame, in the order met, kept so that each room's
/// mesh of still things can be checked against what it holds when its walk ends.
/// </summary>
internal sealed class ShownPieces
{
    private readonly List<PieceKey> pieces = [];

    public int Count => pieces.Count;

    /// <summary>The furniture model's parts of a piece, or none for anything else; the piece is kept where it stands in a room.</summary>
    public ModelPart[]? Keep(SceneObject node, Appearance? appearance, bool inRoom)
    {
        if (appearance is null || !FurnitureModels.TryGet(appearance.Model, out var parts) || node.Get<WalkingAgent>() is not null)
        {
            return null;
        }

        if (inRoom)
        {
            pieces.Add(new PieceKey(node, node.Position, Vector3.Transform(appearance.Front, node.Rotation), parts, appearance.Colour));
        }

        return parts;
    }

    /// <summary>The pieces kept from the shown-th on.</summary>
    public ReadOnlySpan<PieceKey> From(int shown) => CollectionsMarshal.AsSpan(pieces)[shown..];

    /// <summary>Forgets the pieces kept from the shown-th on, once their room is drawn.</summary>
    public void Drop(int shown) => pieces.RemoveRange(shown, pieces.Count - shown);
}
