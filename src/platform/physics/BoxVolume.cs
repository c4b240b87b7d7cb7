using System.Numerics;

namespace Fernhollow.Platform.Physics;

/// <summary>
/// A box that moving bodies touch: a wall, a piece of furniture. It lies in its object's own axes,
/// at <see cref="Volume.Centre"/> from the object's origin, and scales with the object.
/// </summary>
public sealed class BoxVolume : Volume
{
    private Vector3 size = Vector3.One;

    /// <summary>Full size along the object's own axes.</summary>
    public Vector3 Size
    {
        get => size;
        set => Reshape(ref size, value);
    }

    /// <summary>Walls and furniture footprints block walking; a box that only reports touches does not.</summary>
    public bool BlocksWalking { get; set; } = true;

    public override WorldShape ToWorld()
    {
        var (origin, rotation, scale) = Pose();
        return WorldShape.Box(origin + Vector3.Transform(Centre * scale, rotation), rotation, Size * scale / 2f);
    }

    protected internal override void OnCreated()
    {
        base.OnCreated();
        Stage.Contacts.Blockers.Register(this);
    }
}
