using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// What the kitchen garden's plots are made of, each shaped as what it is: beds of crops, bean wigwams,
/// pumpkins, cold frames, a compost bin, a scarecrow, beehives, a water butt, a wheelbarrow, a potting
/// shed, sunflowers and fruit trees.
/// </summary>
internal static class KitchenPieces
{
    public static readonly Color Soil = new(138, 100, 76, 255);

    private static readonly Color Bark = new(122, 86, 62, 255);
    private static readonly Color Leaves = new(104, 150, 88, 255);
    private static readonly Color Cane = new(190, 160, 110, 255);
    private static readonly Color Straw = new(226, 206, 146, 255);
    private static readonly Color Glass = new(210, 230, 228, 255);
    private static readonly Color Shirt = new(124, 150, 210, 255);
    private static readonly Color Shingle = new(120, 96, 84, 255);
    private static readonly Color Butt = new(96, 132, 110, 255);

    /// <summary>A bed of soil, its middle at the point.</summary>
    public static void Bed(GardenPlace at, float x, float d, Vector2 size) => at.Box(x, d, 0f, new Vector3(size.X, 0.16f, size.Y), Soil);

    /// <summary>A bed of round heads in a grid, each a leaf colour round a paler heart.</summary>
    public static void Heads(GardenPlace at, float x, float d, int across, int rows, float size, Color leaf, Color heart)
    {
        Bed(at, x, d, new Vector2((across * size * 1.1f) + 0.3f, (rows * size * 1.1f) + 0.3f));
        for (var i = 0; i < across; i++)
        {
            for (var j = 0; j < rows; j++)
            {
                var (hx, hd) = (x + ((i - ((across - 1) / 2f)) * size * 1.1f), d + ((j - ((rows - 1) / 2f)) * size * 1.1f));
                at.Disc(hx, hd, 0.16f, size * 0.45f, size * 0.5f, leaf);
                at.Disc(hx, hd, 0.16f + (size * 0.5f), size * 0.26f, size * 0.16f, heart);
            }
        }
    }

    /// <summary>Rows of a crop along the bed, a row's leaves dotted with its colour.</summary>
    public static void Rows(GardenPlace at, float x, float d, Vector2 size, int rows, Color leaf, Color crop, Color ground)
    {
        at.Box(x, d, 0f, new Vector3(size.X, 0.16f, size.Y), ground);
        for (var row = 0; row < rows; row++)
        {
            var rd = d - (size.Y / 2) + ((row + 0.5f) * size.Y / rows);
            at.Box(x, rd, 0.16f, new Vector3(size.X - 0.3f, 0.16f, 0.34f), leaf);
            for (var dot = 0; dot < (int)(size.X / 0.5f); dot++)
            {
                at.Box(x - (size.X / 2) + 0.35f + (dot * 0.5f), rd + ((dot % 2) * 0.1f) - 0.05f, 0.32f, new Vector3(0.12f, 0.06f, 0.12f), crop);
            }
        }
    }

    /// <summary>A wigwam of four canes leaning together, beans climbing them, in flower.</summary>
    public static void Wigwam(GardenPlace at, float x, float d, Color flower)
    {
        at.Disc(x, d, 0f, 0.75f, 0.1f, Soil);
        for (var cane = 0; cane < 4; cane++)
        {
            var (cx, cd) = ((cane & 1) == 0 ? -1f : 1f, (cane & 2) == 0 ? -1f : 1f);
            for (var step = 0; step < 5; step++)
            {
                var reach = 0.5f - (step * 0.1f);
                at.Box(x + (cx * reach), d + (cd * reach), 0.1f + (step * 0.36f), new Vector3(0.06f, 0.38f, 0.06f), Cane);
                if (step < 4)
                {
                    at.Box(x + (cx * reach), d + (cd * reach), 0.2f + (step * 0.36f), new Vector3(0.22f, 0.22f, 0.22f), step == 1 + (2 * (cane % 2)) ? flower : Leaves);
                }
            }
        }

        at.Box(x, d, 1.9f, new Vector3(0.1f, 0.2f, 0.1f), Cane);
    }

    /// <summary>A pumpkin among its broad leaves.</summary>
    public static void Pumpkin(GardenPlace at, float x, float d, float size)
    {
        at.Disc(x - 0.4f, d - 0.2f, 0.16f, 0.45f, 0.1f, Leaves);
        at.Disc(x + 0.35f, d + 0.3f, 0.16f, 0.4f, 0.1f, Colours.Lit(Leaves, 0.92f));
        at.Disc(x, d, 0.16f, 0.38f * size, 0.36f * size, new Color(234, 146, 60, 255));
        at.Box(x, d, 0.16f + (0.36f * size), new Vector3(0.08f, 0.12f, 0.08f), Bark);
    }

    /// <summary>A cold frame: a low wooden box under a glass lid.</summary>
    public static void ColdFrame(GardenPlace at, float x, float d)
    {
        at.Box(x, d, 0f, new Vector3(2.4f, 0.34f, 1.2f), GardenOrnaments.Wood);
        at.Box(x, d, 0.34f, new Vector3(2.3f, 0.06f, 1.1f), Glass);
        at.Box(x, d, 0.34f, new Vector3(0.06f, 0.08f, 1.12f), GardenOrnaments.White);
    }

    /// <summary>A slatted wooden compost bin, heaped.</summary>
    public static void CompostBin(GardenPlace at, float x, float d)
    {
        at.Box(x, d, 0f, new Vector3(1.4f, 0.8f, 1.1f), Colours.Lit(GardenOrnaments.Wood, 0.86f));
        for (var slat = 0; slat < 3; slat++)
        {
            at.Box(x, d + 0.56f, 0.12f + (slat * 0.24f), new Vector3(1.44f, 0.12f, 0.04f), GardenOrnaments.Wood);
        }

        at.Box(x, d, 0.8f, new Vector3(1.2f, 0.1f, 0.9f), Soil);
    }

    /// <summary>A scarecrow in a blue shirt and a straw hat, arms out.</summary>
    public static void Scarecrow(GardenPlace at, float x, float d)
    {
        at.Box(x, d, 0f, new Vector3(0.1f, 1.4f, 0.1f), Bark);
        at.Box(x, d, 0.8f, new Vector3(0.5f, 0.6f, 0.26f), Shirt);
        at.Box(x, d, 1.2f, new Vector3(1.4f, 0.14f, 0.12f), Shirt);
        at.Box(x, d, 1.4f, new Vector3(0.28f, 0.28f, 0.26f), Straw);
        at.Disc(x, d, 1.66f, 0.34f, 0.05f, Straw);
        at.Disc(x, d, 1.7f, 0.18f, 0.14f, Colours.Lit(Straw, 0.86f));
    }

    /// <summary>A white beehive of two boxes under its lid.</summary>
    public static void Beehive(GardenPlace at, float x, float d)
    {
        at.Box(x, d, 0f, new Vector3(0.6f, 0.16f, 0.6f), Bark);
        at.Box(x, d, 0.16f, new Vector3(0.56f, 0.3f, 0.56f), GardenOrnaments.White);
        at.Box(x, d, 0.48f, new Vector3(0.56f, 0.3f, 0.56f), Colours.Lit(GardenOrnaments.White, 0.95f));
        at.Box(x, d, 0.8f, new Vector3(0.7f, 0.1f, 0.7f), Shingle);
    }

    /// <summary>A round water butt with its lid.</summary>
    public static void WaterButt(GardenPlace at, float x, float d)
    {
        at.Disc(x, d, 0f, 0.42f, 0.9f, Butt);
        at.Disc(x, d, 0.9f, 0.45f, 0.06f, Colours.Lit(Butt, 0.85f));
    }

    /// <summary>A wheelbarrow, its wheel toward the view.</summary>
    public static void Wheelbarrow(GardenPlace at, float x, float d)
    {
        at.Box(x, d, 0.2f, new Vector3(0.7f, 0.34f, 0.9f), new Color(120, 150, 120, 255));
        at.Box(x, d, 0.5f, new Vector3(0.6f, 0.06f, 0.8f), Soil);
        at.Box(x, d + 0.6f, 0f, new Vector3(0.1f, 0.34f, 0.34f), Bark);
        at.Box(x - 0.26f, d - 0.7f, 0.34f, new Vector3(0.06f, 0.06f, 0.6f), GardenOrnaments.Wood);
        at.Box(x + 0.26f, d - 0.7f, 0.34f, new Vector3(0.06f, 0.06f, 0.6f), GardenOrnaments.Wood);
    }

    /// <summary>A wooden potting shed, its door and window toward the view, its roof stepped to the ridge.</summary>
    public static void Shed(GardenPlace at, float x, float d)
    {
        at.Box(x, d, 0f, new Vector3(2.8f, 1.5f, 2f), GardenOrnaments.Wood);
        at.Box(x - 0.6f, d + 1.01f, 0f, new Vector3(0.7f, 1.25f, 0.04f), Colours.Lit(GardenOrnaments.Wood, 0.78f));
        at.Box(x + 0.6f, d + 1.01f, 0.7f, new Vector3(0.7f, 0.5f, 0.04f), Glass);
        at.Box(x, d, 1.5f, new Vector3(3.1f, 0.14f, 2.3f), Shingle);
        at.Box(x, d, 1.64f, new Vector3(3.1f, 0.22f, 1.5f), Colours.Lit(Shingle, 1.08f));
        at.Box(x, d, 1.86f, new Vector3(3.1f, 0.2f, 0.7f), Shingle);
    }

    /// <summary>A tall sunflower.</summary>
    public static void Sunflower(GardenPlace at, float x, float d)
    {
        at.Box(x, d, 0f, new Vector3(0.08f, 1.7f, 0.08f), Leaves);
        at.Box(x, d, 0.7f, new Vector3(0.4f, 0.08f, 0.2f), Leaves);
        at.Disc(x, d, 1.7f, 0.3f, 0.1f, new Color(244, 200, 80, 255));
        at.Disc(x, d, 1.8f, 0.14f, 0.04f, Bark);
    }

    /// <summary>A fruit tree, its fruit of a colour among its leaves.</summary>
    public static void FruitTree(GardenPlace at, float x, float d, Color fruit)
    {
        at.Box(x, d, 0f, new Vector3(0.26f, 1f, 0.26f), Bark);
        at.Disc(x, d, 0.9f, 0.85f, 1.1f, Leaves);
        at.Disc(x, d, 2f, 0.55f, 0.5f, Colours.Lit(Leaves, 1.06f));
        for (var i = 0; i < 4; i++)
        {
            at.Box(x + ((i & 1) == 0 ? -0.6f : 0.5f), d + ((i & 2) == 0 ? 0.66f : -0.4f), 1.2f + (i * 0.15f), new Vector3(0.2f, 0.2f, 0.2f), fruit);
        }
    }

    /// <summary>A bed of strawberries on straw.</summary>
    public static void Strawberries(GardenPlace at, float x, float d, Vector2 size) =>
        Rows(at, x, d, size, (int)(size.Y / 0.8f), new Color(92, 140, 76, 255), new Color(220, 70, 70, 255), Straw);
}
