using System.Numerics;

namespace Fernhollow.Platform.Services;

/// <summary>
/// Holds this frame's debug lines for the drawing side. The buffer is fixed at construction so
/// that adding never allocates; lines beyond it are dropped and counted.
/// </summary>
public sealed class DebugLineCollector(int capacity = DebugLineCollector.DefaultCapacity) : IDebugLines
{
    public const int DefaultCapacity = 4096;

    private readonly DebugLine[] lines = new DebugLine[capacity];
    private int count;

    public ReadOnlySpan<DebugLine> Lines => lines.AsSpan(0, count);

    /// <summary>Lines added this frame that did not fit.</summary>
    public int Dropped { get; private set; }

    public void Add(Vector3 start, Vector3 end, Rgba colour)
    {
        if (count == lines.Length)
        {
            Dropped++;
            return;
        }

        lines[count++] = new DebugLine(start, end, colour);
    }

    /// <summary>Called by the frame loop once the frame's lines have been drawn.</summary>
    public void Clear()
    {
        count = 0;
        Dropped = 0;
    }
}
