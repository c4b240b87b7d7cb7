using Fernhollow.App.Hosting;
using Fernhollow.Platform.Settings;

namespace Fernhollow.App.Tests.Support;

/// <summary>The ints of a store file, opened as the game's next start would open it; a notice it posts is a failure.</summary>
internal static class StoredInts
{
    public static Dictionary<string, int> Open(string storePath)
    {
        using var notices = new StringWriter();
        using var store = SettingsFile.Open(storePath, new ConsoleNotices(notices));
        Assert.True(notices.ToString().Length == 0, notices.ToString());
        return store.SortedEntries().Where(e => e.Kind == SettingKind.Int).ToDictionary(e => e.Key, e => e.IntValue, StringComparer.Ordinal);
    }
}
