using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Soft round patches lying on the floor: blob shadows, lamps' pools and openings' glows. Each is one
/// quad of a radial fade made once, gathered through the frame and laid after everything solid, so
/// that a patch never hides the floor drawn after it; a patch on a room's floor is cut to that floor,
/// never reaching through a wall or out over the garden.
/// </summary>
internal sealed class SoftPools(FloorAreas floors) : IDisposable
{
    private const int Quads = 0x0007;
    private const int Capacity = 512;
    private const int TextureSize = 64;

    private readonly Pool[] pools = new Pool[Capacity];
    private int count;
    private Texture2D fade;

    /// <summary>A patch about a world point on the floor, this wide across (x) and deep (z), cut to the floor under its middle.</summary>
    public void Add(Vector3 foot, Vector2 halfSize, Color colour)
    {
        if (count == Capacity)
        {
            return;
        }

        var within = new Vector4(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);
        if (floors.Under(foot, out var area))
        {
            within = area;
        }

        pools[count++] = new Pool(foot, halfSize, colour, within);
    }

    public void Add(Vector3 foot, float radius, Color colour) => Add(foot, new Vector2(radius), colour);

    /// <summary>Lays the gathered patches over what is drawn, reading the depth but leaving it as it is, and starts again from none.</summary>
    public void Flush()
    {
        if (count == 0)
        {
            return;
        }

        if (fade.Id == 0)
        {
            fade = MakeFade();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(fade.Id);
        Rlgl.Begin(Quads);
        for (var i = 0; i < count; i++)
        {
            Lay(pools[i]);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        count = 0;
    }

    private static void Lay(in Pool pool)
    {
        var c = pool.Foot;
        var h = pool.HalfSize;
        var minX = MathF.Max(c.X - h.X, pool.Within.X);
        var maxX = MathF.Min(c.X + h.X, pool.Within.Z);
        var minZ = MathF.Max(c.Z - h.Y, pool.Within.Y);
        var maxZ = MathF.Min(c.Z + h.Y, pool.Within.W);
        if (minX >= maxX || minZ >= maxZ)
        {
            return;
        }

        DrawSubmissions.Add();
        Rlgl.Color4ub(pool.Colour.R, pool.Colour.G, pool.Colour.B, pool.Colour.A);

        // The renderer's z is the world's mirrored; corners wind counter-clockwise seen from above.
        Corner(pool, minX, maxZ);
        Corner(pool, minX, minZ);
        Corner(pool, maxX, minZ);
        Corner(pool, maxX, maxZ);
    }

    // A cut corner keeps the fade where it was, so a patch cut by a wall ends there instead of shrinking.
    private static void Corner(in Pool pool, float x, float z)
    {
        Rlgl.TexCoord2f((x - pool.Foot.X + pool.HalfSize.X) / (2f * pool.HalfSize.X), (z - pool.Foot.Z + pool.HalfSize.Y) / (2f * pool.HalfSize.Y));
        Rlgl.Vertex3f(x, pool.Foot.Y, -z);
    }

    // White, opaque in a small middle and fading out to nothing at the rim, so its colour comes from each patch.
    private static Texture2D MakeFade()
    {
        var image = Raylib.GenImageGradientRadial(TextureSize, TextureSize, 0.3f, Color.White, new Color(255, 255, 255, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        if (fade.Id != 0)
        {
            Raylib.UnloadTexture(fade);
            fade = default;
        }
    }

    private readonly record struct Pool(Vector3 Foot, Vector2 HalfSize, Color Colour, Vector4 Within);
}
