/*
 * Tests the fixed-size buffer that holds one frame's debug lines: it keeps them in the order
 * added, drops and counts those beyond its size, and starts afresh on Clear.
 */
using System.Numerics;
using Fernhollow.Platform.Services;

namespace Fernhollow.Platform.Tests.Services;

public sealed class DebugLineCollectorTests
{
    private static readonly Rgba Red = new(255, 0, 0);

    [Fact]
    public void KeepsTheFrameLinesInOrderUntilCleared()
    {
        var collector = new DebugLineCollector(4);
        collector.Add(Vector3.Zero, Vector3.UnitX, Red);
        collector.Add(Vector3.UnitY, Vector3.UnitZ, new Rgba(0, 0, 255, 128));

        Assert.Equal(
            [new DebugLine(Vector3.Zero, Vector3.UnitX, Red), new DebugLine(Vector3.UnitY, Vector3.UnitZ, new Rgba(0, 0, 255, 128))],
            collector.Lines.ToArray());

        collector.Clear();

        Assert.Equal(0, collector.Lines.Length);
    }

    [Fact]
    public void LinesBeyondTheBufferAreDroppedAndCountedForThatFrame()
    {
        var collector = new DebugLineCollector(2);
        for (var i = 0; i < 5; i++)
        {
            collector.Add(new Vector3(i, 0f, 0f), Vector3.Zero, Red);
        }

        // With room for two, the lines starting at x = 0 and 1 stay and those at 2, 3 and 4 are
        // dropped, so the earliest lines win and the count is 3.
        Assert.Equal([0f, 1f], collector.Lines.ToArray().Select(l => l.Start.X));
        Assert.Equal(3, collector.Dropped);

        // Clear must reset the dropped count as well as free the room, or the next frame would
        // report old losses.
        collector.Clear();
        collector.Add(Vector3.One, Vector3.Zero, Red);

        Assert.Equal(0, collector.Dropped);
        Assert.Equal(Vector3.One, collector.Lines[0].Start);
    }
}
