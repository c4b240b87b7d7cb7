using System.Numerics;
using Fernhollow.Platform.Physics;

namespace Fernhollow.Platform.Navigation;

/// <summary>
/// For each cell of the grid, the blocking footprints whose bounds come within the clearance of
/// it, taken from the blockers' index the first time the cell is asked about after the floor or
/// its blockers changed. Whether a spot is clear then reads one short run of memory instead of
/// the index's buckets, and answers as the index would: of the footprints near the cell it tests
/// those whose bounds the index would have found for the spot, with the index's own test.
/// </summary>
internal sealed class CellBlockers(BlockerIndex blockers)
{
    private int[] taken = [];
    private int[] starts = [];
    private int[] counts = [];
    private int[] items = new int[256];

    // Each footprint's bounds as (min x, min z, max x, max z) beside its number, as the index keeps them.
    private Vector4[] boxes = new Vector4[256];
    private int used;
    private int stamp;
    private long takenFor;

    /// <summary>Whether a body of <paramref name="radius"/>, no wider than the grid's clearance, is clear of blockers at the spot in <paramref name="cell"/>.</summary>
    public bool IsClear(WalkMap map, int cell, Vector2 spot, float radius, long floorVersion)
    {
        if (takenFor != floorVersion || taken.Length != map.CellCount)
        {
            Forget(map, floorVersion);
        }

        if (taken[cell] != stamp)
        {
            Take(map, cell);
        }

        var min = spot - new Vector2(radius);
        var max = spot + new Vector2(radius);
        var end = starts[cell] + counts[cell];
        for (var i = starts[cell]; i < end; i++)
        {
            if (AabbHash.Overlaps(boxes[i], min, max) && blockers.Blocks(items[i], spot, radius))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Starts over for a changed floor, with room for every cell's footprints at once, so that
    /// cells asked about for the first time in play grow nothing.
    /// </summary>
    private void Forget(WalkMap map, long floorVersion)
    {
        var cells = map.CellCount;
        if (taken.Length != cells)
        {
            taken = new int[cells];
            starts = new int[cells];
            counts = new int[cells];
            stamp = 0;
        }

        // A footprint is near the cells its bounds cover, grown by the margin on every side, and a
        // cell more each way for rounding.
        var reach = 2f * (Margin(map) + map.CellSize);
        var room = 0L;
        for (var i = 0; i < blockers.Count; i++)
        {
            var (min, max) = blockers[i].Bounds(0f);
            var across = (max - min + new Vector2(reach)) / map.CellSize;
            room += (long)Math.Min(MathF.Ceiling(across.X) + 1f, map.Width) * (long)Math.Min(MathF.Ceiling(across.Y) + 1f, map.Height);
        }

        if (items.Length < room)
        {
            items = new int[room];
            boxes = new Vector4[room];
        }

        if (++stamp == int.MaxValue)
        {
            Array.Clear(taken);
            stamp = 1;
        }

        takenFor = floorVersion;
        used = 0;
    }

    // A cell's spots lie within it but for the rounding of their coordinates: a whole cell more covers that.
    private static float Margin(WalkMap map) => map.Clearance + map.CellSize;

    private void Take(WalkMap map, int cell)
    {
        var corner = map.Origin + (new Vector2(map.X(cell), map.Z(cell)) * map.CellSize);
        var margin = new Vector2(Margin(map));
        var near = blockers.Near(corner - margin, corner + new Vector2(map.CellSize) + margin);

        taken[cell] = stamp;
        starts[cell] = used;
        counts[cell] = near.Length;
        foreach (var item in near)
        {
            var (min, max) = blockers[item].Bounds(0f);
            items[used] = item;
            boxes[used++] = new Vector4(min, max.X, max.Y);
        }
    }
}
