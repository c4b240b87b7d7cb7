using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// A flat rectangle facing up at a height, from world corners: floor boards and tiles, rugs and the
/// lawn, in the boxes' primitive so they stay in the same draw batch. A lit one takes the lamps' light
/// at each corner, so that a lamp's light pools softly across the floor under it.
/// </summary>
internal static class FlatQuad
{
    private const int Quads = 0x0007;

    // What the boxes' one soft light gives a face turned up.
    public const float Overhead = 0.94f;

    public static void Draw(float minX, float minZ, float maxX, float maxZ, float y, Color colour)
    {
        DrawSubmissions.Add();

        // The renderer's z is the world's mirrored; corners wind counter-clockwise seen from above.
        var near = -maxZ;
        var far = -minZ;
        SolidPass.For(colour.A);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Vertex3f(minX, y, near);
        Rlgl.Vertex3f(minX, y, far);
        Rlgl.Vertex3f(maxX, y, far);
        Rlgl.Vertex3f(maxX, y, near);
        Rlgl.End();
    }

    public static void DrawLit(float minX, float minZ, float maxX, float maxZ, float y, Color colour)
    {
        if (ShadedBox.Into is { } quads)
        {
            quads.Add(minX, minZ, maxX, maxZ, y, colour);
            return;
        }

        DrawSubmissions.Add();
        var lit = Colours.Lit(colour, Overhead);
        var near = -maxZ;
        var far = -minZ;
        SolidPass.For(colour.A);
        Rlgl.Begin(Quads);
        Corner(minX, y, near, lit);
        Corner(minX, y, far, lit);
        Corner(maxX, y, far, lit);
        Corner(maxX, y, near, lit);
        Rlgl.End();
    }

    private static void Corner(float x, float y, float z, Color lit)
    {
        var colour = ShadedBox.Lamps is { } lamps ? lamps.Light(lit, new Vector3(x, y, z), Vector3.UnitY) : lit;
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Vertex3f(x, y, z);
    }
}
