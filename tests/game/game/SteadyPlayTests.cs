using Fernhollow.Game.Tests.Support;
using Fernhollow.Reporting;

namespace Fernhollow.Game.Tests.Game;

/// <summary>
/// Once every resident has played an interaction and holds the routines it runs, income ticks,
/// HUD refreshes, walking, touching and playing allocate nothing, and neither does the report.
/// </summary>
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
            PlayReporters.AttachTo(game.Stage, new PlayReport());
        }

        game.Run(60);
        var residents = game.Shown<Character>().ToArray();
        var busy = new bool[residents.Length];
        var begun = 0;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 40 / GameHarness.FrameTime; frame++)
        {
            game.Frame();
            for (var i = 0; i < residents.Length; i++)
            {
                begun += residents[i].IsInteractible && !busy[i] ? 1 : 0;
                busy[i] = residents[i].IsInteractible;
            }
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(begun >= residents.Length, $"only {begun} interactions began while measuring");
    }
}
