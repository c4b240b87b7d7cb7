using System.Numerics;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Physics;

/// <summary>
/// A box that moving bodies touch: a wall, a piece of furniture. It lies in its object's own axes,
/// at <see cref="Centre"/> from the object's origin, and scales with the object.
/// </summary>
public sealed class BoxVolume : SceneBehaviour
{
    public Vector3 Centre { get; set; }

    /// <summary>Full size along the object's own axes.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Walls and furniture footprints block walking; a box that only reports touches does not.</summary>
    public bool BlocksWalking { get; set; } = true;
}
