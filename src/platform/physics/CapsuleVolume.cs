using System.Numerics;

namespace Fernhollow.Platform.Physics;

/// <summary>
/// An upright pill along its object's own up axis: <see cref="Height"/> from end to end, caps
/// included, around <see cref="Volume.Centre"/>. The body shape of a standing resident.
/// </summary>
public sealed class CapsuleVolume : Volume
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set => Reshape(ref radius, value);
    }

    public float Height
    {
        get => height;
        set => Reshape(ref height, value);
    }

    public override WorldShape ToWorld()
    {
        var (origin, rotation, scale) = Pose();
        var abs = Vector3.Abs(scale);
        var radius = Radius * MathF.Max(abs.X, abs.Z);
        var reach = MathF.Max(0f, (Height * abs.Y / 2f) - radius);
        var centre = origin + Vector3.Transform(Centre * scale, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation) * reach;
        return WorldShape.Round(centre - up, centre + up, radius);
    }
}
