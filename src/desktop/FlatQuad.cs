using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// A flat rectangle facing up at a height, from world corners: floor patterns, rugs and the lawn, in
/// the boxes' primitive so they stay in the same draw batch.
/// </summary>
internal static class FlatQuad
{
    private const int Quads = 0x0007;

    public static void Draw(float minX, float minZ, float maxX, float maxZ, float y, Color colour)
    {
        DrawSubmissions.Add();

        // The renderer's z is the world's mirrored; corners wind counter-clockwise seen from above.
        var near = -maxZ;
        var far = -minZ;
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Vertex3f(minX, y, near);
        Rlgl.Vertex3f(minX, y, far);
        Rlgl.Vertex3f(maxX, y, far);
        Rlgl.Vertex3f(maxX, y, near);
        Rlgl.End();
    }
}
