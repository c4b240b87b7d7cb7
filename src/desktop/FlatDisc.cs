using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// A flat octagon lying on the floor, drawn as three quads: blob shadows and lamp light pools
/// share the boxes' primitive, so they do not break the draw batch.
/// </summary>
internal static class FlatDisc
{
    private const int Quads = 0x0007;
    private const float Inset = 0.4142f;
    private static readonly Vector4 Unclipped = new(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);
    private static Vector4 clip = Unclipped;

    /// <summary>The disc within a rectangle of the renderer's x and z, (min x, min z, max x, max z): its corners are pulled in to it.</summary>
    public static void Draw(Vector3 centre, float radius, Color colour, Vector4 within)
    {
        clip = within;
        Draw(centre, radius, colour);
        clip = Unclipped;
    }

    public static void Draw(Vector3 centre, float radius, Color colour)
    {
        DrawSubmissions.Add();
        var r = radius;
        var s = radius * Inset;
        var y = centre.Y;
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Quad(centre, y, (-s, -r), (-s, r), (s, r), (s, -r));
        Quad(centre, y, (-r, -s), (-r, s), (-s, r), (-s, -r));
        Quad(centre, y, (s, -r), (s, r), (r, s), (r, -s));
        Rlgl.End();
    }

    // Corners wind counter-clockwise seen from above, so the disc faces up.
    private static void Quad(Vector3 c, float y, (float X, float Z) a, (float X, float Z) b, (float X, float Z) d, (float X, float Z) e)
    {
        Corner(c, y, a);
        Corner(c, y, b);
        Corner(c, y, d);
        Corner(c, y, e);
    }

    private static void Corner(Vector3 c, float y, (float X, float Z) offset) =>
        Rlgl.Vertex3f(Math.Clamp(c.X + offset.X, clip.X, clip.Z), y, Math.Clamp(c.Z + offset.Z, clip.Y, clip.W));
}
