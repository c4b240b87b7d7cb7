using System.Numerics;

namespace Fernhollow.Platform.Physics;

/// <summary>Gaps between shapes: how far apart their surfaces are, or 0 when they overlap.</summary>
public static class ShapeDistance
{
    // The gap to a box along a segment is convex in the segment's parameter, so a bracketing
    // search finds its least value; this many rounds narrow it to well under a millimetre.
    private const int SearchRounds = 24;

    /// <summary>The gap between a round shape and any other shape.</summary>
    public static float Gap(in WorldShape round, in WorldShape other)
    {
        var between = other.Kind == ShapeKind.Box
            ? SegmentToBox(round.Centre, round.End, other)
            : SegmentToSegment(round.Centre, round.End, other.Centre, other.End);
        return MathF.Max(0f, between - round.Radius - other.Radius);
    }

    public static float SegmentToBox(Vector3 start, Vector3 end, in WorldShape box)
    {
        if (start == end)
        {
            return Vector3.Distance(start, box.ClosestOnBox(start));
        }

        var low = 0f;
        var high = 1f;
        for (var i = 0; i < SearchRounds; i++)
        {
            var a = low + ((high - low) / 3f);
            var b = high - ((high - low) / 3f);
            if (PointToBox(Vector3.Lerp(start, end, a), box) <= PointToBox(Vector3.Lerp(start, end, b), box))
            {
                high = b;
            }
            else
            {
                low = a;
            }
        }

        return PointToBox(Vector3.Lerp(start, end, (low + high) / 2f), box);
    }

    /// <summary>Least distance between two segments (either may be a point).</summary>
    public static float SegmentToSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        const float tiny = 1e-9f;
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a <= tiny && e <= tiny)
        {
            return r.Length();
        }

        if (a <= tiny)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= tiny)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = (a * e) - (b * b);
                s = denominator > tiny ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        return Vector3.Distance(p1 + (d1 * s), p2 + (d2 * t));
    }

    private static float PointToBox(Vector3 point, in WorldShape box) => Vector3.Distance(point, box.ClosestOnBox(point));
}
