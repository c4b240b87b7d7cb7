using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// The garden's small pieces, each built as what it is so that it reads so from the whole-home view:
/// a wooden bench with a back and arms, a stone bowl on a pedestal, a sundial, a deck chair, a parasol,
/// a pot of flowers, a clipped cone, rose bushes and irises.
/// </summary>
internal static class GardenOrnaments
{
    public static readonly Color Wood = new(168, 118, 82, 255);
    public static readonly Color Stone = new(206, 200, 188, 255);
    public static readonly Color Water = new(132, 182, 206, 255);
    public static readonly Color Leaf = new(96, 146, 86, 255);
    public static readonly Color Clipped = new(86, 134, 78, 255);
    public static readonly Color White = new(246, 240, 228, 255);
    public static readonly Color Terracotta = new(204, 128, 94, 255);

    private static readonly Color Iron = new(72, 78, 74, 255);
    private static readonly Color Iris = new(150, 128, 204, 255);

    /// <summary>A bench facing the view, its back toward the home and an arm at each end.</summary>
    public static void Bench(GardenPlace at, float x, float d)
    {
        for (var end = -1; end <= 1; end += 2)
        {
            at.Box(x + (end * 0.62f), d, 0f, new Vector3(0.1f, 0.62f, 0.5f), Wood);
            at.Box(x + (end * 0.62f), d + 0.02f, 0.58f, new Vector3(0.14f, 0.06f, 0.56f), Colours.Lit(Wood, 0.9f));
        }

        at.Box(x, d, 0.36f, new Vector3(1.2f, 0.08f, 0.46f), Wood);
        at.Box(x, d - 0.2f, 0.44f, new Vector3(1.2f, 0.46f, 0.08f), Wood);
        at.Box(x, d - 0.2f, 0.74f, new Vector3(1.14f, 0.06f, 0.1f), Colours.Lit(Wood, 1.1f));
    }

    /// <summary>A stone bowl of water on a slim pedestal over a round foot.</summary>
    public static void BirdBath(GardenPlace at, float x, float d)
    {
        at.Disc(x, d, 0f, 0.34f, 0.1f, Stone);
        at.Disc(x, d, 0.1f, 0.12f, 0.5f, Stone);
        at.Disc(x, d, 0.56f, 0.28f, 0.1f, Colours.Lit(Stone, 0.94f));
        at.Disc(x, d, 0.66f, 0.5f, 0.12f, Stone);
        at.Disc(x, d, 0.78f, 0.38f, 0.01f, Water);
        at.Box(x + 0.3f, d, 0.78f, new Vector3(0.16f, 0.12f, 0.1f), new Color(150, 120, 96, 255));
    }

    /// <summary>A round stone column with a brass plate and its pointer.</summary>
    public static void Sundial(GardenPlace at, float x, float d)
    {
        at.Disc(x, d, 0f, 0.36f, 0.12f, Stone);
        at.Disc(x, d, 0.12f, 0.18f, 0.56f, Stone);
        at.Disc(x, d, 0.68f, 0.3f, 0.06f, new Color(206, 172, 96, 255));
        at.Box(x, d, 0.74f, new Vector3(0.04f, 0.16f, 0.3f), Iron);
    }

    /// <summary>A deck chair leaning back toward the home, its canvas in stripes.</summary>
    public static void DeckChair(GardenPlace at, float x, float d, Color canvas)
    {
        for (var i = 0; i < 3; i++)
        {
            var stripe = i % 2 == 0 ? canvas : White;
            at.Box(x, d - (i * 0.2f), 0.16f + (i * 0.2f), new Vector3(0.6f, 0.1f, 0.24f), stripe);
        }

        at.Box(x, d + 0.22f, 0.1f, new Vector3(0.6f, 0.08f, 0.3f), canvas);
        at.Box(x - 0.34f, d, 0f, new Vector3(0.06f, 0.36f, 0.8f), Wood);
        at.Box(x + 0.34f, d, 0f, new Vector3(0.06f, 0.36f, 0.8f), Wood);
    }

    /// <summary>A round table under a parasol of two colours, stepped to its tip.</summary>
    public static void Parasol(GardenPlace at, float x, float d, Color canopy)
    {
        at.Disc(x, d, 0f, 0.2f, 0.06f, Iron);
        at.Disc(x, d, 0.62f, 0.5f, 0.06f, White);
        at.Box(x, d, 0f, new Vector3(0.06f, 1.9f, 0.06f), White);
        at.Disc(x, d, 1.8f, 1.45f, 0.1f, canopy);
        at.Disc(x, d, 1.9f, 1.05f, 0.12f, White);
        at.Disc(x, d, 2.02f, 0.6f, 0.12f, canopy);
        at.Disc(x, d, 2.14f, 0.12f, 0.1f, White);
    }

    /// <summary>A terracotta pot brimming with flowers of a colour.</summary>
    public static void Pot(GardenPlace at, float x, float d, float size, Color flowers)
    {
        at.Disc(x, d, 0f, 0.22f * size, 0.3f * size, Terracotta);
        at.Disc(x, d, 0.26f * size, 0.27f * size, 0.08f * size, Colours.Lit(Terracotta, 1.08f));
        at.Disc(x, d, 0.34f * size, 0.24f * size, 0.18f * size, Leaf);
        at.Disc(x, d, 0.46f * size, 0.16f * size, 0.1f * size, flowers);
    }

    /// <summary>A clipped cone of box in a pot.</summary>
    public static void Cone(GardenPlace at, float x, float d)
    {
        at.Box(x, d, 0f, new Vector3(0.5f, 0.34f, 0.5f), Terracotta);
        at.Disc(x, d, 0.34f, 0.34f, 0.4f, Clipped);
        at.Disc(x, d, 0.74f, 0.24f, 0.36f, Clipped);
        at.Disc(x, d, 1.1f, 0.12f, 0.3f, Clipped);
    }

    /// <summary>A rose bush in flower.</summary>
    public static void Rose(GardenPlace at, float x, float d, Color bloom)
    {
        at.Disc(x, d, 0f, 0.36f, 0.42f, Leaf);
        for (var i = 0; i < 3; i++)
        {
            at.Box(x + ((i - 1) * 0.2f), d + ((i % 2) * 0.18f) - 0.09f, 0.36f + (0.04f * i), new Vector3(0.16f, 0.12f, 0.16f), bloom);
        }
    }

    /// <summary>A clump of irises at a pond's rim.</summary>
    public static void Irises(GardenPlace at, float x, float d)
    {
        for (var i = 0; i < 4; i++)
        {
            var dx = ((i & 1) == 0 ? -0.14f : 0.14f) + x;
            var dd = ((i & 2) == 0 ? -0.1f : 0.1f) + d;
            at.Box(dx, dd, 0f, new Vector3(0.06f, 0.7f + (0.08f * i), 0.06f), Leaf);
            at.Box(dx, dd, 0.62f + (0.08f * i), new Vector3(0.14f, 0.1f, 0.14f), Iris);
        }
    }
}
