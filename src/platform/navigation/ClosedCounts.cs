namespace Fernhollow.Platform.Navigation;

/// <summary>
/// How many closed cells a rectangle of a <see cref="WalkMap"/> holds, in one look: the counts of
/// closed cells below and left of every grid corner, taken again after every painting.
/// </summary>
internal sealed class ClosedCounts
{
    private int[] before = [];
    private int stride;

    public void Count(WalkMap map)
    {
        var width = map.Width;
        var height = map.Height;
        stride = width + 1;
        if (before.Length != stride * (height + 1))
        {
            before = new int[stride * (height + 1)];
        }

        var open = map.OpenCells;
        for (var z = 0; z < height; z++)
        {
            var row = 0;
            var above = z * stride;
            var here = above + stride;
            for (var x = 0; x < width; x++)
            {
                row += open[(z * width) + x] ? 0 : 1;
                before[here + x + 1] = before[above + x + 1] + row;
            }
        }
    }

    /// <summary>Whether cells <paramref name="x0"/> to <paramref name="x1"/> of rows <paramref name="z0"/> to <paramref name="z1"/> are all open.</summary>
    public bool AllOpen(int x0, int z0, int x1, int z1)
    {
        var low = z0 * stride;
        var high = (z1 + 1) * stride;
        return before[high + x1 + 1] - before[high + x0] - before[low + x1 + 1] + before[low + x0] == 0;
    }
}
