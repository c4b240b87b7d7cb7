using System.Numerics;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Navigation;

/// <summary>
/// Floor that residents may walk on while its object is shown: a rectangle on the object's own
/// x/z plane, at <see cref="Centre"/> from its origin, scaled with the object.
/// </summary>
public sealed class WalkableFloor : SceneBehaviour
{
    public Vector3 Centre { get; set; }

    /// <summary>Extent along the object's own x (X) and z (Y) axes.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
}
