using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// The garden's larger pieces, one to a plot, that give each plot its own character: a bandstand, a
/// greenhouse, a pergola hung with wisteria, a rose arch, a fountain and a lily pond with stepping stones.
/// Each stands low enough for its distance before the home that in the rooms' views it stays under the rooms' front.
/// </summary>
internal static class GardenBuildings
{
    private static readonly Color Roof = new(198, 112, 100, 255);
    private static readonly Color Gold = new(226, 186, 96, 255);
    private static readonly Color Glass = new(208, 230, 226, 255);
    private static readonly Color Brick = new(190, 120, 96, 255);
    private static readonly Color Wisteria = new(182, 156, 216, 255);
    private static readonly Color Pink = new(238, 150, 170, 255);
    private static readonly Color Lily = new(110, 160, 96, 255);
    private static readonly Color Bloom = new(246, 196, 210, 255);

    /// <summary>An eight-posted bandstand on a round platform under a stepped roof, its middle at the point.</summary>
    public static void Bandstand(GardenPlace at, float x, float d)
    {
        at.Disc(x, d, 0f, 1.85f, 0.12f, GardenOrnaments.Stone);
        at.Disc(x, d, 0.12f, 1.65f, 0.18f, GardenOrnaments.White);
        for (var post = 0; post < 8; post++)
        {
            var turn = (post + 0.5f) * MathF.PI / 4f;
            at.Box(x + (1.4f * MathF.Cos(turn)), d + (1.4f * MathF.Sin(turn)), 0.3f, new Vector3(0.12f, 1.5f, 0.12f), GardenOrnaments.White);
        }

        at.Disc(x, d, 1.8f, 1.9f, 0.1f, GardenOrnaments.White);
        at.Disc(x, d, 1.9f, 1.8f, 0.16f, Roof);
        at.Disc(x, d, 2.06f, 1.3f, 0.18f, Colours.Lit(Roof, 1.06f));
        at.Disc(x, d, 2.24f, 0.8f, 0.18f, Roof);
        at.Disc(x, d, 2.42f, 0.34f, 0.16f, Colours.Lit(Roof, 1.06f));
        at.Box(x, d, 2.58f, new Vector3(0.1f, 0.26f, 0.1f), Gold);
    }

    /// <summary>A glasshouse on a low brick wall, white-framed, its roof stepped up to a ridge along its length.</summary>
    public static void Greenhouse(GardenPlace at, float x, float d)
    {
        var frame = GardenOrnaments.White;
        at.Box(x, d, 0f, new Vector3(3.2f, 0.4f, 2.3f), Brick);
        at.Box(x, d, 0.4f, new Vector3(3.1f, 1.2f, 2.2f), Glass);
        at.Box(x, d, 1.6f, new Vector3(3.1f, 0.28f, 1.5f), Colours.Lit(Glass, 0.96f));
        at.Box(x, d, 1.88f, new Vector3(3.1f, 0.24f, 0.76f), Glass);
        at.Box(x, d, 2.12f, new Vector3(3.2f, 0.08f, 0.12f), frame);
        for (var i = 0; i <= 4; i++)
        {
            at.Box(x - 1.55f + (i * 0.775f), d + 1.1f, 0.4f, new Vector3(0.07f, 1.2f, 0.05f), frame);
        }

        at.Box(x, d + 1.1f, 1.56f, new Vector3(3.14f, 0.06f, 0.06f), frame);
        at.Box(x - 1.55f, d, 0.4f, new Vector3(0.05f, 1.2f, 2.24f), frame);
        at.Box(x + 1.55f, d, 0.4f, new Vector3(0.05f, 1.2f, 2.24f), frame);
        at.Box(x, d + 1.1f, 0.4f, new Vector3(0.6f, 1.05f, 0.06f), Colours.Lit(Glass, 0.86f));
    }

    /// <summary>A timber pergola over the walk from <paramref name="near"/> to <paramref name="far"/>, wisteria hanging from its beams.</summary>
    public static void Pergola(GardenPlace at, float near, float far)
    {
        var wood = GardenOrnaments.Wood;
        var length = far - near;
        for (var side = -1; side <= 1; side += 2)
        {
            for (var post = 0; post < 4; post++)
            {
                at.Box(side * 1.1f, near + 0.1f + (post * (length - 0.2f) / 3f), 0f, new Vector3(0.16f, 2f, 0.16f), wood);
            }

            at.Box(side * 1.1f, (near + far) / 2, 1.84f, new Vector3(0.14f, 0.16f, length), Colours.Lit(wood, 0.92f));
            for (var hang = 0; hang < 6; hang++)
            {
                var along = near + 0.4f + (hang * (length - 0.8f) / 5f);
                at.Box((side * 1.1f) + (side * 0.12f), along, 1.3f + (0.15f * (hang % 2)), new Vector3(0.3f, 0.6f, 0.4f), Wisteria);
            }
        }

        for (var beam = 0; beam < 7; beam++)
        {
            at.Box(0f, near + 0.2f + (beam * (length - 0.4f) / 6f), 2f, new Vector3(2.8f, 0.12f, 0.12f), wood);
        }

        for (var side = -1; side <= 1; side += 2)
        {
            at.Box(side * 1.05f, (near + far) / 2, 2.04f, new Vector3(0.9f, 0.14f, length - 0.4f), GardenOrnaments.Leaf);
            for (var bloom = 0; bloom < 4; bloom++)
            {
                at.Box(side * (0.9f + (0.25f * (bloom % 2))), near + 0.8f + (bloom * (length - 1.6f) / 3f), 2.18f, new Vector3(0.3f, 0.08f, 0.4f), Wisteria);
            }
        }
    }

    /// <summary>An arch of roses over a path <paramref name="span"/> wide, its middle at the point.</summary>
    public static void RoseArch(GardenPlace at, float x, float d, float span)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            at.Box(x + (side * span / 2), d, 0f, new Vector3(0.24f, 1.9f, 0.3f), GardenOrnaments.Leaf);
            for (var i = 0; i < 3; i++)
            {
                at.Box(x + (side * ((span / 2) + 0.1f)), d - 0.1f, 0.5f + (i * 0.5f), new Vector3(0.14f, 0.14f, 0.14f), Pink);
            }
        }

        at.Box(x, d, 1.8f, new Vector3(span + 0.3f, 0.24f, 0.34f), GardenOrnaments.Leaf);
        at.Box(x, d, 2.04f, new Vector3(span - 0.4f, 0.14f, 0.3f), GardenOrnaments.Leaf);
        for (var i = 0; i < 5; i++)
        {
            at.Box(x + ((i - 2) * span / 5), d - 0.14f, 1.86f + (0.12f * (i % 2)), new Vector3(0.16f, 0.16f, 0.12f), i % 2 == 0 ? Pink : Bloom);
        }
    }

    /// <summary>A tiered stone fountain in a round basin, on a round paved court.</summary>
    public static void Fountain(GardenPlace at, float x, float d)
    {
        var stone = GardenOrnaments.Stone;
        var water = GardenOrnaments.Water;
        at.Disc(x, d, 0f, 2.4f, 0.03f, new Color(222, 206, 180, 255));
        at.Disc(x, d, 0.03f, 1.4f, 0.34f, stone);
        at.Disc(x, d, 0.37f, 1.18f, 0.01f, water);
        at.Disc(x, d, 0.3f, 0.24f, 0.7f, stone);
        at.Disc(x, d, 0.96f, 0.62f, 0.12f, stone);
        at.Disc(x, d, 1.08f, 0.5f, 0.01f, water);
        at.Disc(x, d, 1.04f, 0.12f, 0.34f, stone);
        at.Disc(x, d, 1.38f, 0.24f, 0.08f, stone);
        at.Disc(x, d, 1.46f, 0.14f, 0.22f, Colours.Lit(water, 1.3f));
    }

    /// <summary>A round lily pond in a stone rim, stepping stones across it along the walk.</summary>
    public static void Pond(GardenPlace at, float x, float d, float radius)
    {
        at.Disc(x, d, 0f, radius, 0.14f, GardenOrnaments.Stone);
        at.Disc(x, d, 0.14f, radius - 0.3f, 0.01f, GardenOrnaments.Water);
        ReadOnlySpan<Vector2> pads = [new(-1.1f, -0.6f), new(0.9f, 0.7f), new(-0.7f, 0.9f), new(1.2f, -0.5f), new(-1.4f, 0.2f)];
        for (var i = 0; i < pads.Length; i++)
        {
            at.Disc(x + pads[i].X, d + pads[i].Y, 0.15f, 0.24f, 0.02f, Lily);
            if (i % 2 == 0)
            {
                at.Box(x + pads[i].X, d + pads[i].Y, 0.17f, new Vector3(0.12f, 0.08f, 0.12f), Bloom);
            }
        }

        for (var stone = 0; stone < 5; stone++)
        {
            at.Disc(x + (stone % 2 == 0 ? -0.12f : 0.14f), d - radius + 0.4f + (stone * ((2f * radius) - 0.8f) / 4f), 0.1f, 0.3f, 0.08f, Colours.Lit(GardenOrnaments.Stone, 0.92f));
        }
    }
}
