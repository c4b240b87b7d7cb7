using Fernhollow.Platform.Scene;
using Fernhollow.Statistics;

namespace Fernhollow.Scenes;

/// <summary>
/// Marks a game's milestones as play reaches them and tells each on a toast under the openings'
/// banner, with a cheer: once for all time, so a milestone reached before, in this home or an earlier
/// one, passes in silence. A first resident or piece is one that opens in play; what the home holds
/// already, or the figures of all time, reach the others, so a home already whole reaches its milestone as it starts.
/// A room that opens in play is told by the opening's own line, so its milestone is kept without a toast of its own.
/// </summary>
public sealed class MilestoneWatcher : SceneBehaviour, IFrameStep
{
    public const string ToastName = "Toast";

    // The all-time figures' keys, made once: looking every frame allocates nothing.
    private static readonly string[] InteractionKeys =
        [.. PlayStatistics.Interactions.Select(i => StatisticKeys.Of(PlayStatistics.InteractionPrefix + i.Kind).All)];

    private static readonly string EarnedKey = StatisticKeys.Of(PlayStatistics.MoneyEarned).All;
    private static readonly string PlayedKey = StatisticKeys.Of(PlayStatistics.SecondsPlayed).All;

    /// <summary>What the home holds open now.</summary>
    public Func<HomeProgress> progress = null!;

    /// <summary>Per room in opening order, the milestone its opening reaches; null for one open from the start.</summary>
    public Milestone?[] rooms = [];

    /// <summary>The milestone of a complete home: a whole one, or a won game.</summary>
    public Milestone complete = null!;

    public Banner toast = null!;

    private HomeProgress last;

    /// <summary>Watches the game whose HUD is <paramref name="hud"/>; its toast is made there, under the banner.</summary>
    public static MilestoneWatcher AddTo(SceneObject hud, Func<HomeProgress> progress, Milestone?[] rooms, Milestone complete) =>
        hud.Add(new MilestoneWatcher
        {
            progress = progress,
            rooms = rooms,
            complete = complete,
            // Each is told once in a lifetime, so none makes way for another.
            toast = Banner.Build(hud, ToastName, row: 1, fill: Palette.Honey),
        });

    public void OnFrame()
    {
        var now = progress();
        if (now.Residents > last.Residents)
        {
            Reach(Milestones.FirstResident);
        }

        if (now.Pieces > last.Pieces)
        {
            Reach(Milestones.FirstPiece);
        }

        for (var i = last.Rooms; i < now.Rooms && i < rooms.Length; i++)
        {
            if (rooms[i] is { } room)
            {
                Milestones.Reach(Stage.Services.Statistics, room);
            }
        }

        last = now;
        Look(now);
    }

    protected override void OnFirstActive()
    {
        last = progress();
        Look(last);
    }

    private void Look(HomeProgress now)
    {
        for (var i = 0; i < now.Rooms && i < rooms.Length; i++)
        {
            if (rooms[i] is { } room)
            {
                Reach(room);
            }
        }

        if (now.Complete)
        {
            Reach(complete);
        }

        var statistics = Stage.Services.Statistics;
        var interactions = 0;
        foreach (var key in InteractionKeys)
        {
            interactions += statistics.ReadInt(key, 0);
        }

        ReachAt(Milestones.Interactions, interactions, Milestones.FewInteractions);
        ReachAt(Milestones.MoreInteractions, interactions, Milestones.ManyInteractions);
        ReachAt(Milestones.Earned, statistics.ReadInt(EarnedKey, 0), Milestones.EarnedMoney);
        ReachAt(Milestones.Played, statistics.ReadInt(PlayedKey, 0), Milestones.PlayedSeconds);
    }

    private void ReachAt(Milestone milestone, int figure, int threshold)
    {
        if (figure >= threshold)
        {
            Reach(milestone);
        }
    }

    private void Reach(Milestone milestone)
    {
        if (Milestones.Reach(Stage.Services.Statistics, milestone))
        {
            toast.Say(milestone.Told, BannerKind.Milestone);
            Cheers.In(Stage)?.Milestone();
        }
    }
}
