using Fernhollow.Platform.Settings;

namespace Fernhollow.Statistics;

/// <summary>
/// The figures of play, kept in a file of their own beside the progress, each twice: for the home
/// now (<c>home.</c>, forgotten when the progress is reset or replaced) and for all time (<c>all.</c>,
/// which nothing but deleting the file clears).
/// </summary>
public static class PlayStatistics
{
    public const string FileName = "statistics.json";
    public const string HomeScope = "home.";
    public const string AllScope = "all.";

    public const string SecondsPlayed = "secondsPlayed";
    public const string MoneyEarned = "moneyEarned";
    public const string MoneySpent = "moneySpent";
    public const string Openings = "openings";
    public const string PurchasePrefix = "purchases.";
    public const string InteractionPrefix = "interactions.";

    /// <summary>The purchases counted, by their action's name, with their labels.</summary>
    public static readonly (string Action, string Label)[] Purchases =
        [("happy", "Happiness bought"), ("furniture", "Furniture bought"), ("resident", "Residents bought"), ("room", "Rooms bought")];

    /// <summary>The kinds of interaction counted, with their labels; both games' residents name theirs alike.</summary>
    public static readonly (string Kind, string Label)[] Interactions =
    [
        ("Bed", "Naps in bed"),
        ("Window", "Looks out of the window"),
        ("Wardrobe", "Wardrobe visits"),
        ("WaterCooler", "Drinks of water"),
        ("ArmChair", "Rests in the armchair"),
        ("PC", "Computer sessions"),
        ("Fridge", "Fridge visits"),
        ("JukeBox", "Dances at the jukebox"),
    ];

    /// <summary>Adds to a figure for the home and for all time, stopping at the largest int rather than wrapping.</summary>
    public static void Add(ISettingsStore statistics, StatisticKeys figure, int amount)
    {
        AddTo(statistics, figure.Home, amount);
        AddTo(statistics, figure.All, amount);
    }

    public static int Read(ISettingsStore statistics, string scope, string name) => statistics.ReadInt(scope + name, 0);

    /// <summary>The progress was reset or replaced: the home's figures start again, all time's stay.</summary>
    public static void ForgetHome(StoredSettings statistics)
    {
        foreach (var setting in statistics.SortedEntries())
        {
            if (setting.Key.StartsWith(HomeScope, StringComparison.Ordinal))
            {
                statistics.Remove(setting.Key);
            }
        }
    }

    private static void AddTo(ISettingsStore statistics, string key, int amount)
    {
        var now = statistics.ReadInt(key, 0);
        statistics.WriteInt(key, amount > int.MaxValue - now ? int.MaxValue : now + amount);
    }
}
