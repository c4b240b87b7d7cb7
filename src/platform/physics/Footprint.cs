using System.Numerics;

namespace Fernhollow.Platform.Physics;

/// <summary>
/// A rectangle on the floor plane, in world (x, z): where a box stands, or a piece of floor. It
/// may turn about the vertical, along its unit axis <see cref="AxisU"/>.
/// </summary>
public readonly struct Footprint
{
    // A pushed point lands this little beyond the radius, so that rounding cannot leave it a
    // hair inside and have the next test push it again.
    private const float Slack = 1e-4f;

    public Footprint(Vector2 centre, Vector2 axisU, Vector2 half)
    {
        Centre = centre;
        AxisU = axisU;
        Half = half;
    }

    public Vector2 Centre { get; }

    public Vector2 AxisU { get; }

    public Vector2 AxisV => new(-AxisU.Y, AxisU.X);

    /// <summary>Half extents along <see cref="AxisU"/> and <see cref="AxisV"/>.</summary>
    public Vector2 Half { get; }

    /// <summary>The world-aligned bounds, grown by <paramref name="margin"/> on every side.</summary>
    public (Vector2 Min, Vector2 Max) Bounds(float margin)
    {
        var u = AxisU;
        var v = AxisV;
        var reach = new Vector2(
            (MathF.Abs(u.X) * Half.X) + (MathF.Abs(v.X) * Half.Y),
            (MathF.Abs(u.Y) * Half.X) + (MathF.Abs(v.Y) * Half.Y)) + new Vector2(margin);
        return (Centre - reach, Centre + reach);
    }

    /// <summary>
    /// The box seen from above. Its axis nearest the floor plane sets the turn, so a box turned
    /// by quarter turns about any axis stands exactly; a tilted one gets a rectangle that holds it.
    /// </summary>
    public static Footprint Of(in WorldShape box)
    {
        var x = Flat(box.AxisX);
        var y = Flat(box.AxisY);
        var z = Flat(box.AxisZ);
        var widest = x;
        if (z.LengthSquared() > widest.LengthSquared() + 1e-6f)
        {
            widest = z;
        }

        if (y.LengthSquared() > widest.LengthSquared() + 1e-6f)
        {
            widest = y;
        }

        var u = Vector2.Normalize(widest);
        var v = new Vector2(-u.Y, u.X);
        var half = new Vector2(
            Reach(u, x, y, z, box.Half),
            Reach(v, x, y, z, box.Half));
        return new Footprint(Flat(box.Centre), u, half);
    }

    public static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    public bool Contains(Vector2 point)
    {
        var offset = point - Centre;
        return MathF.Abs(Vector2.Dot(offset, AxisU)) <= Half.X && MathF.Abs(Vector2.Dot(offset, AxisV)) <= Half.Y;
    }

    public float Distance(Vector2 point) => Vector2.Distance(point, Closest(point));

    /// <summary>How far a body of <paramref name="radius"/> at the point reaches into the rectangle: past its side, or to its centre from inside; 0 when clear.</summary>
    public float Reach(Vector2 point, float radius)
    {
        var offset = point - Centre;
        var inside = MathF.Min(Half.X - MathF.Abs(Vector2.Dot(offset, AxisU)), Half.Y - MathF.Abs(Vector2.Dot(offset, AxisV)));
        return inside >= 0f ? radius + inside : MathF.Max(radius - Distance(point), 0f);
    }

    public Vector2 Closest(Vector2 point)
    {
        var offset = point - Centre;
        return Centre
            + (AxisU * Math.Clamp(Vector2.Dot(offset, AxisU), -Half.X, Half.X))
            + (AxisV * Math.Clamp(Vector2.Dot(offset, AxisV), -Half.Y, Half.Y));
    }

    /// <summary>
    /// Moves a point that lies nearer than <paramref name="radius"/> out to exactly that distance,
    /// the shortest way; a point inside leaves by the nearest side. False if it was clear already.
    /// </summary>
    public bool PushOut(ref Vector2 point, float radius)
    {
        var closest = Closest(point);
        var away = point - closest;
        var distance = away.Length();
        if (distance >= radius)
        {
            return false;
        }

        if (distance > 1e-6f)
        {
            point = closest + (away * ((radius + Slack) / distance));
            return true;
        }

        var offset = point - Centre;
        var along = Vector2.Dot(offset, AxisU);
        var across = Vector2.Dot(offset, AxisV);
        if (Half.X - MathF.Abs(along) <= Half.Y - MathF.Abs(across))
        {
            point += AxisU * (MathF.CopySign(Half.X + radius + Slack, along) - along);
        }
        else
        {
            point += AxisV * (MathF.CopySign(Half.Y + radius + Slack, across) - across);
        }

        return true;
    }

    private static float Reach(Vector2 direction, Vector2 x, Vector2 y, Vector2 z, Vector3 half) =>
        (MathF.Abs(Vector2.Dot(direction, x)) * half.X)
        + (MathF.Abs(Vector2.Dot(direction, y)) * half.Y)
        + (MathF.Abs(Vector2.Dot(direction, z)) * half.Z);
}
