using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// The lamps that are on this frame, as point lights in render space: they brighten the faces
/// of boxes within their range, falling off with distance. Filled before the view is drawn.
/// </summary>
internal sealed class LampLights
{
    private const int Capacity = 32;
    private readonly Vector3[] positions = new Vector3[Capacity];
    private readonly float[] ranges = new float[Capacity];
    private readonly Color[] colours = new Color[Capacity];
    private int count;

    public void Clear() => count = 0;

    public void Add(Vector3 renderPosition, float range, Color colour)
    {
        if (count == Capacity || range <= 0)
        {
            return;
        }

        positions[count] = renderPosition;
        ranges[count] = range;
        colours[count] = colour;
        count++;
    }

    /// <summary>
    /// Whether the lamps whose light reaches into a box of render space are, in order, those kept in
    /// <paramref name="kept"/>; if not, they are kept there from now on. A lamp out of reach of the
    /// whole box lights none of its points, so the points' light is the same from either set.
    /// </summary>
    public bool SameReaching(Vector3 min, Vector3 max, LampLights kept)
    {
        var same = true;
        var reaching = 0;
        for (var i = 0; i < count && same; i++)
        {
            if (Reaches(i, min, max))
            {
                same = reaching < kept.count && kept.positions[reaching] == positions[i] && kept.ranges[reaching] == ranges[i] && Same(kept.colours[reaching], colours[i]);
                reaching++;
            }
        }

        if (same && reaching == kept.count)
        {
            return true;
        }

        kept.Clear();
        for (var i = 0; i < count; i++)
        {
            if (Reaches(i, min, max))
            {
                kept.Add(positions[i], ranges[i], colours[i]);
            }
        }

        return false;
    }

    /// <summary>The face's colour with the lamps' light added, for a face at a point with a normal.</summary>
    public Color Light(Color lit, Vector3 point, Vector3 normal)
    {
        float r = lit.R, g = lit.G, b = lit.B;
        for (var i = 0; i < count; i++)
        {
            var toLamp = positions[i] - point;
            var distance = toLamp.Length();
            if (distance >= ranges[i] || distance < 1e-4f)
            {
                continue;
            }

            var strength = (1f - (distance / ranges[i])) * MathF.Max(0.25f, Vector3.Dot(normal, toLamp / distance)) * 0.55f;
            r += colours[i].R * strength;
            g += colours[i].G * strength;
            b += colours[i].B * strength;
        }

        return new Color((byte)MathF.Min(r, 255f), (byte)MathF.Min(g, 255f), (byte)MathF.Min(b, 255f), lit.A);
    }

    private static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    private bool Reaches(int lamp, Vector3 min, Vector3 max) =>
        Vector3.DistanceSquared(Vector3.Clamp(positions[lamp], min, max), positions[lamp]) < ranges[lamp] * ranges[lamp];
}
