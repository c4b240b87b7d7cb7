using System.Globalization;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;
using Fernhollow.Statistics;

namespace Fernhollow.Scenes;

/// <summary>
/// The win panel's summary of this home, as the statistics and the controller report it each time
/// the panel shows: the time played, the money earned and the residents at home.
/// </summary>
public sealed class WinSummary : SceneBehaviour, IFrameStep
{
    /// <summary>Each line's label, in order.</summary>
    internal static readonly string[] Labels = ["Time played", "Money earned", "Residents at home"];

    public GameController controller = null!;
    public UiText[] lines = [];

    private bool told;

    // Shown again after a hide, the figures are read afresh.
    public void OnFrame()
    {
        if (!told)
        {
            Tell();
        }
    }

    protected override void OnFirstActive() => Tell();

    protected override void OnDisabled() => told = false;

    private void Tell()
    {
        told = true;
        var statistics = Stage.Services.Statistics;
        var played = PlayStatistics.Read(statistics, PlayStatistics.HomeScope, PlayStatistics.SecondsPlayed);
        var earned = PlayStatistics.Read(statistics, PlayStatistics.HomeScope, PlayStatistics.MoneyEarned);
        lines[0].Text = Labels[0] + ": " + StatisticsScreen.PlayTime(played);
        lines[1].Text = Labels[1] + ": " + string.Create(CultureInfo.InvariantCulture, $"${earned:N0}");
        lines[2].Text = Labels[2] + ": " + controller.Residents.ToString(CultureInfo.InvariantCulture);
    }
}
