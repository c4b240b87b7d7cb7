using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// A flat round face standing upright and facing into the room, as on a back wall: a clock's rim and
/// dial, a mirror ball's sparkle. Drawn as a fan of thin quads in the boxes' primitive, so the batch holds.
/// </summary>
internal static class WallDisc
{
    private const int Quads = 0x0007;
    private const int Segments = 24;

    // What the boxes' one soft light gives a face turned toward the viewer.
    private const float Frontal = 0.86f;

    private static readonly Vector2[] Rim = MakeRim();

    /// <summary>The disc about a world point, facing the world's −z.</summary>
    public static void Draw(Vector3 centre, float radius, Color colour)
    {
        var at = WorldSpace.ToRender(centre);
        var lit = Colours.Lit(colour, Frontal);
        if (ShadedBox.Into is { } quads)
        {
            Lay(quads, at, radius, lit);
            return;
        }

        DrawSubmissions.Add();
        if (ShadedBox.Lamps is { } lamps)
        {
            lit = lamps.Light(lit, at, Vector3.UnitZ);
        }

        SolidPass.For(lit.A);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(lit.R, lit.G, lit.B, lit.A);
        for (var i = 0; i < Segments; i++)
        {
            var a = Rim[i] * radius;
            var b = Rim[(i + 1) % Segments] * radius;

            // Counter-clockwise seen from the viewer's side, with the last corner doubled: a triangle of the fan.
            Rlgl.Vertex3f(at.X, at.Y, at.Z);
            Rlgl.Vertex3f(at.X + a.X, at.Y + a.Y, at.Z);
            Rlgl.Vertex3f(at.X + b.X, at.Y + b.Y, at.Z);
            Rlgl.Vertex3f(at.X + b.X, at.Y + b.Y, at.Z);
        }

        Rlgl.End();
    }

    // The fan's slices as drawn, lit as one at the middle.
    private static void Lay(FloorQuads quads, Vector3 at, float radius, Color lit)
    {
        for (var i = 0; i < Segments; i++)
        {
            var a = Rim[i] * radius;
            var b = Rim[(i + 1) % Segments] * radius;
            var end = new Vector3(at.X + b.X, at.Y + b.Y, at.Z);
            quads.Add(at, new Vector3(at.X + a.X, at.Y + a.Y, at.Z), end, end, lit, at, Vector3.UnitZ);
        }
    }

    private static Vector2[] MakeRim()
    {
        var rim = new Vector2[Segments];
        for (var i = 0; i < Segments; i++)
        {
            var angle = i * MathF.Tau / Segments;
            rim[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }

        return rim;
    }
}
