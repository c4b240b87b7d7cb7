using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// The laid-out garden before the home, one plot to a room's width: a walk from each room's open
/// front down the lawn through the plot's own garden to a promenade along the home, a
/// clipped hedge along the path broken by the walk, a clipped ball where two plots meet and the
/// home's signboard by the first room's walk. Nothing stands higher than its distance before the home lets
/// it in the views' 40° look down, so none of it stands over a room; the wider views show it whole.
/// </summary>
internal static class FrontGarden
{
    /// <summary>A plot's width: a room's, so that each walk leads to a room's middle.</summary>
    public const float Plot = 10.5f;

    /// <summary>How far before the path the walks reach, where the trees may begin.</summary>
    public const float WalksReach = 9f;

    /// <summary>The promenade's depth, along the walks' ends.</summary>
    public const float PromenadeDepth = 1f;

    /// <summary>The plot of the home's first room, the common room, by whose walk its name stands.</summary>
    public const int SignPlot = -1;

    /// <summary>The signboard's foot from the plot's middle at the home's front edge.</summary>
    public static readonly Vector3 SignFromFront = new(-HalfWalk - 2.4f, 0f, -7.2f);

    private const float HalfWalk = 0.7f;
    private const float HedgeFrom = 2.1f;
    private const float HedgeDepth = 0.6f;

    private static readonly Color Paving = new(222, 206, 180, 255);
    private static readonly Color Hedge = new(92, 140, 82, 255);
    private static readonly Color Wood = new(168, 118, 82, 255);
    private static readonly Color Topiary = new(108, 158, 96, 255);
    private static readonly Color Board = new(250, 238, 218, 255);
    private static readonly Color Fern = new(78, 128, 84, 255);

    /// <summary>The plots across the ground from <paramref name="minX"/> to <paramref name="maxX"/>, before the home's <paramref name="front"/>, each laid once into meshes.</summary>
    /// <param name="signboard">Whether the home's name stands in this garden, on the board by the first room's walk.</param>
    public static void Draw(FloorMeshes meshes, LampLights lamps, float minX, float maxX, float front, float ground, bool signboard)
    {
        for (var plot = MathF.Floor((minX / Plot) - 0.5f); (plot - 0.5f) * Plot < maxX; plot++)
        {
            meshes.DrawPlot((int)plot, front, ground, signboard && plot == SignPlot, lamps);
        }
    }

    /// <summary>Lays out the plot of this number, whose walk leads to the room centred at its number's pitch along x.</summary>
    public static void Lay(FloorQuads quads, int plot, float front, float ground, bool signboard)
    {
        var x = plot * Plot;
        var walk = FrontPlots.BeforeARoom(plot);
        if (walk)
        {
            quads.Add(x - HalfWalk, front - WalksReach, x + HalfWalk, front - 1.4f, ground + 0.012f, Paving, light: 1f);
        }

        // The walks end on a promenade along the home, past which the park's trees stand.
        quads.Add(x - (Plot / 2), front - WalksReach - PromenadeDepth, x + (Plot / 2), front - WalksReach, ground + 0.012f, Paving, light: 1f);
        var hedgeZ = front - HedgeFrom - (HedgeDepth / 2);
        if (walk)
        {
            var hedgeLength = (Plot / 2) - HalfWalk - 1f;
            for (var side = -1; side <= 1; side += 2)
            {
                var hedgeX = x + (side * (HalfWalk + 0.5f + (hedgeLength / 2)));
                GardenFeatures.Box(quads, new Vector3(hedgeX, ground, hedgeZ), new Vector3(hedgeLength, 0.55f, HedgeDepth), Hedge);
            }

            FrontPlots.Lay(new GardenPlace(quads, new Vector3(x, ground, front)), plot);
        }
        else
        {
            // Past the home's rooms the hedge runs unbroken before open lawn.
            GardenFeatures.Box(quads, new Vector3(x, ground, hedgeZ), new Vector3(Plot - 1f, 0.55f, HedgeDepth), Hedge);
        }

        // Where two plots meet, a clipped ball in the hedge's line: low, so a lower view sees over it into the rooms.
        var join = new Vector3(x - (Plot / 2), ground, hedgeZ);
        GardenFeatures.Box(quads, join, new Vector3(0.9f, 0.7f, 0.9f), Hedge);
        GardenFeatures.Box(quads, join + new Vector3(0f, 0.7f, 0f), new Vector3(0.6f, 0.25f, 0.6f), Topiary);

        if (signboard)
        {
            Sign(quads, new Vector3(x, ground, front) + SignFromFront);
        }

        KitchenGarden.Lay(quads, plot, x, front - WalksReach - PromenadeDepth, ground);
    }

    // The home's signboard, turned to the view; its name is written over it as a label of the scene's.
    private static void Sign(FloorQuads quads, Vector3 foot)
    {
        GardenFeatures.Box(quads, foot + new Vector3(-2.05f, 0f, 0f), new Vector3(0.16f, 1.7f, 0.16f), Wood);
        GardenFeatures.Box(quads, foot + new Vector3(2.05f, 0f, 0f), new Vector3(0.16f, 1.7f, 0.16f), Wood);
        GardenFeatures.Box(quads, foot + new Vector3(0f, 0.6f, 0f), new Vector3(4.6f, 1.4f, 0.12f), Fern);
        GardenFeatures.Box(quads, foot + new Vector3(0f, 0.72f, -0.04f), new Vector3(4.3f, 1.16f, 0.1f), Board);
    }
}
