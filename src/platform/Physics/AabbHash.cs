using System.Numerics;

namespace Fernhollow.Platform.Physics;

/// <summary>
/// A uniform spatial hash of rectangles on the floor plane, rebuilt in place: add every item,
/// build, then query. Items are numbered in the order they were added. Once its arrays have grown
/// to the scene's size it allocates nothing. A build touches only the buckets its items fall in,
/// marked with the build's number, so rebuilding a few items every physics step costs little
/// however large the table.
/// </summary>
internal sealed class AabbHash
{
    private const int BucketBits = 13;
    private const int BucketMask = (1 << BucketBits) - 1;

    private readonly float cellSize;
    private readonly int[] bucketStart = new int[1 << BucketBits];
    private readonly int[] bucketCount = new int[1 << BucketBits];
    private readonly int[] bucketBuilt = new int[1 << BucketBits];
    private readonly int[] cursor = new int[1 << BucketBits];
    private int[] used = new int[256];
    private int usedCount;
    private int build;
    private Vector2[] mins = new Vector2[64];
    private Vector2[] maxs = new Vector2[64];
    private int[] entries = new int[256];
    private int[] seen = new int[64];
    private int[] found = new int[64];
    private int stamp;

    public AabbHash(float cellSize) => this.cellSize = cellSize;

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public int Add(Vector2 min, Vector2 max)
    {
        if (Count == mins.Length)
        {
            Array.Resize(ref mins, Count * 2);
            Array.Resize(ref maxs, Count * 2);
            Array.Resize(ref seen, Count * 2);
            Array.Resize(ref found, Count * 2);
        }

        mins[Count] = min;
        maxs[Count] = max;
        return Count++;
    }

    /// <summary>Sorts the items into buckets by counting, so that no bucket owns a list.</summary>
    public void Build()
    {
        if (++build == int.MaxValue)
        {
            Array.Clear(bucketBuilt);
            build = 1;
        }

        usedCount = 0;
        var total = 0;
        for (var i = 0; i < Count; i++)
        {
            var (x0, z0, x1, z1) = CellsOf(mins[i], maxs[i]);
            for (var x = x0; x <= x1; x++)
            {
                for (var z = z0; z <= z1; z++)
                {
                    Use(Bucket(x, z));
                    total++;
                }
            }
        }

        if (entries.Length < total)
        {
            // Room for every item to straddle a few buckets, so that bodies wandering over bucket
            // edges in steady play do not keep growing it.
            entries = new int[Math.Max(total * 2, Count * 4)];
        }

        var next = 0;
        for (var u = 0; u < usedCount; u++)
        {
            var bucket = used[u];
            bucketStart[bucket] = next;
            cursor[bucket] = next;
            next += bucketCount[bucket];
        }

        for (var i = 0; i < Count; i++)
        {
            var (x0, z0, x1, z1) = CellsOf(mins[i], maxs[i]);
            for (var x = x0; x <= x1; x++)
            {
                for (var z = z0; z <= z1; z++)
                {
                    entries[cursor[Bucket(x, z)]++] = i;
                }
            }
        }
    }

    /// <summary>Items whose rectangle overlaps the given one, each once. Valid until the next query.</summary>
    public ReadOnlySpan<int> Query(Vector2 min, Vector2 max)
    {
        var count = 0;
        if (++stamp == int.MaxValue)
        {
            Array.Clear(seen);
            stamp = 1;
        }

        var (x0, z0, x1, z1) = CellsOf(min, max);
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                var bucket = Bucket(x, z);
                if (bucketBuilt[bucket] != build)
                {
                    continue;
                }

                for (var e = bucketStart[bucket]; e < bucketStart[bucket] + bucketCount[bucket]; e++)
                {
                    var item = entries[e];
                    if (seen[item] != stamp && Overlaps(item, min, max))
                    {
                        seen[item] = stamp;
                        found[count++] = item;
                    }
                }
            }
        }

        return found.AsSpan(0, count);
    }

    private void Use(int bucket)
    {
        if (bucketBuilt[bucket] != build)
        {
            bucketBuilt[bucket] = build;
            bucketCount[bucket] = 0;
            if (usedCount == used.Length)
            {
                Array.Resize(ref used, usedCount * 2);
            }

            used[usedCount++] = bucket;
        }

        bucketCount[bucket]++;
    }

    private bool Overlaps(int item, Vector2 min, Vector2 max) =>
        mins[item].X <= max.X && maxs[item].X >= min.X && mins[item].Y <= max.Y && maxs[item].Y >= min.Y;

    private (int X0, int Z0, int X1, int Z1) CellsOf(Vector2 min, Vector2 max) => (
        (int)MathF.Floor(min.X / cellSize),
        (int)MathF.Floor(min.Y / cellSize),
        (int)MathF.Floor(max.X / cellSize),
        (int)MathF.Floor(max.Y / cellSize));

    private static int Bucket(int x, int z) => ((x * 73_856_093) ^ (z * 19_349_663)) & BucketMask;
}
