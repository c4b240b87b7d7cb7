namespace Fernhollow.Desktop;

/// <summary>The window's own scatter for effects (xorshift), apart from the game's random stream.</summary>
internal struct Noise(uint seed)
{
    private uint state = seed == 0 ? 1u : seed;

    /// <summary>The next number from 0 up to 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state & 0xFFFFFF) / (float)0x1000000;
    }
}
