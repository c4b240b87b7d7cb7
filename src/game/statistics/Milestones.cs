using Fernhollow.Platform.Settings;
using Fernhollow.Scenes;

namespace Fernhollow.Statistics;

/// <summary>
/// The milestones of both games. Each is reached once for all time: it is kept in the statistics
/// beside the all-time figures, with the time played when it was reached, and a reset, which forgets
/// only the home's figures, leaves it.
/// </summary>
public static class Milestones
{
    public const string Prefix = "milestones.";

    public const int FewInteractions = 100;
    public const int ManyInteractions = 1000;
    public const int EarnedMoney = 10_000;
    public const int PlayedSeconds = 3600;

    public static readonly Milestone FirstResident = new("firstResident", "First resident moved in");
    public static readonly Milestone FirstPiece = new("firstPiece", "First new piece of furniture");
    public static readonly Milestone Interactions = new("interactions100", "100 interactions");
    public static readonly Milestone MoreInteractions = new("interactions1000", "1,000 interactions");
    public static readonly Milestone Earned = new("earned10000", "$10,000 earned");
    public static readonly Milestone Played = new("hourPlayed", "An hour of play");
    public static readonly Milestone WholeHome = new("wholeHome", "The whole home opened");
    public static readonly Milestone ClassicSecondRoom = new("classic.secondRoom", "Classic " + Scenes.ClassicSigns.Names[1].ToLowerInvariant() + " opened");
    public static readonly Milestone ClassicWon = new("classic.won", "The classic game won");

    /// <summary>Each room of the home that is bought, by its name; the first is open from the start.</summary>
    public static readonly Milestone[] Rooms =
        [.. HomePlan.Default.Rooms.Skip(1).Select(r => new Milestone("room." + r.Name, "The " + r.Name + " opened"))];

    /// <summary>Every milestone, in the order the statistics list them.</summary>
    public static readonly Milestone[] All =
        [FirstResident, FirstPiece, Interactions, MoreInteractions, Earned, Played, .. Rooms, WholeHome, ClassicSecondRoom, ClassicWon];

    public static Milestone? OfRoom(string name) => Array.Find(Rooms, m => m.Id == "room." + name);

    /// <summary>The all-time seconds of play when the milestone was reached; null if it has not been.</summary>
    public static int? ReachedAt(ISettingsStore statistics, Milestone milestone) =>
        statistics.Contains(milestone.Key) ? statistics.ReadInt(milestone.Key, 0) : null;

    /// <summary>Marks the milestone reached now, unless it was before; whether it is new.</summary>
    public static bool Reach(ISettingsStore statistics, Milestone milestone)
    {
        if (statistics.Contains(milestone.Key))
        {
            return false;
        }

        statistics.WriteInt(milestone.Key, PlayStatistics.Read(statistics, PlayStatistics.AllScope, PlayStatistics.SecondsPlayed));
        return true;
    }
}
