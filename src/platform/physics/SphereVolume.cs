using System.Numerics;

namespace Fernhollow.Platform.Physics;

/// <summary>A ball at <see cref="Volume.Centre"/> from its object's origin; it grows with the object's largest scale.</summary>
public sealed class SphereVolume : Volume
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => Reshape(ref radius, value);
    }

    public override WorldShape ToWorld()
    {
        var (origin, rotation, scale) = Pose();
        var centre = origin + Vector3.Transform(Centre * scale, rotation);
        var abs = Vector3.Abs(scale);
        return WorldShape.Round(centre, centre, Radius * MathF.Max(abs.X, MathF.Max(abs.Y, abs.Z)));
    }
}
