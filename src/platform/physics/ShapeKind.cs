namespace Fernhollow.Platform.Physics;

/// <summary>The kinds of shape a volume has in the world.</summary>
public enum ShapeKind
{
    Box,

    /// <summary>A sphere or a capsule: the points within a radius of a segment.</summary>
    Round,
}
