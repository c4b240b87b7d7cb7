namespace Fernhollow.App.Tests.Support;

/// <summary>What a run wrote to its error stream, sorted out: the store's notices to the player, and faults.</summary>
internal static class ErrorLines
{
    /// <summary>Every notice of the store names the settings: a damaged file, a backup, a save that failed.</summary>
    public static IReadOnlyList<string> Notices(string error) => Lines(error, static l => l.Contains("settings", StringComparison.OrdinalIgnoreCase));

    /// <summary>A behaviour's step that threw is logged as "… failed: TYPE: message"; an unhandled one prints its type.</summary>
    public static IReadOnlyList<string> Faults(string error) =>
        Lines(error, static l => l.Contains(" failed: ", StringComparison.Ordinal) || l.Contains("Exception", StringComparison.Ordinal));

    private static List<string> Lines(string error, Func<string, bool> match) =>
        [.. error.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(match)];
}
