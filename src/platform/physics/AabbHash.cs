using System.Numerics;
using System.Runtime.Intrinsics;

namespace Fernhollow.Platform.Physics;

/// <summary>
/// A uniform spatial hash of rectangles on the floor plane, rebuilt in place: add every item,
/// build, then query. Items are numbered in the order they were added. Once its arrays have grown
/// to the scene's size it allocates nothing. A build touches only the buckets its items fall in,
/// marked with the build's number, so rebuilding a few items every physics step costs little
/// however large the table. A bucket's entries are tested a row of lanes at a time.
/// </summary>
internal sealed class AabbHash
{
    private const int BucketBits = 13;
    private const int BucketMask = (1 << BucketBits) - 1;

    // Entries tested at once; the entry columns reach this far beyond the last entry.
    private static readonly int Lanes = Vector256<float>.Count;

    // The product by the inverse stands for the quotient by the cell size: the sizes in use are
    // powers of two, for which the two are the same number, and a query pays no division.
    private readonly float perCell;

    // A bucket's build number, first entry and count side by side, so that a query's look at a
    // bucket reads one place.
    private readonly Bucket[] buckets = new Bucket[1 << BucketBits];
    private readonly int[] cursor = new int[1 << BucketBits];
    private int[] used = new int[256];
    private int usedCount;
    private int build;

    // Each item's rectangle as (min x, min z, max x, max z), so that a query's test reads one place.
    private Vector4[] boxes = new Vector4[64];
    private int[] ids = new int[64];
    private int[] ranks = new int[64];
    private int[] entries = new int[256];

    // The id and rectangle of each entry's item beside it, a column each, so that a look over a
    // bucket reads one run of memory a row of entries at a time instead of an item's place in three.
    private int[] entryIds = new int[256];
    private int[] entryRanks = new int[256];
    private float[] entryMinX = new float[256];
    private float[] entryMinZ = new float[256];
    private float[] entryMaxX = new float[256];
    private float[] entryMaxZ = new float[256];
    private int[] seen = new int[64];

    private int[] found = new int[64];
    private int stamp;

    public AabbHash(float cellSize) => perCell = 1f / cellSize;

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public int Add(Vector2 min, Vector2 max) => Add(min, max, Count);

    /// <summary>Adds an item that a caller knows by another number, <paramref name="id"/>, of the highest rank.</summary>
    public int Add(Vector2 min, Vector2 max, int id) => Add(min, max, id, int.MaxValue);

    /// <summary>Adds an item known by <paramref name="id"/> that a query for items of a higher <paramref name="rank"/> passes over.</summary>
    public int Add(Vector2 min, Vector2 max, int id, int rank)
    {
        if (Count == boxes.Length)
        {
            Array.Resize(ref boxes, Count * 2);
            Array.Resize(ref ids, Count * 2);
            Array.Resize(ref ranks, Count * 2);
            Array.Resize(ref seen, Count * 2);
            Array.Resize(ref found, Count * 2);
        }

        boxes[Count] = new Vector4(min, max.X, max.Y);
        ids[Count] = id;
        ranks[Count] = rank;
        return Count++;
    }

    /// <summary>
    /// Writes the ids of the items in <paramref name="bucket"/> whose rectangle overlaps the given
    /// one into <paramref name="found"/> from <paramref name="count"/>, in the order added, each
    /// unless <paramref name="seen"/> holds <paramref name="stamp"/> for it, which it then does;
    /// the new count. Items ranked below <paramref name="least"/> are passed over. The bucket of a
    /// cell is <see cref="BucketOf"/>, and other cells may share it.
    /// </summary>
    public int Take(int bucket, Vector2 min, Vector2 max, int least, int[] seen, int stamp, int[] found, int count) =>
        Take(bucket, min, max, least, entryIds, seen, stamp, found, count);

    /// <summary>The cells a rectangle spans, first and last on each axis.</summary>
    public (int X0, int Z0, int X1, int Z1) CellsOf(Vector2 min, Vector2 max) => CellsOf(new Vector4(min, max.X, max.Y));

    /// <summary>Sorts the items into buckets by counting, so that no bucket owns a list.</summary>
    public void Build()
    {
        if (++build == int.MaxValue)
        {
            Array.Clear(buckets);
            build = 1;
        }

        usedCount = 0;
        var total = 0;
        for (var i = 0; i < Count; i++)
        {
            var (x0, z0, x1, z1) = CellsOf(boxes[i]);
            for (var x = x0; x <= x1; x++)
            {
                for (var z = z0; z <= z1; z++)
                {
                    Use(BucketOf(x, z));
                    total++;
                }
            }
        }

        if (entries.Length < total + Lanes)
        {
            // Room for every item to straddle a few buckets, so that bodies wandering over bucket
            // edges in steady play do not keep growing it.
            var room = Math.Max(total * 2, Count * 4) + Lanes;
            entries = new int[room];
            entryIds = new int[room];
            entryRanks = new int[room];
            entryMinX = new float[room];
            entryMinZ = new float[room];
            entryMaxX = new float[room];
            entryMaxZ = new float[room];
        }

        var next = 0;
        for (var u = 0; u < usedCount; u++)
        {
            var bucket = used[u];
            buckets[bucket].Start = next;
            cursor[bucket] = next;
            next += buckets[bucket].Count;
        }

        for (var i = 0; i < Count; i++)
        {
            var (x0, z0, x1, z1) = CellsOf(boxes[i]);
            for (var x = x0; x <= x1; x++)
            {
                for (var z = z0; z <= z1; z++)
                {
                    var entry = cursor[BucketOf(x, z)]++;
                    var box = boxes[i];
                    entries[entry] = i;
                    entryIds[entry] = ids[i];
                    entryRanks[entry] = ranks[i];
                    entryMinX[entry] = box.X;
                    entryMinZ[entry] = box.Y;
                    entryMaxX[entry] = box.Z;
                    entryMaxZ[entry] = box.W;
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

        var (x0, z0, x1, z1) = CellsOf(new Vector4(min, max.X, max.Y));
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                count = Take(BucketOf(x, z), min, max, int.MinValue, entries, seen, stamp, found, count);
            }
        }

        return found.AsSpan(0, count);
    }

    private void Use(int bucket)
    {
        ref var slot = ref buckets[bucket];
        if (slot.Built != build)
        {
            slot.Built = build;
            slot.Count = 0;
            if (usedCount == used.Length)
            {
                Array.Resize(ref used, usedCount * 2);
            }

            used[usedCount++] = bucket;
        }

        slot.Count++;
    }

    /// <summary>
    /// The same with the items named by <paramref name="items"/>: their ids, or their places for
    /// this hash's own query. An item whose rectangle misses the query's misses it in every bucket,
    /// so only those that overlap are marked seen, and the tests of a row of entries are taken
    /// together, sparing branches that no predictor could learn.
    /// </summary>
    private int Take(int bucket, Vector2 min, Vector2 max, int least, int[] items, int[] seen, int stamp, int[] found, int count)
    {
        var at = buckets[bucket];
        if (at.Built != build)
        {
            return count;
        }

        ref var minX = ref entryMinX[0];
        ref var minZ = ref entryMinZ[0];
        ref var maxX = ref entryMaxX[0];
        ref var maxZ = ref entryMaxZ[0];
        ref var rank = ref entryRanks[0];
        var lowest = Vector256.Create(least);
        var lowX = Vector256.Create(min.X);
        var lowZ = Vector256.Create(min.Y);
        var highX = Vector256.Create(max.X);
        var highZ = Vector256.Create(max.Y);
        var end = at.Start + at.Count;
        for (var e = at.Start; e < end; e += Lanes)
        {
            var row = (nuint)e;
            var overlaps = Vector256.LessThanOrEqual(Vector256.LoadUnsafe(ref minX, row), highX)
                & Vector256.GreaterThanOrEqual(Vector256.LoadUnsafe(ref maxX, row), lowX)
                & Vector256.LessThanOrEqual(Vector256.LoadUnsafe(ref minZ, row), highZ)
                & Vector256.GreaterThanOrEqual(Vector256.LoadUnsafe(ref maxZ, row), lowZ)
                & Vector256.GreaterThanOrEqual(Vector256.LoadUnsafe(ref rank, row), lowest).AsSingle();
            var hits = overlaps.ExtractMostSignificantBits() & ((1u << Math.Min(end - e, Lanes)) - 1u);
            while (hits != 0)
            {
                var item = items[e + BitOperations.TrailingZeroCount(hits)];
                hits &= hits - 1;
                if (seen[item] != stamp)
                {
                    seen[item] = stamp;
                    found[count++] = item;
                }
            }
        }

        return count;
    }

    private (int X0, int Z0, int X1, int Z1) CellsOf(Vector4 box)
    {
        var cells = box * perCell;
        return ((int)MathF.Floor(cells.X), (int)MathF.Floor(cells.Y), (int)MathF.Floor(cells.Z), (int)MathF.Floor(cells.W));
    }

    public static int BucketOf(int x, int z) => ((x * 73_856_093) ^ (z * 19_349_663)) & BucketMask;

    private struct Bucket
    {
        public int Built;
        public int Start;
        public int Count;
    }
}
