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
            found = new int[seen.Length];
            stamp = 0;
        }
    }

    /// <summary>The numbers of the items whose rectangle overlaps the given one, each once. Valid until the next query.</summary>
    public ReadOnlySpan<int> Query(Vector2 min, Vector2 max) => Query(min, max, int.MinValue);

    /// <summary>The same, passing over the items ranked below <paramref name="least"/>.</summary>
    public ReadOnlySpan<int> Query(Vector2 min, Vector2 max, int least)
    {
        var count = 0;
        if (++stamp == int.MaxValue)
        {
            Array.Clear(seen);
            stamp = 1;
        }

        // A bucket's items of either layer are taken apart, and only those kept are merged by
        // number: most are left out, and the merge of those kept is short.
        var (x0, z0, x1, z1) = Still.CellsOf(min, max);
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                var bucket = AabbHash.BucketOf(x, z);
                var first = count;
                count = Still.Take(bucket, min, max, least, seen, stamp, found, count);
                var middle = count;
                count = Moving.Take(bucket, min, max, least, seen, stamp, found, count);
                if (first < middle && middle < count)
                {
                    Merge(first, middle, count);
                }
            }
        }

        return found.AsSpan(0, count);
    }

    /// <summary>
    /// Merges the kept moving items, found from <paramref name="middle"/>, into the kept still ones
    /// before them from <paramref name="first"/>, by rising number: each moving one is slid down
    /// past the larger numbers before it, which for the few items a bucket keeps needs no room of its own.
    /// </summary>
    private void Merge(int first, int middle, int end)
    {
        var found = this.found;
        for (var m = middle; m < end; m++)
        {
            var item = found[m];
            var at = m;
            while (at > first && found[at - 1] > item)
            {
                found[at] = found[at - 1];
                at--;
            }

            found[at] = item;
        }
    }
}
