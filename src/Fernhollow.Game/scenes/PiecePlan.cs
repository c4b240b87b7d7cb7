using System.Numerics;

namespace Fernhollow.Scenes;

/// <summary>
/// One piece of furniture: where it stands in its room, its axes (which the residents' seat rules
/// read), and its footprint box in those axes. A computer also has a lamp, its first child.
/// </summary>
public sealed record PiecePlan(string Name, string Tag, Vector3 Position, Quaternion Rotation, Vector3 BoxCentre, Vector3 BoxSize)
{
    public Vector3? LampAt { get; init; }

    /// <summary>A second box of the same piece, in the same axes: the television that an armchair faces.</summary>
    public (Vector3 Centre, Vector3 Size)? SecondBox { get; init; }
}
