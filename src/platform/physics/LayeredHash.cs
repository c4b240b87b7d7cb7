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
                var bucket = AabbHash.BucketOf(x, z);
                var still = Still.ItemsIn(bucket, out var stillBoxes);
                var moving = Moving.ItemsIn(bucket, out var movingBoxes);
                if (moving.IsEmpty)
                {
                    Take(still, stillBoxes, min, max, ref count);
                }
                else if (still.IsEmpty)
                {
                    Take(moving, movingBoxes, min, max, ref count);
                }
                else
                {
                    Merge(still, stillBoxes, moving, movingBoxes, min, max, ref count);
                }
            }
        }

        return found.AsSpan(0, count);
    }

    private void Take(ReadOnlySpan<int> ids, ReadOnlySpan<Vector4> boxes, Vector2 min, Vector2 max, ref int count)
    {
        for (var i = 0; i < ids.Length; i++)
        {
            Take(ids[i], boxes[i], min, max, ref count);
        }
    }

    /// <summary>Both layers' items of one bucket, by rising number.</summary>
    private void Merge(ReadOnlySpan<int> still, ReadOnlySpan<Vector4> stillBoxes, ReadOnlySpan<int> moving, ReadOnlySpan<Vector4> movingBoxes, Vector2 min, Vector2 max, ref int count)
    {
        int s = 0, m = 0;
        while (s < still.Length)
        {
            if (m < moving.Length && moving[m] < still[s])
            {
                Take(moving[m], movingBoxes[m], min, max, ref count);
                m++;
                continue;
            }

            Take(still[s], stillBoxes[s], min, max, ref count);
            s++;
        }

        Take(moving[m..], movingBoxes[m..], min, max, ref count);
    }

    private void Take(int id, in Vector4 box, Vector2 min, Vector2 max, ref int count)
    {
        if (seen[id] != stamp && AabbHash.Overlaps(box, min, max))
        {
            seen[id] = stamp;
            found[count++] = id;
        }
    }
}
