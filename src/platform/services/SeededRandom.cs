namespace Fernhollow.Platform.Services;

/// <summary>
/// Randomness that replays exactly for a seed, on every machine and runtime: the generator is
/// our own (SplitMix64) rather than the runtime's, whose sequence is not promised to stay put.
/// </summary>
public sealed class SeededRandom(long seed) : IRandomSource
{
    private ulong state = unchecked((ulong)seed);

    public int Next(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        // Multiply-and-reject keeps every value of the range equally likely without a division per draw.
        var range = (uint)(maxExclusive - minInclusive);
        var product = (ulong)NextUInt32() * range;
        if ((uint)product < range)
        {
            var threshold = (0u - range) % range;
            while ((uint)product < threshold)
            {
                product = (ulong)NextUInt32() * range;
            }
        }

        return (int)(minInclusive + (long)(product >> 32));
    }

    private uint NextUInt32()
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (uint)((z ^ (z >> 31)) >> 32);
    }
}
