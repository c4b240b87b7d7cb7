using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// What each room's plot of the front garden holds past its hedge, each plot its own garden so that no
/// two read alike from the whole-home view: a lawn with deck chairs and a parasol, a rose garden, a lily
/// pond, a greenhouse, a fountain court, a pergola and a bandstand. Plots past the home's rooms stay lawn.
/// Points are given across from the plot's walk and out from the home's front.
/// </summary>
internal static class FrontPlots
{
    /// <summary>The plots of the home's rooms, from the common room's on the left.</summary>
    public const int First = FrontGarden.SignPlot;

    public const int Count = 7;

    private static readonly Color Soil = new(150, 110, 84, 255);
    private static readonly Color Gravel = new(216, 204, 182, 255);
    private static readonly Color Rose = new(222, 126, 110, 255);
    private static readonly Color Blue = new(124, 150, 210, 255);

    private static readonly Color[] Flowers =
    [
        new(236, 150, 160, 255), new(244, 206, 110, 255), new(176, 156, 210, 255), new(250, 244, 232, 255), new(232, 132, 110, 255),
        new(124, 150, 222, 255), new(214, 92, 108, 255),
    ];

    /// <summary>Whether the plot lies before one of the home's rooms, with a walk to it.</summary>
    public static bool BeforeARoom(int plot) => plot >= First && plot < First + Count;

    public static void Lay(GardenPlace at, int plot)
    {
        switch (plot - First)
        {
            case 0:
                Lawn(at);
                break;
            case 1:
                RoseGarden(at);
                break;
            case 2:
                LilyPond(at);
                break;
            case 3:
                Glasshouse(at);
                break;
            case 4:
                FountainCourt(at);
                break;
            case 5:
                Pergola(at);
                break;
            case 6:
                Bandstand(at);
                break;
        }
    }

    // The common room's: a border along the hedge, and a lawn with deck chairs round a parasol.
    private static void Lawn(GardenPlace at)
    {
        Border(at, -3f, 3.9f, 3.4f, 0);
        GardenOrnaments.Parasol(at, 2.9f, 5.4f, Rose);
        GardenOrnaments.DeckChair(at, 1.5f, 6.9f, Blue);
        GardenOrnaments.DeckChair(at, 2.9f, 7.3f, Rose);
        GardenOrnaments.DeckChair(at, 4.3f, 6.9f, Blue);
    }

    // The bedroom's: a rose arch over the walk's far end, a round rose bed about a bird bath, a bench in a rose arbour.
    private static void RoseGarden(GardenPlace at)
    {
        GardenBuildings.RoseArch(at, 0f, 7.9f, 1.9f);
        at.Disc(-2.9f, 5.6f, 0f, 1.75f, 0.08f, GardenOrnaments.Clipped);
        at.Disc(-2.9f, 5.6f, 0.08f, 1.55f, 0.06f, Soil);
        for (var i = 0; i < 6; i++)
        {
            var turn = i * MathF.PI / 3f;
            GardenOrnaments.Rose(at, -2.9f + (1.05f * MathF.Cos(turn)), 5.6f + (1.05f * MathF.Sin(turn)), Flowers[i % 2 == 0 ? 0 : 6]);
        }

        GardenOrnaments.BirdBath(at, -2.9f, 5.6f);
        GardenBuildings.RoseArch(at, 3f, 5f, 1.7f);
        GardenOrnaments.Bench(at, 3f, 5.3f);
        GardenOrnaments.Rose(at, 1.6f, 6.6f, Flowers[3]);
        GardenOrnaments.Rose(at, 4.4f, 6.6f, Flowers[0]);
    }

    // The lounge's: the walk crosses a round lily pond on stepping stones, irises at its rim, a bench by it.
    private static void LilyPond(GardenPlace at)
    {
        GardenBuildings.Pond(at, 0f, 6f, 2.3f);
        GardenOrnaments.Irises(at, -2f, 4.5f);
        GardenOrnaments.Irises(at, 2.1f, 7.4f);
        GardenOrnaments.Irises(at, 1.8f, 4.2f);
        GardenOrnaments.Bench(at, -3.9f, 3.7f);
        GardenOrnaments.Pot(at, 4f, 5.2f, 1.4f, Flowers[2]);
    }

    // The dining room's: a greenhouse, and herbs in pots on a gravel patch.
    private static void Glasshouse(GardenPlace at)
    {
        GardenBuildings.Greenhouse(at, 2.9f, 5.5f);
        at.Flat(-2.9f, 5.4f, new Vector2(3.4f, 2.6f), 0.014f, Gravel);
        for (var i = 0; i < 6; i++)
        {
            GardenOrnaments.Pot(at, -4.1f + ((i % 3) * 1.2f), 4.8f + ((i / 3) * 1.2f), 1.3f, i % 2 == 0 ? GardenOrnaments.Leaf : Flowers[(i + 1) % Flowers.Length]);
        }
    }

    // The washroom's: a fountain on its round court, clipped cones about it.
    private static void FountainCourt(GardenPlace at)
    {
        GardenBuildings.Fountain(at, 0f, 5.9f);
        for (var i = 0; i < 4; i++)
        {
            GardenOrnaments.Cone(at, (i & 1) == 0 ? -3.3f : 3.3f, (i & 2) == 0 ? 4.2f : 7.6f);
        }

        Border(at, -3.3f, 5.9f, 1.6f, 2);
        Border(at, 3.3f, 5.9f, 1.6f, 5);
    }

    // The study's: a pergola hung with wisteria over the walk, a sundial on one side, a bench and an urn on the other.
    private static void Pergola(GardenPlace at)
    {
        GardenBuildings.Pergola(at, 3.4f, 8.6f);
        at.Disc(-3.2f, 5.8f, 0f, 1.3f, 0.03f, GardenOrnaments.Clipped);
        GardenOrnaments.Sundial(at, -3.2f, 5.8f);
        GardenOrnaments.Bench(at, 3.2f, 4.4f);
        GardenOrnaments.Pot(at, 3.4f, 7.2f, 1.6f, Flowers[4]);
    }

    // The dance hall's: a bandstand on the walk between bright beds.
    private static void Bandstand(GardenPlace at)
    {
        GardenBuildings.Bandstand(at, 0f, 6.1f);
        Border(at, -3.6f, 4.2f, 2.6f, 1);
        Border(at, 3.6f, 4.2f, 2.6f, 4);
        Border(at, -3.6f, 7.6f, 2.6f, 6);
        Border(at, 3.6f, 7.6f, 2.6f, 3);
    }

    // A bed of flower clumps, leafy under their blooms, in two staggered rows and two colours, this wide and a metre deep.
    private static void Border(GardenPlace at, float x, float d, float width, int colours)
    {
        at.Box(x, d, 0f, new Vector3(width, 0.05f, 1.1f), Soil);
        var clumps = (int)(width / 0.5f);
        for (var i = 0; i < clumps; i++)
        {
            var across = x - (width / 2) + 0.3f + (i * (width - 0.6f) / MathF.Max(clumps - 1, 1));
            var along = d + ((i % 2) * 0.4f) - 0.2f;
            at.Box(across, along, 0.05f, new Vector3(0.46f, 0.16f, 0.46f), GardenOrnaments.Leaf);
            at.Disc(across, along, 0.21f, 0.2f, 0.1f, Flowers[(colours + (i % 2 * 3)) % Flowers.Length]);
        }
    }
}
