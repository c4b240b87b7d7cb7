namespace Fernhollow.Platform.Navigation;

/// <summary>
/// The region numbers of a <see cref="WalkMap"/>'s cells: open cells that touch side by side share
/// one, numbered by flood fill; a closed cell has 0. Each region's count of cells is kept.
/// </summary>
internal sealed class RegionLabels
{
    private int[] region = [];
    private int[] stack = [];
    // By region number, grown as regions are numbered: a home has a handful, its grid thousands of cells.
    private int[] sizes = new int[16];

    public int Of(int cell) => region[cell];

    /// <summary>How many cells the region holds; none for 0, the closed cells' number.</summary>
    public int SizeOf(int number) => number == 0 ? 0 : sizes[number];

    public void Resize(int cells)
    {
        region = new int[cells];
        stack = new int[cells];
    }

    /// <summary>Numbers the regions afresh, by flood fill across shared sides.</summary>
    public void Label(WalkMap map)
    {
        var open = map.OpenCells;
        Array.Clear(region);
        Array.Clear(sizes);
        var next = 0;
        for (var seed = 0; seed < map.CellCount; seed++)
        {
            if (!open[seed] || region[seed] != 0)
            {
                continue;
            }

            next++;
            if (next == sizes.Length)
            {
                Array.Resize(ref sizes, sizes.Length * 2);
            }

            var top = 0;
            stack[top++] = seed;
            region[seed] = next;
            while (top > 0)
            {
                var cell = stack[--top];
                sizes[next]++;
                var x = map.X(cell);
                var z = map.Z(cell);
                Spread(map, x - 1, z, next, ref top);
                Spread(map, x + 1, z, next, ref top);
                Spread(map, x, z - 1, next, ref top);
                Spread(map, x, z + 1, next, ref top);
            }
        }
    }

    private void Spread(WalkMap map, int x, int z, int number, ref int top)
    {
        if (!map.Inside(x, z))
        {
            return;
        }

        var cell = map.Cell(x, z);
        if (map.OpenCells[cell] && region[cell] == 0)
        {
            region[cell] = number;
            stack[top++] = cell;
        }
    }
}
