using System.Runtime.CompilerServices;

namespace Fernhollow.Platform.Navigation;

/// <summary>
/// The cell search's queue of jump points, least key first: a binary heap of single words, kept
/// between searches so that a search allocates nothing once it has grown to the map.
/// </summary>
internal sealed class JumpQueue
{
    private ulong[] heap = new ulong[256];
    private int count;

    public int Count => count;

    public void Clear() => count = 0;

    /// <summary>Makes room for <paramref name="entries"/> at once, and at least its first size.</summary>
    public void Reserve(int entries) => heap = new ulong[Math.Max(256, entries)];

    // A queued cell is one word: its key's bits above its number, so that one comparison orders
    // two entries (keys are never negative, and such floats order as their bits do).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Push(int cell, float key)
    {
        if (count == heap.Length)
        {
            Array.Resize(ref heap, count * 2);
        }

        var entry = ((ulong)BitConverter.SingleToUInt32Bits(key) << 32) | (uint)cell;
        var i = count++;
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            var above = heap[parent];
            if (above <= entry)
            {
                break;
            }

            heap[i] = above;
            i = parent;
        }

        heap[i] = entry;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Pop()
    {
        var top = heap[0];
        var last = heap[--count];
        var i = 0;
        while (true)
        {
            var child = (2 * i) + 1;
            if (child >= count)
            {
                break;
            }

            var least = heap[child];
            if (child + 1 < count && heap[child + 1] < least)
            {
                least = heap[++child];
            }

            if (least >= last)
            {
                break;
            }

            heap[i] = least;
            i = child;
        }

        heap[i] = last;
        return (int)(uint)top;
    }
}
