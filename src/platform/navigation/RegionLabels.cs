namespace Fernhollow.Platform.Navigation;

/// <summary>
/// The region numbers of a <see cref="WalkMap"/>'s cells: open cells that touch side by side share
/// one, numbered by flood fill; a closed cell has 0.
/// </summary>
internal sealed class RegionLabels
{
    private int[] region = [];
    private int[] stack = [];

    public int Of(int cell) => region[cell];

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
        var next = 0;
        for (var seed = 0; seed < map.CellCount; seed++)
        {
            if (!open[seed] || region[seed] != 0)
            {
                continue;
            }

            next++;
            var top = 0;
            stack[top++] = seed;
            region[seed] = next;
            while (top > 0)
            {
                var cell = stack[--top];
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
