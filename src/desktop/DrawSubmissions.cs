namespace Fernhollow.Desktop;

/// <summary>
/// Counts what the painters hand the renderer in a frame: each box, disc, panel, bar and line of
/// text. Raylib batches these and does not say how many batches it flushed, so this is the work
/// the drawing code asks for rather than the driver's draw calls.
/// </summary>
internal static class DrawSubmissions
{
    public static int Count { get; private set; }

    public static void Add() => Count++;

    /// <summary>The count so far, started again from nothing for the next frame.</summary>
    public static int Take()
    {
        var count = Count;
        Count = 0;
        return count;
    }
}
