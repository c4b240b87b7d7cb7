using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Fernhollow.Platform.Navigation;

/// <summary>
/// Shortest paths over the open cells of a <see cref="WalkMap"/>, eight ways, never cutting the
/// corner of a closed cell: A* over jump points. From each cell it takes it scans straight and
/// diagonal runs of open cells and queues only the cells where a shortest way may turn (a closed
/// cell just behind an open one beside the run), so that the open middle of a room costs a scan
/// and no queueing. The way found is as short as plain A* finds over every cell. Its buffers are
/// kept between searches and marked with a search number instead of cleared, so a search
/// allocates nothing once they fit the map.
/// </summary>
internal sealed class CellSearch
{
    private const float Diagonal = 1.41421356f;

    // Ties between equally short paths are broken toward the goal, which spares many of the
    // cells that a plain search would open. A heavier lean opened far fewer but led walkers
    // along walls into crowds at doorways, so the way found stays the shortest.
    private const float Lean = 1.0001f;

    private float[] cost = [];
    private int[] came = [];
    private int[] marked = [];
    private int[] closed = [];
    private readonly JumpQueue queue = new();
    private bool[] open = [];
    private ulong[] rows = [];
    private ulong[] columns = [];
    private int rowWords;
    private int columnWords;
    private int search;
    private int width;
    private int goalX;
    private int goalZ;

    /// <summary>Jump points taken by the last search, for the benchmark's curiosity and the tests'.</summary>
    public int Opened { get; private set; }

    /// <summary>
    /// Finds the path from <paramref name="start"/> to <paramref name="goal"/>, both open cells of
    /// one region, and writes its cells into <paramref name="cells"/> from start to goal, every
    /// cell of it, each a side or a corner from the one before.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Find(WalkMap map, int start, int goal, List<int> cells)
    {
        Prepare(map.CellCount);
        cells.Clear();
        open = map.OpenCells;
        rows = map.RowBits;
        columns = map.ColumnBits;
        rowWords = map.RowWords;
        columnWords = map.ColumnWords;
        width = map.Width;
        goalX = map.X(goal);
        goalZ = map.Z(goal);
        queue.Clear();
        Opened = 0;
        Reach(start, start, 0f, Estimate(Math.Abs(map.X(start) - goalX), Math.Abs(map.Z(start) - goalZ)));
        while (queue.Count > 0)
        {
            var cell = queue.Pop();
            if (closed[cell] == search)
            {
                continue;
            }

            closed[cell] = search;
            Opened++;
            if (cell == goal)
            {
                break;
            }

            Expand(cell, cell == start);
        }

        open = [];
        if (closed[goal] != search)
        {
            return;
        }

        // Jump points lie on straight or diagonal runs from one another; the run's cells go in between.
        for (var point = goal; point != start; point = came[point])
        {
            var from = came[point];
            var step = StepToward(point, from);
            for (var at = point; at != from; at += step)
            {
                cells.Add(at);
            }
        }

        cells.Add(start);
        cells.Reverse();
    }

    /// <summary>Scans on from a jump point, in the directions that a shortest way through it may take.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Expand(int cell, bool first)
    {
        var x = cell % width;
        var z = cell / width;
        if (first)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                for (var dz = -1; dz <= 1; dz++)
                {
                    if (dx != 0 || dz != 0)
                    {
                        Try(cell, x, z, dx, dz);
                    }
                }
            }

            return;
        }

        var from = came[cell];
        var ddx = Math.Sign(x - (from % width));
        var ddz = Math.Sign(z - (from / width));
        if (ddx != 0 && ddz != 0)
        {
            Try(cell, x, z, ddx, 0);
            Try(cell, x, z, 0, ddz);
            Try(cell, x, z, ddx, ddz);
            return;
        }

        // Along a side step, a cell beside that is open with a closed one behind it can only be
        // reached shortest through here: turn toward it, straight and diagonally.
        var open = this.open;
        if (ddx != 0)
        {
            Try(cell, x, z, ddx, 0);
            for (var side = -1; side <= 1; side += 2)
            {
                var beside = cell + (side * width);
                if (open[beside] && !open[beside - ddx])
                {
                    Try(cell, x, z, 0, side);
                    Try(cell, x, z, ddx, side);
                }
            }
        }
        else
        {
            var ahead = ddz * width;
            Try(cell, x, z, 0, ddz);
            for (var side = -1; side <= 1; side += 2)
            {
                var beside = cell + side;
                if (open[beside] && !open[beside - ahead])
                {
                    Try(cell, x, z, side, 0);
                    Try(cell, x, z, side, ddz);
                }
            }
        }
    }

    private void Try(int cell, int x, int z, int dx, int dz)
    {
        int found;
        int steps;
        if (dx != 0 && dz != 0)
        {
            steps = JumpDiagonal(x, z, dx, dz);
            found = steps < 0 ? -1 : cell + (steps * (dx + (dz * width)));
        }
        else if (dx != 0)
        {
            var stop = LineScan.Scan(rows, rowWords, z, x, dx > 0, z == goalZ ? goalX : -1);
            steps = Math.Abs(stop - x);
            found = stop < 0 ? -1 : cell + (stop - x);
        }
        else
        {
            var stop = LineScan.Scan(columns, columnWords, x, z, dz > 0, x == goalX ? goalZ : -1);
            steps = Math.Abs(stop - z);
            found = stop < 0 ? -1 : cell + ((stop - z) * width);
        }

        if (found < 0 || closed[found] == search)
        {
            return;
        }

        var through = cost[cell] + (dx != 0 && dz != 0 ? steps * Diagonal : steps);
        if (marked[found] != search || through < cost[found])
        {
            var fx = x + (steps * dx);
            var fz = z + (steps * dz);
            Reach(found, cell, through, through + Estimate(Math.Abs(fx - goalX), Math.Abs(fz - goalZ)));
        }
    }

    /// <summary>
    /// How many steps along a diagonal lie before the first cell that is the goal or from which
    /// a straight run finds a jump point; -1 where a corner or a closed cell stops the run first.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int JumpDiagonal(int x, int z, int dx, int dz)
    {
        ref var open = ref MemoryMarshal.GetArrayDataReference(this.open);
        var along = dz * width;
        var at = (z * width) + x;
        for (var steps = 1; ; steps++)
        {
            if (!Unsafe.Add(ref open, at + dx) || !Unsafe.Add(ref open, at + along) || !Unsafe.Add(ref open, at + dx + along))
            {
                return -1;
            }

            at += dx + along;
            x += dx;
            z += dz;
            if ((x == goalX && z == goalZ)
                || LineScan.Scan(rows, rowWords, z, x, dx > 0, z == goalZ ? goalX : -1) >= 0
                || LineScan.Scan(columns, columnWords, x, z, dz > 0, x == goalX ? goalZ : -1) >= 0)
            {
                return steps;
            }
        }
    }

    private int StepToward(int cell, int from)
    {
        var dx = Math.Sign((from % width) - (cell % width));
        var dz = Math.Sign((from / width) - (cell / width));
        return dx + (dz * width);
    }

    /// <summary>The octile distance over <paramref name="dx"/> by <paramref name="dz"/> cells, leant on a little.</summary>
    private static float Estimate(int dx, int dz) => (Math.Max(dx, dz) + ((Diagonal - 1f) * Math.Min(dx, dz))) * Lean;

    private void Prepare(int cells)
    {
        if (cost.Length < cells)
        {
            cost = new float[cells];
            came = new int[cells];
            marked = new int[cells];
            closed = new int[cells];
            queue.Reserve(cells / 4);
            search = 0;
        }

        if (++search == int.MaxValue)
        {
            Array.Clear(marked);
            Array.Clear(closed);
            search = 1;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Reach(int cell, int from, float through, float key)
    {
        marked[cell] = search;
        cost[cell] = through;
        came[cell] = from;
        queue.Push(cell, key);
    }
}
