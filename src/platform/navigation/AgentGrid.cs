using System.Numerics;
using System.Runtime.Intrinsics;

namespace Fernhollow.Platform.Navigation;

/// <summary>
/// The walkers of one step sorted by the square of the floor their centre stands in, once a
/// step, by counting: a query reads the squares a rectangle covers as one run of the sorted
/// arrays a row, side by side in memory, and meets no walker twice. Once its arrays have grown
/// to the crowd it allocates nothing. Its arrays reach a row of lanes beyond the last walker,
/// so that a run may be read a full row of lanes at a time.
/// </summary>
internal sealed class AgentGrid
{
    // About a body and its spacing across: a walker's near neighbours lie in a few squares.
    private const float SquareSize = 1f;

    // Bounds the squares of a crowd spread very wide; walkers beyond sit in the edge squares.
    private const int MostSquares = 1 << 16;

    /// <summary>Walkers read at once by a row of lanes.</summary>
    public static readonly int Lanes = Vector256<float>.Count;

    private int[] squareOf = new int[64];
    private int[] starts = new int[64];
    private Vector2 origin;
    private int columns;
    private int rows;

    /// <summary>Centres' x in sorted order.</summary>
    public float[] Xs { get; private set; } = new float[64];

    /// <summary>Centres' z in sorted order.</summary>
    public float[] Zs { get; private set; } = new float[64];

    /// <summary>Radii in sorted order.</summary>
    public float[] Radii { get; private set; } = new float[64];

    /// <summary>The walker's number (its place in the list given to <see cref="Build"/>) in sorted order.</summary>
    public int[] Numbers { get; private set; } = new int[64];

    /// <summary>The widest radius among them.</summary>
    public float Widest { get; private set; }

    /// <summary>
    /// Sorts the walkers over the squares of the floor's bounds (<paramref name="floorMin"/> to
    /// <paramref name="floorMax"/>), grown to hold any walker beyond them, so that its squares
    /// keep their number while walkers stay on the floor.
    /// </summary>
    public void Build(ReadOnlySpan<Vector2> spots, ReadOnlySpan<float> radii, Vector2 floorMin, Vector2 floorMax)
    {
        var count = spots.Length;
        if (Xs.Length < count + Lanes)
        {
            var room = (count * 2) + Lanes;
            Xs = new float[room];
            Zs = new float[room];
            Radii = new float[room];
            Numbers = new int[room];
            squareOf = new int[room];
        }

        var min = floorMin;
        var max = floorMax;
        var widest = 0f;
        for (var i = 0; i < count; i++)
        {
            min = Vector2.Min(min, spots[i]);
            max = Vector2.Max(max, spots[i]);
            widest = MathF.Max(widest, radii[i]);
        }

        Widest = widest;
        origin = min;
        columns = Math.Clamp((int)((max.X - min.X) / SquareSize) + 1, 1, MostSquares);
        rows = Math.Clamp((int)((max.Y - min.Y) / SquareSize) + 1, 1, MostSquares / columns);
        var squares = columns * rows;
        if (starts.Length < squares + 1)
        {
            starts = new int[Math.Max(squares + 1, starts.Length * 2)];
        }

        Array.Clear(starts, 0, squares + 1);
        for (var i = 0; i < count; i++)
        {
            var square = SquareOf(spots[i]);
            squareOf[i] = square;
            starts[square + 1]++;
        }

        for (var s = 1; s <= squares; s++)
        {
            starts[s] += starts[s - 1];
        }

        // Each walker goes to the next free place of its square; the starts move up by one square
        // as they fill, and are moved back after.
        for (var i = 0; i < count; i++)
        {
            var place = starts[squareOf[i]]++;
            Xs[place] = spots[i].X;
            Zs[place] = spots[i].Y;
            Radii[place] = radii[i];
            Numbers[place] = i;
        }

        for (var s = squares; s > 0; s--)
        {
            starts[s] = starts[s - 1];
        }

        starts[0] = 0;
    }

    /// <summary>The rows of squares that hold every centre whose body reaches into the rectangle.</summary>
    public (int X0, int Z0, int X1, int Z1) Squares(Vector2 min, Vector2 max)
    {
        var reach = new Vector2(Widest);
        return Centres(min - reach, max + reach);
    }

    /// <summary>The rows of squares that hold every centre inside the rectangle.</summary>
    public (int X0, int Z0, int X1, int Z1) Centres(Vector2 min, Vector2 max)
    {
        var (x0, z0) = Coordinates(min);
        var (x1, z1) = Coordinates(max);
        return (x0, z0, x1, z1);
    }

    /// <summary>The sorted places of the walkers in squares <paramref name="x0"/> to <paramref name="x1"/> of row <paramref name="z"/>.</summary>
    public (int First, int End) Run(int z, int x0, int x1) => (starts[(z * columns) + x0], starts[(z * columns) + x1 + 1]);

    private int SquareOf(Vector2 spot)
    {
        var (x, z) = Coordinates(spot);
        return (z * columns) + x;
    }

    private (int X, int Z) Coordinates(Vector2 point) => (
        Math.Clamp((int)MathF.Floor((point.X - origin.X) / SquareSize), 0, columns - 1),
        Math.Clamp((int)MathF.Floor((point.Y - origin.Y) / SquareSize), 0, rows - 1));
}
