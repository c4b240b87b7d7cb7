using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// What a plot of the front garden holds beside its walk, fixed by the plot's number so that no two
/// neighbours look alike and the garden stays the same from run to run: beds of clumps, of rows or of
/// a round, a bench, a bird bath, a pond, a sundial.
/// </summary>
internal static class GardenFeatures
{
    /// <summary>How many plots go by before the same layout comes again.</summary>
    public const int Layouts = 4;

    private const float BedDepth = 2f;

    private static readonly Color Soil = new(150, 110, 84, 255);
    private static readonly Color Wood = new(168, 118, 82, 255);
    private static readonly Color Iron = new(72, 78, 74, 255);
    private static readonly Color Stone = new(196, 192, 182, 255);
    private static readonly Color Water = new(120, 170, 196, 255);
    private static readonly Color Lily = new(96, 150, 92, 255);
    private static readonly Color Edging = new(120, 150, 96, 255);

    private static readonly Color[] Flowers =
    [
        new(236, 150, 160, 255), new(244, 206, 110, 255), new(176, 156, 210, 255), new(250, 244, 232, 255), new(232, 132, 110, 255),
        new(124, 150, 222, 255), new(214, 92, 108, 255),
    ];

    /// <summary>The plot's two sides: at each a bed by the walk and, further out, a seat or an ornament.</summary>
    public static void Lay(FloorQuads quads, int plot, float x, float bedZ, float ground)
    {
        var layout = ((plot % Layouts) + Layouts) % Layouts;
        for (var side = -1; side <= 1; side += 2)
        {
            var seed = Mix((plot * 2) + side);
            var bed = new Vector3(x + (side * 2.6f), ground, bedZ);
            var outer = new Vector3(x + (side * 4.3f), ground, bedZ);

            // One side of every other layout gives its bed up to a pond, and its outer place to a bench beside it.
            switch (layout, side)
            {
                case (1, 1):
                    Pond(quads, bed);
                    Bench(quads, outer, side);
                    break;
                case (3, -1):
                    Round(quads, bed, seed);
                    BirdBath(quads, outer);
                    break;
                default:
                    Bed(quads, bed, layout, seed);
                    Outer(quads, outer, side, (layout + (side > 0 ? 1 : 0)) % 3);
                    break;
            }
        }
    }

    private static void Outer(FloorQuads quads, Vector3 at, int side, int kind)
    {
        switch (kind)
        {
            case 0:
                Bench(quads, at, side);
                break;
            case 1:
                BirdBath(quads, at);
                break;
            default:
                Sundial(quads, at);
                break;
        }
    }

    // Clumps in a quincunx, or in three rows across the walk's line, of two colours.
    private static void Bed(FloorQuads quads, Vector3 middle, int layout, int seed)
    {
        Box(quads, middle, new Vector3(2.4f, 0.14f, BedDepth), Soil);
        var (first, second) = (Flowers[seed % Flowers.Length], Flowers[(seed / 7) % Flowers.Length]);
        if (layout % 2 == 0)
        {
            for (var i = 0; i < 5; i++)
            {
                var at = i == 4 ? Vector3.Zero : new Vector3((i & 1) == 0 ? -0.7f : 0.7f, 0f, (i & 2) == 0 ? -0.5f : 0.5f);
                Box(quads, middle + at + new Vector3(0f, 0.14f, 0f), new Vector3(0.5f, 0.28f, 0.5f), i == 4 ? second : first);
            }

            return;
        }

        for (var row = -1; row <= 1; row++)
        {
            Box(quads, middle + new Vector3(0f, 0.14f, row * 0.62f), new Vector3(2f, 0.24f, 0.36f), row == 0 ? second : first);
        }
    }

    // A round bed stepped from boxes, a taller clump at its heart, edged in low green.
    private static void Round(FloorQuads quads, Vector3 middle, int seed)
    {
        Box(quads, middle, new Vector3(2.4f, 0.1f, 1.4f), Edging);
        Box(quads, middle, new Vector3(1.6f, 0.1f, 2f), Edging);
        Box(quads, middle + new Vector3(0f, 0.1f, 0f), new Vector3(2f, 0.16f, 1.1f), Flowers[seed % Flowers.Length]);
        Box(quads, middle + new Vector3(0f, 0.1f, 0f), new Vector3(1.2f, 0.16f, 1.7f), Flowers[seed % Flowers.Length]);
        Box(quads, middle + new Vector3(0f, 0.26f, 0f), new Vector3(0.7f, 0.34f, 0.7f), Flowers[(seed / 7) % Flowers.Length]);
    }

    // A pond in a stone rim, two lily pads on it.
    private static void Pond(FloorQuads quads, Vector3 middle)
    {
        Box(quads, middle, new Vector3(2.6f, 0.12f, 1.9f), Stone);
        quads.Add(middle.X - 1.1f, middle.Z - 0.75f, middle.X + 1.1f, middle.Z + 0.75f, middle.Y + 0.125f, Water, light: 1f);
        Box(quads, middle + new Vector3(-0.5f, 0.12f, 0.2f), new Vector3(0.36f, 0.03f, 0.3f), Lily);
        Box(quads, middle + new Vector3(0.45f, 0.12f, -0.3f), new Vector3(0.28f, 0.03f, 0.26f), Lily);
    }

    // A bench beside a bed, facing the walk: its back on the side away from it.
    private static void Bench(FloorQuads quads, Vector3 middle, int side)
    {
        Box(quads, middle + new Vector3(0f, 0f, -0.55f), new Vector3(0.5f, 0.4f, 0.1f), Iron);
        Box(quads, middle + new Vector3(0f, 0f, 0.55f), new Vector3(0.5f, 0.4f, 0.1f), Iron);
        Box(quads, middle + new Vector3(0f, 0.4f, 0f), new Vector3(0.55f, 0.08f, 1.5f), Wood);
        Box(quads, middle + new Vector3(side * 0.28f, 0.48f, 0f), new Vector3(0.08f, 0.45f, 1.5f), Wood);
    }

    private static void BirdBath(FloorQuads quads, Vector3 foot)
    {
        Box(quads, foot, new Vector3(0.5f, 0.1f, 0.5f), Stone);
        Box(quads, foot, new Vector3(0.22f, 0.75f, 0.22f), Stone);
        Box(quads, foot + new Vector3(0f, 0.75f, 0f), new Vector3(0.9f, 0.12f, 0.9f), Stone);
        quads.Add(foot.X - 0.34f, foot.Z - 0.34f, foot.X + 0.34f, foot.Z + 0.34f, foot.Y + 0.875f, Water, light: 1f);
    }

    private static void Sundial(FloorQuads quads, Vector3 foot)
    {
        Box(quads, foot, new Vector3(0.7f, 0.12f, 0.7f), Stone);
        Box(quads, foot, new Vector3(0.34f, 0.6f, 0.34f), Stone);
        Box(quads, foot + new Vector3(0f, 0.6f, 0f), new Vector3(0.56f, 0.06f, 0.56f), Stone);
        Box(quads, foot + new Vector3(0f, 0.66f, 0f), new Vector3(0.04f, 0.18f, 0.3f), Iron);
    }

    /// <summary>A number spread over many bits, never negative, so that neighbours' choices differ.</summary>
    public static int Mix(int n)
    {
        var h = (uint)n * 0x9e3779b1u;
        h ^= h >> 15;
        return (int)(h & 0x7fffffff);
    }

    /// <summary>A box standing on the ground at its foot, laid into the plot's mesh.</summary>
    public static void Box(FloorQuads quads, Vector3 foot, Vector3 size, Color colour) =>
        ShadedBox.Lay(quads, WorldSpace.ToRender(foot + new Vector3(0f, size.Y / 2, 0f)), size, colour);
}
