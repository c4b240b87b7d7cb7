namespace Fernhollow.Platform.Navigation;

/// <summary>
/// A* over the open cells of a <see cref="WalkMap"/>, eight ways, never cutting the corner of a
/// closed cell. Its buffers are kept between searches and marked with a search number instead of
/// cleared, so a search allocates nothing once they fit the map.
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
    private int[] heapCells = new int[256];
    private float[] heapKeys = new float[256];
    private int heapCount;
    private int search;

    /// <summary>Cells opened by the last search, for the benchmark's curiosity and the tests'.</summary>
    public int Opened { get; private set; }

    /// <summary>
    /// Finds the path from <paramref name="start"/> to <paramref name="goal"/>, both open cells of
    /// one region, and writes its cells into <paramref name="cells"/> from start to goal.
    /// </summary>
    public void Find(WalkMap map, int start, int goal, List<int> cells)
    {
        Prepare(map.CellCount);
        cells.Clear();
        var goalX = map.X(goal);
        var goalZ = map.Z(goal);
        heapCount = 0;
        Opened = 0;
        var open = map.Open;
        var width = map.Width;
        Span<int> steps = [1, -1, width, -width, width + 1, width - 1, -width + 1, -width - 1];
        Reach(start, start, 0f, Estimate(map.X(start), map.Z(start), goalX, goalZ));
        while (heapCount > 0)
        {
            var cell = Pop();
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

            for (var i = 0; i < 8; i++)
            {
                var next = cell + steps[i];
                if (!open[next] || closed[next] == search)
                {
                    continue;
                }

                // A diagonal step needs both side cells open, so it never cuts a closed corner.
                var diagonal = i >= 4;
                if (diagonal && !(open[cell + steps[i & 1]] && open[cell + steps[i < 6 ? 2 : 3]]))
                {
                    continue;
                }

                var through = cost[cell] + (diagonal ? Diagonal : 1f);
                if (marked[next] != search || through < cost[next])
                {
                    Reach(next, cell, through, through + Estimate(next % width, next / width, goalX, goalZ));
                }
            }
        }

        if (closed[goal] != search)
        {
            return;
        }

        for (var cell = goal; ; cell = came[cell])
        {
            cells.Add(cell);
            if (cell == start)
            {
                break;
            }
        }

        cells.Reverse();
    }

    private static float Estimate(int x, int z, int goalX, int goalZ)
    {
        var dx = Math.Abs(x - goalX);
        var dz = Math.Abs(z - goalZ);
        return (Math.Max(dx, dz) + ((Diagonal - 1f) * Math.Min(dx, dz))) * Lean;
    }

    private void Prepare(int cells)
    {
        if (cost.Length < cells)
        {
            cost = new float[cells];
            came = new int[cells];
            marked = new int[cells];
            closed = new int[cells];
            // A cell is queued again each time a shorter way to it is found; twice the cells is
            // seldom outgrown.
            heapCells = new int[cells * 2];
            heapKeys = new float[cells * 2];
            search = 0;
        }

        if (++search == int.MaxValue)
        {
            Array.Clear(marked);
            Array.Clear(closed);
            search = 1;
        }
    }

    private void Reach(int cell, int from, float through, float key)
    {
        marked[cell] = search;
        cost[cell] = through;
        came[cell] = from;
        Push(cell, key);
    }

    private void Push(int cell, float key)
    {
        if (heapCount == heapCells.Length)
        {
            Array.Resize(ref heapCells, heapCount * 2);
            Array.Resize(ref heapKeys, heapCount * 2);
        }

        var i = heapCount++;
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (heapKeys[parent] <= key)
            {
                break;
            }

            heapCells[i] = heapCells[parent];
            heapKeys[i] = heapKeys[parent];
            i = parent;
        }

        heapCells[i] = cell;
        heapKeys[i] = key;
    }

    private int Pop()
    {
        var top = heapCells[0];
        var lastCell = heapCells[--heapCount];
        var lastKey = heapKeys[heapCount];
        var i = 0;
        while (true)
        {
            var child = (2 * i) + 1;
            if (child >= heapCount)
            {
                break;
            }

            if (child + 1 < heapCount && heapKeys[child + 1] < heapKeys[child])
            {
                child++;
            }

            if (heapKeys[child] >= lastKey)
            {
                break;
            }

            heapCells[i] = heapCells[child];
            heapKeys[i] = heapKeys[child];
            i = child;
        }

        heapCells[i] = lastCell;
        heapKeys[i] = lastKey;
        return top;
    }
}
