using Fernhollow.Platform.Services;
using Fernhollow.Platform.Settings;
using Fernhollow.Preferences;
using Fernhollow.Statistics;

namespace Fernhollow.App.Hosting;

/// <summary>
/// The files a game plays on: its progress, the player's preferences (beside it, or where
/// --preferences says) and beside it the all-time figures. The figures stay with the progress,
/// as a reset of that progress starts their home's share again.
/// </summary>
internal sealed record PlayStores(StoredSettings Progress, StoredSettings Preferences, StoredSettings Statistics) : IDisposable
{
    /// <summary>Opens the preferences and the figures for a game on this store; an IOException when the preferences cannot be had.</summary>
    public static PlayStores Open(StoredSettings store, string? preferencesPath, IPlayerNotices notices)
    {
        var preferences = preferencesPath is null
            ? SettingsFile.OpenBeside(store, PlayerOptions.FileName, notices)
            : SettingsFile.OpenAt(store, preferencesPath, notices);
        StoredSettings statistics;
        try
        {
            statistics = SettingsFile.OpenBeside(store, PlayStatistics.FileName, notices);
        }
        catch
        {
            preferences.Dispose();
            throw;
        }

        PlayerOptions.WriteDefaults(preferences);
        store.Cleared.Subscribe(() => PlayStatistics.ForgetHome(statistics));
        return new PlayStores(store, preferences, statistics);
    }

    /// <summary>Whether a preferences file at this full path would be one the store already keeps.</summary>
    public static bool Taken(string storePath, string preferencesPath) =>
        preferencesPath == storePath || preferencesPath == Path.Combine(Path.GetDirectoryName(storePath)!, PlayStatistics.FileName);

    /// <summary>Saves the preferences and the figures; what could not be saved, if anything.</summary>
    public string? Flush()
    {
        Preferences.Flush();
        Statistics.Flush();
        return Preferences.Unsaved ?? Statistics.Unsaved;
    }

    public void Dispose()
    {
        Preferences.Dispose();
        Statistics.Dispose();
    }
}
