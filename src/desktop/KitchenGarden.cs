using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// The kitchen garden past the promenade, one plot to a room's width as the front garden's: the walk
/// carried on between vegetable beds, each bed's crops fixed by its place, and fruit trees where two
/// plots meet, well off the walks, so that the whole-home view shows a garden under the home, not bare lawn.
/// </summary>
internal static class KitchenGarden
{
    /// <summary>How far past the promenade the kitchen garden reaches, where the park's trees may begin.</summary>
    public const float Depth = 10f;

    private const float HalfWalk = 0.55f;
    private const float BedDepth = 2.2f;
    private const float BedGap = 0.9f;
    private const int Beds = 3;

    private static readonly Color Gravel = new(210, 198, 176, 255);
    private static readonly Color Soil = new(138, 100, 76, 255);
    private static readonly Color Bark = new(122, 86, 62, 255);
    private static readonly Color Leaves = new(104, 150, 88, 255);

    // Each crop: its leaves, and the colour showing among them.
    private static readonly (Color Leaf, Color Crop)[] Crops =
    [
        (new(132, 186, 96, 255), new(176, 214, 120, 255)),
        (new(96, 150, 120, 255), new(150, 186, 164, 255)),
        (new(110, 164, 84, 255), new(232, 140, 64, 255)),
        (new(92, 140, 76, 255), new(214, 72, 64, 255)),
    ];

    private static readonly Color[] Fruit = [new(214, 72, 64, 255), new(236, 190, 80, 255), new(170, 200, 90, 255)];

    /// <summary>The plot whose walk is at <paramref name="x"/>, from <paramref name="top"/> (the promenade's near edge) away from the home.</summary>
    public static void Lay(FloorQuads quads, int plot, float x, float top, float ground)
    {
        quads.Add(x - HalfWalk, top - Depth + 0.6f, x + HalfWalk, top, ground + 0.012f, Gravel, light: 1f);
        for (var side = -1; side <= 1; side += 2)
        {
            for (var bed = 0; bed < Beds; bed++)
            {
                var middle = new Vector3(x + (side * 2.7f), ground, top - 0.8f - (BedDepth / 2) - (bed * (BedDepth + BedGap)));
                Bed(quads, middle, Crops[GardenFeatures.Mix((plot * 8) + (bed * 2) + side) % Crops.Length]);
            }
        }

        // Where this plot meets the one on its left, two fruit trees.
        var seam = x - (FrontGarden.Plot / 2);
        var fruit = Fruit[GardenFeatures.Mix(plot) % Fruit.Length];
        Tree(quads, new Vector3(seam, ground, top - 3f), fruit);
        Tree(quads, new Vector3(seam, ground, top - 7.8f), fruit);
    }

    private static void Bed(FloorQuads quads, Vector3 middle, (Color Leaf, Color Crop) crop)
    {
        GardenFeatures.Box(quads, middle, new Vector3(2.8f, 0.16f, BedDepth), Soil);
        for (var row = 0; row < 2; row++)
        {
            for (var i = 0; i < 4; i++)
            {
                var at = middle + new Vector3(-1.02f + (i * 0.68f), 0.16f, (row - 0.5f) * 1f);
                GardenFeatures.Box(quads, at, new Vector3(0.46f, 0.22f, 0.46f), crop.Leaf);
                GardenFeatures.Box(quads, at + new Vector3(0f, 0.22f, 0f), new Vector3(0.2f, 0.08f, 0.2f), crop.Crop);
            }
        }
    }

    private static void Tree(FloorQuads quads, Vector3 foot, Color fruit)
    {
        GardenFeatures.Box(quads, foot, new Vector3(0.26f, 1f, 0.26f), Bark);
        GardenFeatures.Box(quads, foot + new Vector3(0f, 0.9f, 0f), new Vector3(1.6f, 1.1f, 1.6f), Leaves);
        GardenFeatures.Box(quads, foot + new Vector3(0f, 2f, 0f), new Vector3(1f, 0.5f, 1f), Leaves);
        for (var i = 0; i < 4; i++)
        {
            var at = new Vector3((i & 1) == 0 ? -0.55f : 0.5f, 1.2f + (i * 0.15f), (i & 2) == 0 ? -0.82f : 0.45f);
            GardenFeatures.Box(quads, foot + at, new Vector3(0.2f, 0.2f, 0.2f), fruit);
        }
    }
}
