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
}
