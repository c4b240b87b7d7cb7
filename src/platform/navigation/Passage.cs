using System.Numerics;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Navigation;

/// <summary>
/// An opening too narrow for two walkers to pass in, such as a doorway, while its object is
/// shown: a rectangle on the object's own x/z plane, crossed along its shorter side. Walkers go
/// through one way at a time; one coming the other way waits <see cref="Approach"/> clear of it.
/// Openings that touch, as the two walls' doorways between neighbouring rooms do, are one.
/// </summary>
public sealed class Passage : SceneBehaviour
{
    public Vector3 Centre { get; set; }

    /// <summary>Extent along the object's own x (X) and z (Y) axes.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>How far from the opening a walker waits for its turn, its centre clear of it by this much.</summary>
    public float Approach { get; set; } = 1f;

    /// <summary>The opening where the object stands now, seen from above, as world-aligned bounds.</summary>
    public (Vector2 Min, Vector2 Max) Opening() => WalkableFloor.OnPlane(Owner, Centre, Size).Bounds(0f);

    protected internal override void OnCreated() => Stage.Walkways.Register(this);
}
