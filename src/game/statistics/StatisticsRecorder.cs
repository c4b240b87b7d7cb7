using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;

namespace Fernhollow.Statistics;

/// <summary>
/// Counts a game's play into the statistics as it happens: game time played, what the balance
/// gained and lost, each purchase (a click that its button took), each opening and each completed
/// interaction. It sits on the object named "GameManager" of either game and hears the residents through its notice.
/// Openings only follow a purchase, and every purchase changes the balance, so the open count is
/// looked at after a balance change.
/// </summary>
public sealed class StatisticsRecorder : SceneBehaviour, IFrameStep
{
    private static readonly StatisticKeys Seconds = StatisticKeys.Of(PlayStatistics.SecondsPlayed);
    private static readonly StatisticKeys Earned = StatisticKeys.Of(PlayStatistics.MoneyEarned);
    private static readonly StatisticKeys Spent = StatisticKeys.Of(PlayStatistics.MoneySpent);
    private static readonly StatisticKeys Openings = StatisticKeys.Of(PlayStatistics.Openings);
    private static readonly Dictionary<string, StatisticKeys> InteractionKeys =
        PlayStatistics.Interactions.ToDictionary(i => i.Kind, i => StatisticKeys.Of(PlayStatistics.InteractionPrefix + i.Kind));

    private GameManager? manager;
    private GameManager? facility;
    private GameController? classic;
    private double unplayed;
    private int lastBalance;
    private int lastOpened;

    /// <summary>Puts the recorder on the game's manager object; a stage without one gets none.</summary>
    public static void AddTo(Stage stage)
    {
        if (stage.FindByName("GameManager") is { } manager)
        {
            manager.Add<StatisticsRecorder>();
        }
    }

    private void Heard(ResidentNotice notice)
    {
        if (notice.Completed is { } kind && InteractionKeys.TryGetValue(kind, out var keys))
        {
            PlayStatistics.Add(Stage.Services.Statistics, keys, 1);
        }
    }

    public void OnFrame()
    {
        // Whole seconds only, so the file changes once a second at most.
        unplayed += Clock.FrameTime;
        if (unplayed >= 1)
        {
            var whole = (int)unplayed;
            unplayed -= whole;
            PlayStatistics.Add(Stage.Services.Statistics, Seconds, whole);
        }
    }

    protected override void OnFirstActive()
    {
        manager = Owner.Get<GameManager>();
        facility = manager is { HasEconomy: true } ? manager : null;
        classic = Stage.FindByTag(GameController.Tag)?.Get<GameController>();
        foreach (var (action, _) in PlayStatistics.Purchases)
        {
            var keys = StatisticKeys.Of(PlayStatistics.PurchasePrefix + action);
            Stage.FindAction(action)?.Get<UiButton>()?.AddClickListener(() => PlayStatistics.Add(Stage.Services.Statistics, keys, 1));
        }

        lastBalance = BalanceNow();
        lastOpened = OpenedNow();
        Balance.OnChangedBalance.Subscribe(BalanceChanged);
        classic?.ChangeBalance.Subscribe(ClassicBalanceChanged);
        manager?.Residents.Subscribe(Heard);
    }

    protected override void OnDisabled()
    {
        Balance.OnChangedBalance.Unsubscribe(BalanceChanged);
        classic?.ChangeBalance.Unsubscribe(ClassicBalanceChanged);
        manager?.Residents.Unsubscribe(Heard);
    }

    private void ClassicBalanceChanged(int balance) => BalanceChanged();

    private void BalanceChanged()
    {
        var statistics = Stage.Services.Statistics;
        var balance = BalanceNow();
        var change = (long)balance - lastBalance;
        lastBalance = balance;
        if (change > 0)
        {
            PlayStatistics.Add(statistics, Earned, (int)Math.Min(change, int.MaxValue));
        }
        else if (change < 0)
        {
            PlayStatistics.Add(statistics, Spent, (int)Math.Min(-change, int.MaxValue));
        }

        var opened = OpenedNow();
        if (opened > lastOpened)
        {
            PlayStatistics.Add(statistics, Openings, opened - lastOpened);
        }

        lastOpened = opened;
    }

    private int BalanceNow() => facility?.BalanceValue ?? classic?.balanceCurrent ?? 0;

    // Rooms, pieces and residents open now, the start's included.
    private int OpenedNow() =>
        facility is not null ? HomeProgress.Of(facility).Opened : classic is not null ? HomeProgress.Of(classic).Opened : 0;
}
