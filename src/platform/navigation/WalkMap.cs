using System.Numerics;

namespace Fernhollow.Platform.Navigation;

/// <summary>
/// The floor as a grid of square cells. A cell is on the floor if its centre lies on a shown
/// floor, and open if it is on the floor and its centre keeps the clearance from every blocking
/// footprint. Open cells that touch side by side share a region number, so that whether a place
/// can be reached at all is one comparison.
/// </summary>
internal sealed class WalkMap
{
    private bool[] floor = [];
    private bool[] open = [];
    private bool[] roomy = [];
    private readonly RegionLabels regions = new();
    private readonly ClosedCounts closed = new();
    private ulong[] rowBits = [];
    private ulong[] columnBits = [];

    public WalkMap(float cellSize)
    {
        CellSize = cellSize;
        RoomyMargin = cellSize * 0.75f;
    }

    public float CellSize { get; }

    /// <summary>A little more than half a cell's diagonal: no point of a cell lies farther from its centre.</summary>
    public float RoomyMargin { get; }

    public Vector2 Origin { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int CellCount => Width * Height;

    /// <summary>The blocking footprints' clearance that the open cells were painted with.</summary>
    public float Clearance { get; private set; }

    public Vector2 Min => Origin;

    public Vector2 Max => Origin + (new Vector2(Width, Height) * CellSize);

    public bool IsOpen(int cell) => open[cell];

    /// <summary>
    /// Whether every point of a floor cell keeps the clearance from every blocking footprint: its
    /// centre lies farther than the clearance and half the cell's diagonal from each.
    /// </summary>
    public bool IsRoomy(int cell) => roomy[cell];

    /// <summary>
    /// Open flags by cell, for the search's inner loop. The grid's outer ring lies beyond every
    /// floor, so it is never open and an open cell's neighbours are always on the grid.
    /// </summary>
    public ReadOnlySpan<bool> Open => open;

    /// <summary>The same flags as an array, for the search to hold while it runs, and for painting.</summary>
    public bool[] OpenCells => open;

    /// <summary>On-floor flags by cell, for painting.</summary>
    public bool[] FloorCells => floor;

    /// <summary>Roomy flags by cell, for painting.</summary>
    public bool[] RoomyCells => roomy;

    /// <summary>Open flags packed 64 to a word, row by row: bit x of row z, <see cref="RowWords"/> words a row.</summary>
    public ulong[] RowBits => rowBits;

    /// <summary>Open flags packed 64 to a word, column by column: bit z of column x, <see cref="ColumnWords"/> words a column.</summary>
    public ulong[] ColumnBits => columnBits;

    public int RowWords { get; private set; }

    public int ColumnWords { get; private set; }

    public int RegionOf(int cell) => regions.Of(cell);

    /// <summary>How many open cells the region of that number holds.</summary>
    public int RegionSize(int region) => regions.SizeOf(region);

    public int X(int cell) => cell % Width;

    public int Z(int cell) => cell / Width;

    public int Cell(int x, int z) => (z * Width) + x;

    public bool Inside(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Height;

    public (int X, int Z) Coordinates(Vector2 point) => (
        (int)MathF.Floor((point.X - Origin.X) / CellSize),
        (int)MathF.Floor((point.Y - Origin.Y) / CellSize));

    /// <summary>The cell under a point, or -1 off the grid.</summary>
    public int CellOf(Vector2 point)
    {
        var (x, z) = Coordinates(point);
        return Inside(x, z) ? Cell(x, z) : -1;
    }

    public Vector2 CentreOf(int cell) => Origin + (new Vector2(X(cell) + 0.5f, Z(cell) + 0.5f) * CellSize);

    public bool OnFloorCell(int cell) => floor[cell];

    public bool OnFloor(Vector2 point)
    {
        var cell = CellOf(point);
        return cell >= 0 && floor[cell];
    }

    /// <summary>Lays out an empty grid over the given bounds.</summary>
    public void Resize(Vector2 min, Vector2 max, float clearance)
    {
        Origin = min;
        Width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / CellSize));
        Height = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / CellSize));
        Clearance = clearance;
        floor = new bool[CellCount];
        open = new bool[CellCount];
        roomy = new bool[CellCount];
        regions.Resize(CellCount);
        RowWords = (Width + 63) / 64;
        ColumnWords = (Height + 63) / 64;
        rowBits = new ulong[RowWords * Height];
        columnBits = new ulong[ColumnWords * Width];
    }

    /// <summary>
    /// The open cell nearest to a point, in the given region or in any (0). Searches square rings
    /// outwards and stops once a ring lies farther than the best cell found.
    /// </summary>
    public int NearestOpen(Vector2 point, int inRegion)
    {
        var (px, pz) = Coordinates(point);
        var cx = Math.Clamp(px, 0, Width - 1);
        var cz = Math.Clamp(pz, 0, Height - 1);
        var best = -1;
        var bestDistance = float.MaxValue;
        var rings = Math.Max(Width, Height);
        for (var ring = 0; ring <= rings; ring++)
        {
            var ringDistance = (ring - 1) * CellSize;
            if (best >= 0 && ringDistance * ringDistance > bestDistance)
            {
                break;
            }

            for (var x = cx - ring; x <= cx + ring; x++)
            {
                var edge = x == cx - ring || x == cx + ring;
                for (var z = cz - ring; z <= cz + ring; z += edge || ring == 0 ? 1 : 2 * ring)
                {
                    if (!Inside(x, z))
                    {
                        continue;
                    }

                    var cell = Cell(x, z);
                    if (!open[cell] || (inRegion != 0 && regions.Of(cell) != inRegion))
                    {
                        continue;
                    }

                    var distance = Vector2.DistanceSquared(CentreOf(cell), point);
                    if (distance < bestDistance)
                    {
                        bestDistance = distance;
                        best = cell;
                    }
                }
            }
        }

        return best;
    }

    /// <summary>
    /// Numbers the regions of open cells, packs the open flags into bits for the search's scans
    /// and the straight ways' tests, and counts the closed cells for the latter; after every painting.
    /// </summary>
    public void Label()
    {
        Pack();
        closed.Count(this);
        regions.Label(this);
    }

    /// <inheritdoc cref="ClosedCounts.AllOpen"/>
    public bool AllOpen(int x0, int z0, int x1, int z1) => closed.AllOpen(x0, z0, x1, z1);

    private void Pack()
    {
        Array.Clear(rowBits);
        Array.Clear(columnBits);
        for (var z = 0; z < Height; z++)
        {
            var row = z * Width;
            for (var x = 0; x < Width; x++)
            {
                if (open[row + x])
                {
                    rowBits[(z * RowWords) + (x >> 6)] |= 1UL << x;
                    columnBits[(x * ColumnWords) + (z >> 6)] |= 1UL << z;
                }
            }
        }
    }

    /// <summary>The cells a rectangle overlaps, first and last on each axis, cut to the grid.</summary>
    public (int X0, int Z0, int X1, int Z1) Span(Vector2 min, Vector2 max)
    {
        var (x0, z0) = Coordinates(min);
        var (x1, z1) = Coordinates(max);
        return (Math.Max(x0, 0), Math.Max(z0, 0), Math.Min(x1, Width - 1), Math.Min(z1, Height - 1));
    }
}
