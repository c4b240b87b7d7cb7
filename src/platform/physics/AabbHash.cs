using System.Numerics;
using System.Runtime.CompilerServices;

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
    private int[] entries = new int[256];

    // The id and rectangle of each entry's item beside it, so that a look over a bucket reads one
    // run of memory instead of an item's place in three.
    private int[] entryIds = new int[256];
    private Vector4[] entryBoxes = new Vector4[256];
    private int[] seen = new int[64];

    // One place more than there are items: a query writes every entry it meets and counts only
    // the ones it keeps, so the last write may land one beyond the items found.
    private int[] found = new int[65];
    private int stamp;

    public AabbHash(float cellSize) => perCell = 1f / cellSize;

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public int Add(Vector2 min, Vector2 max) => Add(min, max, Count);

    /// <summary>Adds an item that a caller knows by another number, <paramref name="id"/>.</summary>
    public int Add(Vector2 min, Vector2 max, int id)
    {
        if (Count == boxes.Length)
        {
            Array.Resize(ref boxes, Count * 2);
            Array.Resize(ref ids, Count * 2);
            Array.Resize(ref seen, Count * 2);
            Array.Resize(ref found, (Count * 2) + 1);
        }

        boxes[Count] = new Vector4(min, max.X, max.Y);
        ids[Count] = id;
        return Count++;
    }

    /// <summary>
    /// The ids of the items in <paramref name="bucket"/> and their rectangles, in the order added; the
    /// bucket of a cell is <see cref="BucketOf"/>, and other cells may share it.
    /// </summary>
    public ReadOnlySpan<int> ItemsIn(int bucket, out ReadOnlySpan<Vector4> boxes)
    {
        var at = buckets[bucket];
        if (at.Built != build)
        {
            boxes = default;
            return default;
        }

        boxes = entryBoxes.AsSpan(at.Start, at.Count);
        return entryIds.AsSpan(at.Start, at.Count);
    }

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

        if (entries.Length < total)
        {
            // Room for every item to straddle a few buckets, so that bodies wandering over bucket
            // edges in steady play do not keep growing it.
            entries = new int[Math.Max(total * 2, Count * 4)];
            entryIds = new int[entries.Length];
            entryBoxes = new Vector4[entries.Length];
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
                    entries[entry] = i;
                    entryIds[entry] = ids[i];
                    entryBoxes[entry] = boxes[i];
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
                var bucket = buckets[BucketOf(x, z)];
                if (bucket.Built != build)
                {
                    continue;
                }

                var end = bucket.Start + bucket.Count;
                for (var e = bucket.Start; e < end; e++)
                {
                    count = Keep(entries[e], entryBoxes[e], min, max, seen, stamp, found, count);
                }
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

    /// <summary>Whether an item's rectangle, as (min x, min z, max x, max z), overlaps the given one.</summary>
    public static bool Overlaps(in Vector4 box, Vector2 min, Vector2 max) =>
        (box.X <= max.X) & (box.Z >= min.X) & (box.Y <= max.Y) & (box.W >= min.Y);

    /// <summary>
    /// Writes <paramref name="item"/> at <paramref name="count"/> in <paramref name="found"/> and
    /// counts it if its rectangle overlaps the query's and this query has not met it yet; the new
    /// count. Every item met is marked seen, overlapping or not, as a rectangle that misses the
    /// query misses it in every bucket. No branch hangs on the tests, which no predictor could learn.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Keep(int item, in Vector4 box, Vector2 min, Vector2 max, int[] seen, int stamp, int[] found, int count)
    {
        var fresh = seen[item] != stamp;
        seen[item] = stamp;
        found[count] = item;
        // The test's byte is added, as a choice of 1 or 0 is compiled to a branch.
        return count + Unsafe.BitCast<bool, byte>(fresh & Overlaps(box, min, max));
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
