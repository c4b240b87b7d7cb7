using Fernhollow.Game.Tests.Support;
using Fernhollow.Reporting;

namespace Fernhollow.Game.Tests.Game;

/// <summary>Once the start-up glide has ended, income ticks and HUD refreshes allocate nothing, and neither does watching for the report.</summary>
public sealed class SteadyPlayTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFacilityAllocatesNothingFrameByFrame(bool reported)
    {
        var game = GameHarness.Facility(saved: s => s.WriteInt("room0Characters", 3));
        if (reported)
        {
            FacilityReporter.AttachTo(game.Stage, new PlayReport());
        }

        game.Run(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Run(40);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
