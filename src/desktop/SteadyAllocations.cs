namespace Fernhollow.Desktop;

/// <summary>
/// What the frames of steady play allocate: the managed bytes of each frame's step and drawing, summed
/// from ten game seconds in, once the first frames and the first uses of each piece have made what they keep.
/// </summary>
internal sealed class SteadyAllocations
{
    private const double SettleSeconds = 10;

    private long bytes;
    private int frames;

    public double PerFrame => frames == 0 ? 0 : (double)bytes / frames;

    public void Add(double gameTime, long frameBytes)
    {
        if (gameTime >= SettleSeconds)
        {
            bytes += frameBytes;
            frames++;
        }
    }
}
