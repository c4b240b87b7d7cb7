using System.Numerics;
using Fernhollow.Platform.Animation;

namespace Fernhollow.Scenes;

/// <summary>
/// One piece of furniture: where it stands in its room, its axes (which the residents' seat rules
/// read), and its footprint box in those axes. A computer also has a lamp, its first child; a
/// wardrobe or a fridge carries the animation states that open its doors.
/// </summary>
public sealed record PiecePlan(string Name, string Tag, Vector3 Position, Quaternion Rotation, Vector3 BoxCentre, Vector3 BoxSize)
{
    public Vector3? LampAt { get; init; }

    /// <summary>Makes the piece's own animation states, for a piece whose doors residents open.</summary>
    public Func<AnimationStates>? Controller { get; init; }

    /// <summary>A second box of the same piece, in the same axes: the television that an armchair faces.</summary>
    public (Vector3 Centre, Vector3 Size)? SecondBox { get; init; }
}
