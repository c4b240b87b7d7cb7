using System.Numerics;

namespace Fernhollow.Platform.Physics;

/// <summary>
/// Two spatial hashes of the same cells queried as one: a still layer, built again only when
/// something in it changes, and a moving layer, built every step. Items are numbered by the caller
/// and added to each layer in rising number; a query answers in the order one hash of all of them
/// would, bucket by bucket and by number within a bucket, so that the touches it finds come in the
/// same order however the items are shared out.
/// </summary>
internal sealed class LayeredHash(float cellSize)
{
    private int[] seen = new int[64];
    private int[] found = new int[64];
    private int stamp;

    public AabbHash Still { get; } = new(cellSize);

    public AabbHash Moving { get; } = new(cellSize);

    /// <summary>Makes room for items numbered below <paramref name="count"/>.</summary>
    public void Reserve(int count)
    {
        if (seen.Length < count)
        {
            seen = new int[count * 2];
            found = new int[count * 2];
            stamp = 0;
        }
    }

    /// <summary>The numbers of the items whose rectangle overlaps the given one, each once. Valid until the next query.</summary>
    public ReadOnlySpan<int> Query(Vector2 min, Vector2 max)
    {
        var count = 0;
        if (++stamp == int.MaxValue)
        {
            Array.Clear(seen);
            stamp = 1;
        }

        var (x0, z0, x1, z1) = Still.CellsOf(min, max);
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                var still = Still.ItemsAt(x, z);
                var moving = Moving.ItemsAt(x, z);
                int s = 0, m = 0;
                while (s < still.Length || m < moving.Length)
                {
                    var fromStill = m == moving.Length || (s < still.Length && Still.IdOf(still[s]) < Moving.IdOf(moving[m]));
                    var layer = fromStill ? Still : Moving;
                    var item = fromStill ? still[s++] : moving[m++];
                    var id = layer.IdOf(item);
                    if (seen[id] != stamp && layer.Overlaps(item, min, max))
                    {
                        seen[id] = stamp;
                        found[count++] = id;
                    }
                }
            }
        }

        return found.AsSpan(0, count);
    }
}
