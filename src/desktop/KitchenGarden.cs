using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// The kitchen garden past the promenade, one plot to a room's width as the front garden's, each plot
/// growing its own: cabbages and a scarecrow, bean wigwams, a pumpkin patch with cold frames, an orchard
/// with beehives, strawberries, a potting shed with sunflowers, cut flowers. A gravel walk runs on from each
/// room's walk; past the home's rooms an orchard's trees stand on the grass, well off the walks.
/// Points are given across from the plot's walk and out from the promenade.
/// </summary>
internal static class KitchenGarden
{
    /// <summary>How far past the promenade the kitchen garden reaches, where the park's trees may begin.</summary>
    public const float Depth = 10f;

    private const float HalfWalk = 0.55f;

    private static readonly Color Gravel = new(210, 198, 176, 255);
    private static readonly Color Cabbage = new(96, 150, 120, 255);
    private static readonly Color Heart = new(156, 192, 166, 255);
    private static readonly Color Lettuce = new(140, 190, 100, 255);
    private static readonly Color Leaves = new(110, 164, 84, 255);

    private static readonly Color[] Fruit = [new(214, 72, 64, 255), new(236, 190, 80, 255), new(170, 200, 90, 255)];

    private static readonly Color[] Cut =
    [
        new(236, 150, 160, 255), new(244, 206, 110, 255), new(176, 156, 210, 255), new(232, 132, 110, 255), new(250, 244, 232, 255),
    ];

    /// <summary>The plot whose walk is at <paramref name="x"/>, from <paramref name="top"/> (the promenade's near edge) away from the home.</summary>
    public static void Lay(FloorQuads quads, int plot, float x, float top, float ground)
    {
        var at = new GardenPlace(quads, new Vector3(x, ground, top));
        if (!FrontPlots.BeforeARoom(plot))
        {
            var fruit = Fruit[GardenFeatures.Mix(plot) % Fruit.Length];
            KitchenPieces.FruitTree(at, -2.6f, 3f, fruit);
            KitchenPieces.FruitTree(at, 2.6f, 7f, fruit);
            return;
        }

        at.Flat(0f, (Depth - 0.6f) / 2, new Vector2(2f * HalfWalk, Depth - 0.6f), 0.012f, Gravel);
        switch (plot - FrontPlots.First)
        {
            case 0:
                KitchenPieces.Heads(at, -2.9f, 2.4f, 4, 3, 0.8f, Cabbage, Heart);
                KitchenPieces.Heads(at, -2.9f, 6.2f, 4, 3, 0.8f, Cabbage, Heart);
                KitchenPieces.Rows(at, 2.9f, 3.6f, new Vector2(3.4f, 5.6f), 5, Lettuce, Heart, KitchenPieces.Soil);
                KitchenPieces.Scarecrow(at, 2.9f, 3.8f);
                KitchenPieces.CompostBin(at, 3f, 8.3f);
                break;
            case 1:
                for (var i = 0; i < 3; i++)
                {
                    KitchenPieces.Wigwam(at, -3.4f + ((i % 2) * 1.3f), 1.8f + (i * 2.7f), new Color(214, 72, 64, 255));
                }

                KitchenPieces.Rows(at, 2.7f, 4.2f, new Vector2(3.6f, 6.6f), 6, Leaves, new Color(246, 236, 214, 255), KitchenPieces.Soil);
                KitchenPieces.WaterButt(at, 4.5f, 8.6f);
                break;
            case 2:
                KitchenPieces.Bed(at, -2.9f, 4.4f, new Vector2(3.8f, 7f));
                for (var i = 0; i < 5; i++)
                {
                    KitchenPieces.Pumpkin(at, -3.6f + ((i % 2) * 1.4f), 1.6f + (i * 1.4f), 1f + (0.2f * (i % 3)));
                }

                KitchenPieces.ColdFrame(at, 2.9f, 2f);
                KitchenPieces.ColdFrame(at, 2.9f, 4f);
                KitchenPieces.Heads(at, 2.9f, 7.2f, 4, 2, 0.6f, Lettuce, Heart);
                break;
            case 3:
                for (var i = 0; i < 4; i++)
                {
                    KitchenPieces.FruitTree(at, (i & 1) == 0 ? -2.6f : 2.6f, (i & 2) == 0 ? 2.2f : 6.8f, Fruit[i % Fruit.Length]);
                }

                KitchenPieces.Beehive(at, -4.4f, 4.5f);
                KitchenPieces.Beehive(at, 4.4f, 4.5f);
                KitchenPieces.Beehive(at, 4.4f, 8.6f);
                break;
            case 4:
                KitchenPieces.Strawberries(at, -2.9f, 4.2f, new Vector2(3.6f, 6.6f));
                KitchenPieces.Heads(at, 2.9f, 2.2f, 4, 2, 0.6f, Leaves, new Color(236, 146, 70, 255));
                KitchenPieces.Heads(at, 2.9f, 4.6f, 4, 2, 0.6f, Leaves, new Color(236, 146, 70, 255));
                KitchenPieces.Wheelbarrow(at, 3.4f, 7.6f);
                break;
            case 5:
                KitchenPieces.Shed(at, -2.9f, 2.6f);
                KitchenPieces.WaterButt(at, -4.6f, 5f);
                KitchenPieces.Rows(at, -2.6f, 7.4f, new Vector2(3.4f, 2.6f), 3, Leaves, Heart, KitchenPieces.Soil);
                for (var i = 0; i < 6; i++)
                {
                    KitchenPieces.Sunflower(at, 1.6f + ((i % 3) * 1.3f), 2f + ((i / 3) * 1.3f));
                }

                KitchenPieces.Rows(at, 2.9f, 6.6f, new Vector2(3.4f, 3.4f), 4, Leaves, new Color(214, 72, 64, 255), KitchenPieces.Soil);
                break;
            default:
                for (var side = -1; side <= 1; side += 2)
                {
                    for (var row = 0; row < 5; row++)
                    {
                        CutFlowers(at, side * 2.9f, 1.2f + (row * 1.6f), Cut[(row + (side > 0 ? 2 : 0)) % Cut.Length]);
                    }
                }

                GardenOrnaments.Bench(at, 2.9f, 9.3f);
                break;
        }
    }

    // A row of cut flowers, their blooms nearly as wide as their leaves so that the row reads as its colour.
    private static void CutFlowers(GardenPlace at, float x, float d, Color bloom)
    {
        KitchenPieces.Bed(at, x, d, new Vector2(3.6f, 1.1f));
        for (var i = 0; i < 6; i++)
        {
            var across = x - 1.5f + (i * 0.6f);
            at.Box(across, d + ((i % 2) * 0.2f) - 0.1f, 0.16f, new Vector3(0.5f, 0.3f, 0.5f), Leaves);
            at.Box(across, d + ((i % 2) * 0.2f) - 0.1f, 0.46f, new Vector3(0.44f, 0.1f, 0.44f), bloom);
        }
    }
}
