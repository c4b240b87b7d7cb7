using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// The laid-out garden before the home, one plot to a room's width: a walk from each room's open
/// front down the lawn between two flower beds to a promenade along the home, a bench beside each
/// bed, a clipped hedge along the path broken by the walk, a clipped ball where two rooms meet and
/// the home's signboard by the first room's walk. All of it stands low and a little way out, so that a room's
/// own view shows at most the hedge's top under the purchase row; the wider views show it whole.
/// </summary>
internal static class FrontGarden
{
    /// <summary>A plot's width: a room's, so that each walk leads to a room's middle.</summary>
    public const float Plot = 10.5f;

    /// <summary>How far before the path the walks reach, where the trees may begin.</summary>
    public const float WalksReach = 9f;

    /// <summary>The plot of the home's first room, the common room, by whose walk its name stands.</summary>
    public const int SignPlot = -1;

    /// <summary>The signboard's foot from the plot's middle at the home's front edge.</summary>
    public static readonly Vector3 SignFromFront = new(-HalfWalk - 2.4f, 0f, -7.2f);

    private const float HalfWalk = 0.7f;
    private const float HedgeFrom = 2.1f;
    private const float HedgeDepth = 0.6f;
    private const float BedFrom = 3.6f;
    private const float BedDepth = 2f;

    private static readonly Color Paving = new(222, 206, 180, 255);
    private static readonly Color Hedge = new(92, 140, 82, 255);
    private static readonly Color Soil = new(150, 110, 84, 255);
    private static readonly Color Wood = new(168, 118, 82, 255);
    private static readonly Color Iron = new(72, 78, 74, 255);
    private static readonly Color Topiary = new(108, 158, 96, 255);
    private static readonly Color Board = new(250, 238, 218, 255);
    private static readonly Color Fern = new(78, 128, 84, 255);

    private static readonly Color[] Flowers =
    [
        new(236, 150, 160, 255), new(244, 206, 110, 255), new(176, 156, 210, 255), new(250, 244, 232, 255), new(232, 132, 110, 255),
    ];

    /// <summary>The plots across the ground from <paramref name="minX"/> to <paramref name="maxX"/>, before the home's <paramref name="front"/>, each a mesh laid once.</summary>
    public static void Draw(FloorMeshes meshes, LampLights lamps, float minX, float maxX, float front, float ground)
    {
        for (var plot = MathF.Floor((minX / Plot) - 0.5f); (plot - 0.5f) * Plot < maxX; plot++)
        {
            meshes.DrawPlot((int)plot, front, ground, lamps);
        }
    }

    /// <summary>Lays out the plot of this number, whose walk leads to the room centred at its number's pitch along x.</summary>
    public static void Lay(FloorQuads quads, int plot, float front, float ground)
    {
        var x = plot * Plot;
        quads.Add(x - HalfWalk, front - WalksReach, x + HalfWalk, front - 1.4f, ground + 0.012f, Paving, light: 1f);

        // The walks end on a promenade along the home, past which the park's trees stand.
        quads.Add(x - (Plot / 2), front - WalksReach - 1f, x + (Plot / 2), front - WalksReach, ground + 0.012f, Paving, light: 1f);
        var hedgeLength = (Plot / 2) - HalfWalk - 1f;
        var hedgeZ = front - HedgeFrom - (HedgeDepth / 2);
        var bedZ = front - BedFrom - (BedDepth / 2);
        for (var side = -1; side <= 1; side += 2)
        {
            var hedgeX = x + (side * (HalfWalk + 0.5f + (hedgeLength / 2)));
            Box(quads, new Vector3(hedgeX, ground, hedgeZ), new Vector3(hedgeLength, 0.55f, HedgeDepth), Hedge);
            Bed(quads, new Vector3(x + (side * 2.6f), ground, bedZ), (plot * 2) + side);
            Bench(quads, new Vector3(x + (side * 4.3f), ground, bedZ), side);
        }

        // Where two rooms meet, a clipped ball in the hedge's line: low, so a lower view sees over it into the rooms.
        var join = new Vector3(x - (Plot / 2), ground, hedgeZ);
        Box(quads, join, new Vector3(0.9f, 0.7f, 0.9f), Hedge);
        Box(quads, join + new Vector3(0f, 0.7f, 0f), new Vector3(0.6f, 0.25f, 0.6f), Topiary);

        if (plot == SignPlot)
        {
            Sign(quads, new Vector3(x, ground, front) + SignFromFront);
        }
    }

    private static void Bed(FloorQuads quads, Vector3 middle, int seed)
    {
        Box(quads, middle, new Vector3(2.4f, 0.14f, BedDepth), Soil);
        var first = Flowers[(seed & 0x7fff) % Flowers.Length];
        var second = Flowers[((seed & 0x7fff) + 2) % Flowers.Length];
        for (var i = 0; i < 5; i++)
        {
            // A quincunx of clumps: four at the corners in one colour, one in the middle in another.
            var at = i == 4 ? Vector3.Zero : new Vector3((i & 1) == 0 ? -0.7f : 0.7f, 0f, (i & 2) == 0 ? -0.5f : 0.5f);
            Box(quads, middle + at + new Vector3(0f, 0.14f, 0f), new Vector3(0.5f, 0.28f, 0.5f), i == 4 ? second : first);
        }
    }

    // A bench beside a bed, facing the walk: its back on the side away from it.
    private static void Bench(FloorQuads quads, Vector3 middle, int side)
    {
        Box(quads, middle + new Vector3(0f, 0f, -0.55f), new Vector3(0.5f, 0.4f, 0.1f), Iron);
        Box(quads, middle + new Vector3(0f, 0f, 0.55f), new Vector3(0.5f, 0.4f, 0.1f), Iron);
        Box(quads, middle + new Vector3(0f, 0.4f, 0f), new Vector3(0.55f, 0.08f, 1.5f), Wood);
        Box(quads, middle + new Vector3(side * 0.28f, 0.48f, 0f), new Vector3(0.08f, 0.45f, 1.5f), Wood);
    }

    // The home's signboard, turned to the view; its name is written over it as a label of the scene's.
    private static void Sign(FloorQuads quads, Vector3 foot)
    {
        Box(quads, foot + new Vector3(-2.05f, 0f, 0f), new Vector3(0.16f, 1.7f, 0.16f), Wood);
        Box(quads, foot + new Vector3(2.05f, 0f, 0f), new Vector3(0.16f, 1.7f, 0.16f), Wood);
        Box(quads, foot + new Vector3(0f, 0.6f, 0f), new Vector3(4.6f, 1.4f, 0.12f), Fern);
        Box(quads, foot + new Vector3(0f, 0.72f, -0.04f), new Vector3(4.3f, 1.16f, 0.1f), Board);
    }

    // A box standing on the ground at its foot.
    private static void Box(FloorQuads quads, Vector3 foot, Vector3 size, Color colour) =>
        ShadedBox.Lay(quads, WorldSpace.ToRender(foot + new Vector3(0f, size.Y / 2, 0f)), size, colour);
}
