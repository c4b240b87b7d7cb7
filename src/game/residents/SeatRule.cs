using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Scene;

namespace Fernhollow;

/// <summary>
/// How a touched piece of one tag seats a resident and what it plays there: the resident turns to
/// face along <see cref="Facing"/> (unchanged without one), and when <see cref="Placed"/> stands at
/// the piece's position moved by <see cref="Offset"/> (unmoved without one).
/// </summary>
public sealed record SeatRule<TInteraction>(string Tag, TInteraction Interaction)
    where TInteraction : struct, Enum
{
    public Along? Facing { get; init; }

    public bool Placed { get; init; }

    public Along? Offset { get; init; }

    public SeatEffect Effect { get; init; }

    /// <summary>Turns first, then places, as every rule of both games does; the figure learns what it sits at.</summary>
    public void Seat(SceneObject resident, SceneObject piece)
    {
        if (Facing is { } facing)
        {
            resident.Rotation = Rotations.Facing(facing.Of(piece));
        }

        if (Placed)
        {
            resident.Position = Offset is { } offset ? piece.Position + offset.Of(piece) : piece.Position;
        }

        resident.Get<Figure>()?.Seat = piece.Get<Appearance>()?.Model;
    }
}
