using System.Numerics;

namespace Fernhollow.Platform.Physics;

/// <summary>
/// A volume as it stands in the world this step: an oriented box (centre, unit axes, half
/// extents) or a round shape (a segment swept by a radius; a sphere has a segment of no length).
/// </summary>
public readonly struct WorldShape
{
    private WorldShape(ShapeKind kind, Vector3 centre, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half, Vector3 end, float radius)
    {
        Kind = kind;
        Centre = centre;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        Half = half;
        End = end;
        Radius = radius;
    }

    public ShapeKind Kind { get; }

    /// <summary>The box's centre, or the start of the round shape's segment.</summary>
    public Vector3 Centre { get; }

    public Vector3 AxisX { get; }

    public Vector3 AxisY { get; }

    public Vector3 AxisZ { get; }

    /// <summary>Half extents of a box along its axes.</summary>
    public Vector3 Half { get; }

    /// <summary>The end of a round shape's segment.</summary>
    public Vector3 End { get; }

    public float Radius { get; }

    public Vector3 Min => Kind == ShapeKind.Box ? Centre - BoxReach() : Vector3.Min(Centre, End) - new Vector3(Radius);

    public Vector3 Max => Kind == ShapeKind.Box ? Centre + BoxReach() : Vector3.Max(Centre, End) + new Vector3(Radius);

    public static WorldShape Box(Vector3 centre, Quaternion rotation, Vector3 half) => new(
        ShapeKind.Box,
        centre,
        Vector3.Transform(Vector3.UnitX, rotation),
        Vector3.Transform(Vector3.UnitY, rotation),
        Vector3.Transform(Vector3.UnitZ, rotation),
        Vector3.Abs(half),
        centre,
        0f);

    public static WorldShape Round(Vector3 start, Vector3 end, float radius) =>
        new(ShapeKind.Round, start, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Zero, end, MathF.Abs(radius));

    /// <summary>The point of the box nearest to <paramref name="point"/>; the point itself if inside.</summary>
    public Vector3 ClosestOnBox(Vector3 point)
    {
        var offset = point - Centre;
        return Centre
            + (AxisX * Math.Clamp(Vector3.Dot(offset, AxisX), -Half.X, Half.X))
            + (AxisY * Math.Clamp(Vector3.Dot(offset, AxisY), -Half.Y, Half.Y))
            + (AxisZ * Math.Clamp(Vector3.Dot(offset, AxisZ), -Half.Z, Half.Z));
    }

    private Vector3 BoxReach() =>
        (Vector3.Abs(AxisX) * Half.X) + (Vector3.Abs(AxisY) * Half.Y) + (Vector3.Abs(AxisZ) * Half.Z);
}
