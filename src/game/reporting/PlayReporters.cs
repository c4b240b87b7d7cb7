using Fernhollow.Platform.Scene;

namespace Fernhollow.Reporting;

/// <summary>Puts on a stage what reports on it, by what the stage holds.</summary>
public static class PlayReporters
{
    /// <summary>
    /// On the object named "GameManager" of either game: what residents do and what is live each
    /// hour; the facility's economy where that manager keeps one, and the classic game's where its
    /// controller is. A stage without that manager gets nothing.
    /// </summary>
    public static void AttachTo(Stage stage, PlayReport report)
    {
        if (stage.FindByName("GameManager")?.Get<GameManager>() is not { } found)
        {
            return;
        }

        var tally = found.Owner.Add(new ResidentTally(report));
        found.Residents.Subscribe(tally.Heard);
        found.Owner.Add(new HourSampler(report));
        if (found.HasEconomy)
        {
            found.Owner.Add(new FacilityReporter(report, found, tally));
        }

        if (stage.FindByTag(GameController.Tag)?.Get<GameController>() is { } controller)
        {
            controller.Owner.Add(new ClassicReporter(report, controller));
        }
    }
}
