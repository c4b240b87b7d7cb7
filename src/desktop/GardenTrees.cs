using System.Numerics;
using Fernhollow.Platform.Viewing;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Rows of trees and shrubs on the lawn behind the home, each spot's kind, size and offset fixed by
/// its place, so the garden stays the same as the view moves. The first row stands far enough back
/// that a room's own view, even widened for a 4:3 window and dragged to the back, does not reach it:
/// they show in the wider views, where the lawn would otherwise stand empty behind the home.
/// A tree whose crown would reach past the window's top is left out: cut by the edge, its crown reads as a flat slab;
/// so is a shrub behind the home where a tree of its row would be.
/// </summary>
internal static class GardenTrees
{
    private const float FirstRow = 13f;

    // The first row before the home stands past the kitchen garden beyond the promenade, far enough that no
    // crown, at its widest and moved its furthest toward the home, reaches over its beds.
    private const float FirstFront = FrontGarden.WalksReach + FrontGarden.PromenadeDepth + KitchenGarden.Depth + 2.6f;
    private const float RowGap = 4.2f;
    private const float Spacing = 3.6f;

    // Past these the trees would stand too small to tell apart, in a window far taller than wide.
    private const int MostRows = 8;

    // A tree's tallest reach: rows whose ground lies this far past the window's top may still show their crowns.
    private const float Tallest = 4f;

    private static readonly Color Bark = new(122, 86, 62, 255);
    private static readonly Color Leaves = new(98, 148, 90, 255);
    private static readonly Color Crown = new(118, 166, 102, 255);
    private static readonly Color Shrub = new(108, 158, 96, 255);

    /// <summary>The rows over the ground from <paramref name="min"/> to <paramref name="max"/> (x and z), behind the home's back and before its front's walks.</summary>
    public static void Draw(ViewCamera view, int band, Vector2 min, Vector2 max, float front, float back, float ground)
    {
        if (back != float.MinValue)
        {
            for (var row = 0; row < MostRows && back + FirstRow + (row * RowGap) < max.Y + Tallest; row++)
            {
                Row(view, band, min, max, row, back + FirstRow + (row * RowGap), ground, openWalks: false);
            }
        }

        // Before the home the trees stand as a park's, in rows offset from those behind, clear of the walks.
        for (var row = 0; row < MostRows && front - FirstFront - (row * RowGap) > min.Y; row++)
        {
            Row(view, band, min, max, row + MostRows, front - FirstFront - (row * RowGap), ground, openWalks: true);
        }
    }

    private static void Row(ViewCamera view, int band, Vector2 min, Vector2 max, int row, float z, float ground, bool openWalks)
    {
        for (var spot = MathF.Floor(min.X / Spacing) - 1; spot * Spacing < max.X + Spacing; spot++)
        {
            Plant(view, band, spot, row, z, ground, openWalks);
        }
    }

    private static void Plant(ViewCamera view, int band, float spot, int row, float z, float ground, bool openWalks)
    {
        var seed = Hash((int)spot, row);
        var kind = seed & 7;

        // The park before the home is kept open, at about half the trees of the garden behind.
        if (kind >= (openWalks ? 3 : 5))
        {
            return;
        }

        var at = new Vector3((spot + (row % 2 * 0.5f) + (Unit(seed >> 3) * 0.5f) - 0.25f) * Spacing, ground, z + ((Unit(seed >> 11) - 0.5f) * 1.6f));
        var grow = 0.8f + (0.45f * Unit(seed >> 19));
        var (top, width) = kind < 4 ? (3.4f * grow, 2f * grow) : (0.9f * grow, 1.7f * grow);
        var fromWalk = MathF.Abs(at.X - (MathF.Round(at.X / FrontGarden.Plot) * FrontGarden.Plot));

        // Behind the home a shrub stands only where a tree of its row could: alone on the lawn under the
        // window's top, with its row's trees left out above it, it reads as a block of hedge set down at random.
        var reach = openWalks || kind < 4 ? top : Tallest;
        if (!BelowTop(view, band, at + new Vector3(0f, reach, width / 2f)) || !AboveBottom(view, band, at - new Vector3(0f, 0f, width / 2f)) || (openWalks && fromWalk < 1.2f + (width / 2f)))
        {
            return;
        }

        if (kind < 4)
        {
            Box(at, 0.35f * grow, 1.3f * grow, 0f, Bark);
            Box(at, 2f * grow, 1.4f * grow, 1.1f * grow, Leaves);
            Box(at, 1.3f * grow, 1f * grow, 2.4f * grow, Crown);
        }
        else
        {
            Box(at, 1.7f * grow, 0.9f * grow, 0f, Shrub);
        }
    }

    // Whether a point shows below the window's top edge, with a little lawn above it.
    private static bool BelowTop(ViewCamera view, int band, Vector3 point) =>
        Vector3.Dot(point - view.CentreOf(band), view.Owner.Up) < view.ShownSize * 0.97f;

    // Whether a point shows above the window's bottom edge, with a strip of open lawn below it.
    private static bool AboveBottom(ViewCamera view, int band, Vector3 point) =>
        Vector3.Dot(point - view.CentreOf(band), view.Owner.Up) > -view.ShownSize * 0.9f;

    // A square-based box standing on the ground at its spot, its foot lifted by the given height.
    private static void Box(Vector3 at, float width, float height, float lift, Color colour) =>
        ShadedBox.Draw(WorldSpace.ToRender(at + new Vector3(0f, lift + (height / 2), 0f)), Quaternion.Identity, new Vector3(width, height, width), colour);

    private static int Hash(int x, int y)
    {
        var h = (uint)((x * 73856093) ^ (y * 19349663));
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (int)(h & 0x7fffffff);
    }

    private static float Unit(int bits) => (bits & 0xff) / 255f;
}
