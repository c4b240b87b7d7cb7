using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Viewing;

namespace Fernhollow.Reporting;

/// <summary>
/// Watches a running classic game for the <see cref="PlayReport"/>: the ledger of what its balance
/// gained and lost, and, as the game ends, what it showed then: the room it was in
/// (<c>room-index</c>), the view's size (<c>camera-size</c>), and the slowest and fastest walking
/// speed of its residents (<c>walking-speed-least</c>, <c>walking-speed-most</c>), if it has any.
/// </summary>
public sealed class ClassicReporter(PlayReport report, GameController controller) : SceneBehaviour
{
    protected override void OnFirstActive()
    {
        report.OpenLedger(controller.balanceCurrent);
        controller.ChangeBalance.Subscribe(BalanceChanged);
    }

    /// <summary>The end of the scene; residents and the camera are still where it left them, for all that they end too.</summary>
    protected override void OnDisabled()
    {
        controller.ChangeBalance.Unsubscribe(BalanceChanged);
        var speeds = controller.roomObjects.SelectMany(r => r.Children).Where(c => c.Get<GrandMan>() is not null)
            .Select(c => (double)c.Get<WalkingAgent>()!.Speed).ToList();
        var shown = new List<(string, double)> { ("room-index", controller.CurrentRoomIndex) };
        if (controller.mainCamera?.Owner.Get<ViewCamera>() is { } view)
        {
            shown.Add(("camera-size", view.OrthographicSize));
        }

        if (speeds.Count > 0)
        {
            shown.Add(("walking-speed-least", speeds.Min()));
            shown.Add(("walking-speed-most", speeds.Max()));
        }

        report.Figures(shown);
    }

    private void BalanceChanged(int balance) => report.BalanceIs(balance);
}
