using System.Numerics;

namespace Fernhollow.Platform.Physics;

/// <summary>A ball at <see cref="Centre"/> from its object's origin; it grows with the object's largest scale.</summary>
public sealed class SphereVolume : Volume
{
    public Vector3 Centre { get; set; }

    public float Radius { get; set; } = 0.5f;

    public override WorldShape ToWorld()
    {
        var (origin, rotation, scale) = Pose();
        var centre = origin + Vector3.Transform(Centre * scale, rotation);
        var abs = Vector3.Abs(scale);
        return WorldShape.Round(centre, centre, Radius * MathF.Max(abs.X, MathF.Max(abs.Y, abs.Z)));
    }
}
