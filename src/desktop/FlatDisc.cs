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
        Rlgl.Vertex3f(c.X + a.X, y, c.Z + a.Z);
        Rlgl.Vertex3f(c.X + b.X, y, c.Z + b.Z);
        Rlgl.Vertex3f(c.X + d.X, y, c.Z + d.Z);
        Rlgl.Vertex3f(c.X + e.X, y, c.Z + e.Z);
    }
}
