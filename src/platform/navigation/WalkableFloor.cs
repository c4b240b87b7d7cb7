using System.Numerics;
using Fernhollow.Platform.Physics;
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

    /// <summary>The rectangle where the object stands now, seen from above.</summary>
    public Footprint ToFootprint() => OnPlane(Owner, Centre, Size);

    /// <summary>A rectangle of <paramref name="size"/> on the object's own x/z plane at <paramref name="centre"/>, scaled with it, seen from above.</summary>
    internal static Footprint OnPlane(SceneObject owner, Vector3 centre, Vector2 size)
    {
        var scale = Vector3.Abs(owner.WorldScale);
        var right = Footprint.Flat(owner.Right);
        var axis = right.LengthSquared() > 1e-8f ? Vector2.Normalize(right) : Vector2.UnitX;
        return new Footprint(Footprint.Flat(owner.TransformPoint(centre)), axis, size * new Vector2(scale.X, scale.Z) / 2f);
    }

    protected internal override void OnCreated() => Stage.Walkways.Register(this);
}
