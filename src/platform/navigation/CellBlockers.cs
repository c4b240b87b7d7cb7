using System.Numerics;
using Fernhollow.Platform.Physics;

namespace Fernhollow.Platform.Navigation;

/// <summary>
/// For each cell of the grid, the blocking footprints whose bounds come within the clearance of
/// it, taken from the blockers' index the first time the cell is asked about after the floor or
/// its blockers changed. A spot's look at the blockers then reads one short run of memory instead
/// of the index's buckets, and answers as the index would: of the footprints near the cell it
/// takes those whose bounds the index would have found for the spot, in the index's order, and
/// tests them with the index's own test.
/// </summary>
internal sealed class CellBlockers(BlockerIndex blockers) : INearFootprints
{
    // The index's buckets around a cell that a mask can tell apart, one bit each.
    private const int MostBuckets = 64;

    private int[] taken = [];
    private int[] starts = [];
    private int[] counts = [];
    private int[] items = new int[256];

    // Each footprint's bounds as (min x, min z, max x, max z) beside its number, as the index keeps
    // them, and which of the index's buckets around the cell hold it, as bits.
    private Vector4[] boxes = new Vector4[256];
    private ulong[] masks = new ulong[256];
    private readonly int[] order = new int[MostBuckets];
    private WalkMap? map;
    private int used;
    private int stamp;
    private long takenFor;

    /// <summary>Whether a body of <paramref name="radius"/>, no wider than the grid's clearance, is clear of blockers at the spot in <paramref name="cell"/>.</summary>
    public bool IsClear(WalkMap grid, int cell, Vector2 spot, float radius, long floorVersion)
    {
        var (first, end) = Run(grid, cell, floorVersion);
        var min = spot - new Vector2(radius);
        var max = spot + new Vector2(radius);
        for (var i = first; i < end; i++)
        {
            if (AabbHash.Overlaps(boxes[i], min, max) && BlockerIndex.Blocks(blockers[items[i]], spot, radius))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// How deep a body of <paramref name="radius"/>, no wider than the grid's clearance, reaches
    /// into the blockers at the spot in <paramref name="cell"/>, as <see cref="BlockerIndex.Depth"/>
    /// tells: the deepest of the same footprints, in whatever order.
    /// </summary>
    public float Depth(WalkMap grid, int cell, Vector2 spot, float radius, long floorVersion)
    {
        var (first, end) = Run(grid, cell, floorVersion);
        var min = spot - new Vector2(radius);
        var max = spot + new Vector2(radius);
        var depth = 0f;
        for (var i = first; i < end; i++)
        {
            if (AabbHash.Overlaps(boxes[i], min, max))
            {
                depth = MathF.Max(depth, blockers[items[i]].Reach(spot, radius));
            }
        }

        return depth;
    }

    /// <summary>Pushes a spot out of the blockers as <see cref="BlockerIndex.PushOut(ref Vector2, float)"/> does, for a body no wider than the grid's clearance.</summary>
    public bool PushOut(WalkMap grid, ref Vector2 spot, float radius, long floorVersion)
    {
        Use(grid, floorVersion);
        return blockers.PushOut(ref spot, radius, this);
    }

    /// <summary>
    /// The index's query visits its buckets row by row and, in each, its footprints by number,
    /// each the first time it meets one: the same footprints taken bucket by bucket in that order.
    /// </summary>
    ReadOnlySpan<int> INearFootprints.Near(Vector2 spot, float radius)
    {
        var min = spot - new Vector2(radius);
        var max = spot + new Vector2(radius);
        var cell = map!.CellOf(spot);
        if (cell < 0)
        {
            return blockers.Near(min, max);
        }

        var (first, end) = Run(map, cell, takenFor);
        var (gx0, gz0, gx1, gz1) = Around(map, cell);
        var rows = gz1 - gz0 + 1;
        if (end - first > MostBuckets || (gx1 - gx0 + 1) * rows > MostBuckets)
        {
            return blockers.Near(min, max);
        }

        // The spot's square lies in the rectangle around its cell, and so its buckets among the cell's.
        var (x0, z0, x1, z1) = blockers.HashCells(min, max);
        if (x0 < gx0 || z0 < gz0 || x1 > gx1 || z1 > gz1)
        {
            return blockers.Near(min, max);
        }

        var count = 0;
        var met = 0UL;
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                var bucket = 1UL << (((x - gx0) * rows) + (z - gz0));
                for (var i = first; i < end; i++)
                {
                    var once = 1UL << (i - first);
                    if ((masks[i] & bucket) != 0 && (met & once) == 0 && AabbHash.Overlaps(boxes[i], min, max))
                    {
                        met |= once;
                        order[count++] = items[i];
                    }
                }
            }
        }

        return order.AsSpan(0, count);
    }

    /// <summary>Where the footprints near the cell lie, taken first if they are not yet.</summary>
    private (int First, int End) Run(WalkMap grid, int cell, long floorVersion)
    {
        Use(grid, floorVersion);
        if (taken[cell] != stamp)
        {
            Take(grid, cell);
        }

        return (starts[cell], starts[cell] + counts[cell]);
    }

    private void Use(WalkMap grid, long floorVersion)
    {
        // Written only when it changes, which spares the write's bookkeeping on every look.
        if (!ReferenceEquals(map, grid))
        {
            map = grid;
        }

        if (takenFor != floorVersion || taken.Length != grid.CellCount)
        {
            Forget(grid, floorVersion);
        }
    }

    /// <summary>
    /// Starts over for a changed floor, with room for every cell's footprints at once, so that
    /// cells asked about for the first time in play grow nothing.
    /// </summary>
    private void Forget(WalkMap grid, long floorVersion)
    {
        var cells = grid.CellCount;
        if (taken.Length != cells)
        {
            taken = new int[cells];
            starts = new int[cells];
            counts = new int[cells];
            stamp = 0;
        }

        // A footprint is near the cells its bounds cover, grown by the margin on every side, and a
        // cell more each way for rounding.
        var reach = 2f * (Margin(grid) + grid.CellSize);
        var room = 0L;
        for (var i = 0; i < blockers.Count; i++)
        {
            var (min, max) = blockers[i].Bounds(0f);
            var across = (max - min + new Vector2(reach)) / grid.CellSize;
            room += (long)Math.Min(MathF.Ceiling(across.X) + 1f, grid.Width) * (long)Math.Min(MathF.Ceiling(across.Y) + 1f, grid.Height);
        }

        if (items.Length < room)
        {
            items = new int[room];
            boxes = new Vector4[room];
            masks = new ulong[room];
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
    private static float Margin(WalkMap grid) => grid.Clearance + grid.CellSize;

    /// <summary>The rectangle around a cell that holds every spot's square for a body no wider than the clearance.</summary>
    private static (Vector2 Min, Vector2 Max) Reach(WalkMap grid, int cell)
    {
        var corner = grid.Origin + (new Vector2(grid.X(cell), grid.Z(cell)) * grid.CellSize);
        var margin = new Vector2(Margin(grid));
        return (corner - margin, corner + new Vector2(grid.CellSize) + margin);
    }

    /// <summary>The index's bucket cells that the rectangle around a cell spans.</summary>
    private (int X0, int Z0, int X1, int Z1) Around(WalkMap grid, int cell)
    {
        var (min, max) = Reach(grid, cell);
        return blockers.HashCells(min, max);
    }

    private void Take(WalkMap grid, int cell)
    {
        var (min, max) = Reach(grid, cell);
        var near = blockers.Near(min, max);
        var (gx0, gz0, gx1, gz1) = Around(grid, cell);
        taken[cell] = stamp;
        starts[cell] = used;
        counts[cell] = near.Length;

        // By number, as each of the index's buckets holds them.
        var run = items.AsSpan(used, near.Length);
        near.CopyTo(run);
        run.Sort();
        foreach (var item in run)
        {
            var (low, high) = blockers[item].Bounds(0f);
            boxes[used] = new Vector4(low, high.X, high.Y);
            masks[used++] = Holding(blockers.HashCells(low, high), gx0, gz0, gx1, gz1);
        }
    }

    /// <summary>
    /// Which of the buckets of cells <paramref name="gx0"/>..<paramref name="gx1"/> by
    /// <paramref name="gz0"/>..<paramref name="gz1"/> hold a footprint spanning the given cells:
    /// those of its own cells, and any that another of its cells shares by the buckets' hash.
    /// </summary>
    private static ulong Holding((int X0, int Z0, int X1, int Z1) cells, int gx0, int gz0, int gx1, int gz1)
    {
        var rows = gz1 - gz0 + 1;
        if ((gx1 - gx0 + 1) * rows > MostBuckets)
        {
            return 0UL;
        }

        var mask = 0UL;
        for (var gx = gx0; gx <= gx1; gx++)
        {
            for (var gz = gz0; gz <= gz1; gz++)
            {
                var own = gx >= cells.X0 && gx <= cells.X1 && gz >= cells.Z0 && gz <= cells.Z1;
                if (own || Shares(cells, AabbHash.BucketOf(gx, gz)))
                {
                    mask |= 1UL << (((gx - gx0) * rows) + (gz - gz0));
                }
            }
        }

        return mask;
    }

    private static bool Shares((int X0, int Z0, int X1, int Z1) cells, int bucket)
    {
        for (var x = cells.X0; x <= cells.X1; x++)
        {
            for (var z = cells.Z0; z <= cells.Z1; z++)
            {
                if (AabbHash.BucketOf(x, z) == bucket)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
