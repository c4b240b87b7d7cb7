using System.Numerics;
using System.Runtime.CompilerServices;

namespace Fernhollow.Platform.Navigation;

/// <summary>Whether a straight way over a <see cref="WalkMap"/> may be walked, for smoothing paths.</summary>
internal static class StraightWays
{
    /// <summary>
    /// Whether every cell that the segment passes through is open, so that no corner of a closed
    /// cell is cut. Where the segment meets a cell corner exactly it counts as crossing the row
    /// first. The cells are taken a row at a time, each row's run of them tested at once in the
    /// map's packed open flags, so a long look down a corridor costs its rows, not its cells.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool Clear(WalkMap map, Vector2 from, Vector2 to)
    {
        var (x, z) = map.Coordinates(from);
        var (xEnd, zEnd) = map.Coordinates(to);
        if (!map.Inside(x, z) || !map.Inside(xEnd, zEnd))
        {
            return false;
        }

        // The segment crosses no cell outside the rectangle its ends' cells span: where that holds
        // no closed cell, as along a corridor or across a room, there is nothing to look over.
        if (map.AllOpen(Math.Min(x, xEnd), Math.Min(z, zEnd), Math.Max(x, xEnd), Math.Max(z, zEnd)))
        {
            return true;
        }

        var origin = map.Origin;
        var local = (from - origin) / map.CellSize;
        var stepZ = Math.Sign(zEnd - z);
        var target = (to - origin) / map.CellSize;
        var slope = zEnd == z ? 0.0 : ((double)target.X - local.X) / ((double)target.Y - local.Y);
        var (low, high) = (Math.Min(x, xEnd), Math.Max(x, xEnd));
        var rightward = xEnd > x;
        var bits = map.RowBits;
        var words = map.RowWords;
        for (; ; z += stepZ)
        {
            var exit = xEnd;
            if (z != zEnd)
            {
                // Where the segment leaves this row; at a corner exactly, the cell before the corner.
                var crossing = local.X + (((stepZ > 0 ? z + 1 : z) - local.Y) * slope);
                exit = Math.Clamp(rightward ? (int)Math.Ceiling(crossing) - 1 : (int)Math.Floor(crossing), low, high);
            }

            var (first, last) = exit >= x ? (x, exit) : (exit, x);
            if (!RunOpen(bits, z * words, first, last))
            {
                return false;
            }

            if (z == zEnd)
            {
                return true;
            }

            x = exit;
        }
    }

    /// <summary>Whether cells <paramref name="first"/> to <paramref name="last"/> of the row whose words start at <paramref name="row"/> are all open.</summary>
    private static bool RunOpen(ulong[] bits, int row, int first, int last)
    {
        var w = first >> 6;
        var end = last >> 6;
        var low = ~0UL << first;
        var high = ~0UL >> (63 - (last & 63));
        if (w == end)
        {
            return (~bits[row + w] & low & high) == 0;
        }

        if ((~bits[row + w] & low) != 0)
        {
            return false;
        }

        for (w++; w < end; w++)
        {
            if (bits[row + w] != ~0UL)
            {
                return false;
            }
        }

        return (~bits[row + end] & high) == 0;
    }
}
