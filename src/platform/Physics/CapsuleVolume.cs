using System.Numerics;

namespace Fernhollow.Platform.Physics;

/// <summary>
/// An upright pill along its object's own up axis: <see cref="Height"/> from end to end, caps
/// included, around <see cref="Centre"/>. The body shape of a standing resident.
/// </summary>
public sealed class CapsuleVolume : Volume
{
    private Vector3 centre;
    private float radius = 0.5f;
    private float height = 2f;

    public Vector3 Centre
    {
        get => centre;
        set
        {
            centre = value;
            Reshaped();
        }
    }

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Reshaped();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = value;
            Reshaped();
        }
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
