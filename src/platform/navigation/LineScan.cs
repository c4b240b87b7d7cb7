using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Fernhollow.Platform.Navigation;

/// <summary>The cell search's straight scans over a <see cref="WalkMap"/>'s packed open flags, 64 cells a word.</summary>
internal static class LineScan
{
    /// <summary>
    /// Scans one line of packed open flags from <paramref name="at"/> (exclusive) forward or back,
    /// 64 cells a word, to the first cell that is closed (-1), the goal, or has an open cell on a
    /// neighbouring line whose cell behind it is closed; returns that cell's place on the line.
    /// The grid's closed outer ring ends every scan inside the line, and an open cell's
    /// neighbouring lines are always on the grid.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Scan(ulong[] lines, int words, int line, int at, bool forward, int goal)
    {
        ref var self = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(lines), line * words);
        ref var after = ref Unsafe.Add(ref self, words);
        ref var before = ref Unsafe.Subtract(ref self, words);
        if (forward)
        {
            var w = (at + 1) >> 6;
            var keep = ~0UL << (at + 1);
            var carryAfter = w > 0 ? Unsafe.Add(ref after, w - 1) >> 63 : 0UL;
            var carryBefore = w > 0 ? Unsafe.Add(ref before, w - 1) >> 63 : 0UL;
            var goalWord = goal > at ? goal >> 6 : -1;
            for (; ; w++)
            {
                var here = Unsafe.Add(ref self, w);
                var next = Unsafe.Add(ref after, w);
                var previous = Unsafe.Add(ref before, w);
                var stop = ~here | (next & ~((next << 1) | carryAfter)) | (previous & ~((previous << 1) | carryBefore));
                if (w == goalWord)
                {
                    stop |= 1UL << goal;
                }

                stop &= keep;
                if (stop != 0)
                {
                    var bit = BitOperations.TrailingZeroCount(stop);
                    return ((here >> bit) & 1) != 0 ? (w << 6) + bit : -1;
                }

                keep = ~0UL;
                carryAfter = next >> 63;
                carryBefore = previous >> 63;
            }
        }
        else
        {
            var w = (at - 1) >> 6;
            var keep = ~0UL >> (63 - ((at - 1) & 63));
            var carryAfter = w + 1 < words ? Unsafe.Add(ref after, w + 1) << 63 : 0UL;
            var carryBefore = w + 1 < words ? Unsafe.Add(ref before, w + 1) << 63 : 0UL;
            var goalWord = goal >= 0 && goal < at ? goal >> 6 : -1;
            for (; ; w--)
            {
                var here = Unsafe.Add(ref self, w);
                var next = Unsafe.Add(ref after, w);
                var previous = Unsafe.Add(ref before, w);
                var stop = ~here | (next & ~((next >> 1) | carryAfter)) | (previous & ~((previous >> 1) | carryBefore));
                if (w == goalWord)
                {
                    stop |= 1UL << goal;
                }

                stop &= keep;
                if (stop != 0)
                {
                    var bit = 63 - BitOperations.LeadingZeroCount(stop);
                    return ((here >> bit) & 1) != 0 ? (w << 6) + bit : -1;
                }

                keep = ~0UL;
                carryAfter = next << 63;
                carryBefore = previous << 63;
            }
        }
    }

}
