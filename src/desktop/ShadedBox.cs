using System.Numerics;
using Fernhollow.Platform.Scene;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Draws an oriented box whose faces are lit by one soft directional light, so furniture and walls
/// read as solid without a shader.
/// </summary>
internal static class ShadedBox
{
    private const int Quads = 0x0007;
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.45f, 1f, 0.35f));

    // Face normals with two edge directions each, U × V = normal, so every face winds
    // counter-clockwise seen from outside and survives back-face culling.
    private static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] Faces =
    [
        (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
    ];

    /// <summary>The lamps that light boxes this frame; none until the view sets them.</summary>
    public static LampLights? Lamps { get; set; }

    /// <summary>Where boxes, discs and lit flat quads are laid instead of drawn while what stands still in a room is made into one mesh; none while drawing.</summary>
    public static FloorQuads? Into { get; set; }

    /// <summary>Draws a box at a render-space centre and rotation with the given full size.</summary>
    public static void Draw(Vector3 centre, Quaternion rotation, Vector3 size, Color colour)
    {
        var half = size / 2;
        if (Into is { } quads)
        {
            Lay(quads, centre, rotation, half, colour);
            return;
        }

        DrawSubmissions.Add();
        SolidPass.For(colour.A);
        Rlgl.Begin(Quads);
        foreach (var (normal, u, v) in Faces)
        {
            var worldNormal = Vector3.Transform(normal, rotation);
            var lit = Colours.Lit(colour, Shade(worldNormal));
            if (Lamps is { } lamps)
            {
                lit = lamps.Light(lit, centre + (worldNormal * Vector3.Dot(Vector3.Abs(normal), half)), worldNormal);
            }

            Rlgl.Color4ub(lit.R, lit.G, lit.B, lit.A);
            var c = normal * half;
            var du = u * half;
            var dv = v * half;
            Corner(centre, rotation, c - du - dv);
            Corner(centre, rotation, c + du - dv);
            Corner(centre, rotation, c + du + dv);
            Corner(centre, rotation, c - du + dv);
        }

        Rlgl.End();
    }

    /// <summary>Lays an upright box's faces, as <see cref="Draw(Vector3, Quaternion, Vector3, Color)"/> would draw it unturned, into quads to be drawn as one mesh.</summary>
    public static void Lay(FloorQuads quads, Vector3 centre, Vector3 size, Color colour)
    {
        var half = size / 2;
        foreach (var (normal, u, v) in Faces)
        {
            var c = centre + (normal * half);
            var du = u * half;
            var dv = v * half;
            quads.Add(c - du - dv, c + du - dv, c + du + dv, c - du + dv, Colours.Lit(colour, Shade(normal)));
        }
    }

    // The faces as drawn, each with the corners, colour and point of the lamps' light it would be drawn with.
    private static void Lay(FloorQuads quads, Vector3 centre, Quaternion rotation, Vector3 half, Color colour)
    {
        foreach (var (normal, u, v) in Faces)
        {
            var worldNormal = Vector3.Transform(normal, rotation);
            var c = normal * half;
            var du = u * half;
            var dv = v * half;
            quads.Add(
                centre + Vector3.Transform(c - du - dv, rotation),
                centre + Vector3.Transform(c + du - dv, rotation),
                centre + Vector3.Transform(c + du + dv, rotation),
                centre + Vector3.Transform(c - du + dv, rotation),
                Colours.Lit(colour, Shade(worldNormal)),
                centre + (worldNormal * Vector3.Dot(Vector3.Abs(normal), half)),
                worldNormal);
        }
    }

    /// <summary>Draws a box at a point of an object's own frame, turned with it.</summary>
    public static void Draw(SceneObject node, Vector3 localCentre, Vector3 size, Color colour) =>
        Draw(WorldSpace.ToRender(node.TransformPoint(localCentre)), WorldSpace.ToRender(node.Rotation), size, colour);

    // The soft directional light's share on a face turned this way.
    private static float Shade(Vector3 normal) => 0.62f + (0.38f * MathF.Max(0f, Vector3.Dot(normal, Light)));

    private static void Corner(Vector3 centre, Quaternion rotation, Vector3 local)
    {
        var p = centre + Vector3.Transform(local, rotation);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
