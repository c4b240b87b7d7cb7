using Fernhollow.Platform.Scene;

namespace Fernhollow.Reporting;

/// <summary>
/// What is live at each whole game hour, for the <see cref="PlayReport"/>: objects in the scene,
/// routines, and managed memory after a full collection. A reporting run of either game has one, so
/// that a long run of each can be held to staying flat.
/// </summary>
public sealed class HourSampler(PlayReport report) : SceneBehaviour, IFrameStep
{
    private const double HourSeconds = 3600;

    private int nextHour;

    public void OnFrame()
    {
        if (Clock.Time + 1e-9 >= nextHour * HourSeconds)
        {
            // A full collection first, so that the figure is what is live rather than what awaits collection.
            report.Hour(nextHour, Stage.CountObjects(), Stage.Routines.LiveCount, GC.GetTotalMemory(forceFullCollection: true));
            nextHour++;
        }
    }

    protected override void OnCreated() => nextHour = (int)(Clock.Time / HourSeconds) + 1;
}
