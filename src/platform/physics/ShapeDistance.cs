using System.Numerics;

namespace Fernhollow.Platform.Physics;

/// <summary>Gaps between shapes: how far apart their surfaces are, or 0 when they overlap.</summary>
public static class ShapeDistance
{
    /// <summary>The gap between a round shape and any other shape.</summary>
    public static float Gap(in WorldShape round, in WorldShape other)
    {
        var between = other.Kind == ShapeKind.Box
            ? SegmentToBox(round.Centre, round.End, other)
            : Upright(round) && Upright(other)
                ? UprightToUpright(round, other)
                : SegmentToSegment(round.Centre, round.End, other.Centre, other.End);
        return MathF.Max(0f, between - round.Radius - other.Radius);
    }

    /// <summary>
    /// Least distance between a segment and a box, exactly. In the box's axes the squared gap
    /// along the segment is a sum of one square per axis, each zero while the point is level with
    /// the box on that axis: a quadratic between the places where the point crosses a face's
    /// plane. The least of each piece's quadratic is the least of all.
    /// </summary>
    public static float SegmentToBox(Vector3 start, Vector3 end, in WorldShape box)
    {
        if (start == end)
        {
            return Vector3.Distance(start, box.ClosestOnBox(start));
        }

        var offset = start - box.Centre;
        var along = end - start;
        var from = new Vector3(Vector3.Dot(offset, box.AxisX), Vector3.Dot(offset, box.AxisY), Vector3.Dot(offset, box.AxisZ));
        var step = new Vector3(Vector3.Dot(along, box.AxisX), Vector3.Dot(along, box.AxisY), Vector3.Dot(along, box.AxisZ));
        var half = box.Half;

        // The segment's parameters where it crosses a face's plane split it into pieces.
        Span<float> cuts = stackalloc float[8];
        var count = 0;
        cuts[count++] = 0f;
        AddCuts(from.X, step.X, half.X, cuts, ref count);
        AddCuts(from.Y, step.Y, half.Y, cuts, ref count);
        AddCuts(from.Z, step.Z, half.Z, cuts, ref count);
        cuts[count++] = 1f;
        for (var i = 2; i < count - 1; i++)
        {
            var cut = cuts[i];
            var j = i - 1;
            while (j > 0 && cuts[j] > cut)
            {
                cuts[j + 1] = cuts[j];
                j--;
            }

            cuts[j + 1] = cut;
        }

        var least = float.MaxValue;
        for (var i = 0; i + 1 < count; i++)
        {
            var low = cuts[i];
            var high = cuts[i + 1];
            var middle = (low + high) / 2f;
            var a = 0f;
            var b = 0f;
            Piece(from.X, step.X, half.X, middle, ref a, ref b);
            Piece(from.Y, step.Y, half.Y, middle, ref a, ref b);
            Piece(from.Z, step.Z, half.Z, middle, ref a, ref b);
            var t = a > 0f ? Math.Clamp(-b / (2f * a), low, high) : low;
            least = MathF.Min(least, SquaredGap(from + (step * t), half));
        }

        return MathF.Sqrt(least);
    }

    private static void AddCuts(float from, float step, float half, Span<float> cuts, ref int count)
    {
        if (step == 0f)
        {
            return;
        }

        var low = (-half - from) / step;
        var high = (half - from) / step;
        if (low > 0f && low < 1f)
        {
            cuts[count++] = low;
        }

        if (high > 0f && high < 1f)
        {
            cuts[count++] = high;
        }
    }

    /// <summary>Adds one axis's square to the piece's quadratic a t² + b t (+ c), by the side of the box the piece lies on.</summary>
    private static void Piece(float from, float step, float half, float middle, ref float a, ref float b)
    {
        var at = from + (step * middle);
        if (at > half || at < -half)
        {
            var rest = at > half ? from - half : from + half;
            a += step * step;
            b += 2f * rest * step;
        }
    }

    private static float SquaredGap(Vector3 point, Vector3 half)
    {
        var outside = Vector3.Max(Vector3.Abs(point) - half, Vector3.Zero);
        return outside.LengthSquared();
    }

    // Standing residents: both segments upright, so the gap is the one across the floor and the
    // one between their height ranges, if those do not overlap.
    private static bool Upright(in WorldShape round) => round.Centre.X == round.End.X && round.Centre.Z == round.End.Z;

    private static float UprightToUpright(in WorldShape a, in WorldShape b)
    {
        var across = new Vector2(a.Centre.X - b.Centre.X, a.Centre.Z - b.Centre.Z);
        var above = MathF.Max(MathF.Min(a.Centre.Y, a.End.Y), MathF.Min(b.Centre.Y, b.End.Y));
        var below = MathF.Min(MathF.Max(a.Centre.Y, a.End.Y), MathF.Max(b.Centre.Y, b.End.Y));
        var apart = MathF.Max(0f, above - below);
        return MathF.Sqrt(across.LengthSquared() + (apart * apart));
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
}
