using System.Numerics;
using Fernhollow.Platform.Scene;

namespace Fernhollow;

/// <summary>A multiple of one of a piece's own axes: -1 along right is the piece's left.</summary>
public readonly record struct Along(SeatAxis Axis, float Scale)
{
    public Vector3 Of(SceneObject piece)
    {
        var axis = Axis switch
        {
            SeatAxis.Right => piece.Right,
            SeatAxis.Up => piece.Up,
            _ => piece.Forward,
        };

        // Unit multiples are the axis itself or its negation, not products, so that a seat comes out to the bit as it always has.
        return Scale switch
        {
            1f => axis,
            -1f => -axis,
            _ => Scale * axis,
        };
    }
}
