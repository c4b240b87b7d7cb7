using Fernhollow.Platform.Settings;
using Fernhollow.Platform.Viewing;

namespace Fernhollow.Preferences;

/// <summary>
/// The window size's row as the window really is: it reads the window's real size, marked custom
/// where that is none of the sizes on offer, and steps only through sizes that fit the monitor.
/// Where no host has reported (headless), it reads and steps as the stored choice says.
/// </summary>
public static class WindowSizeRow
{
    private static readonly PlayerOption Option = PlayerOptions.All.First(o => o.Name == PlayerOptions.WindowSizeName);

    /// <summary>What the row shows.</summary>
    public static string Caption(ISettingsStore preferences, WindowRequests window)
    {
        if (window.ShownWidth <= 0)
        {
            return Option.Captions[Option.Chosen(preferences)];
        }

        var shown = Array.IndexOf(PlayerOptions.WindowSizes, (window.ShownWidth, window.ShownHeight));
        return shown >= 0 ? Option.Captions[shown] : $"{window.ShownWidth} x {window.ShownHeight} (custom)";
    }

    /// <summary>The choice a step by <paramref name="by"/> leads to, from the size the window has: the next that fits the monitor, round the end.</summary>
    public static int Next(ISettingsStore preferences, WindowRequests window, int by)
    {
        var sizes = PlayerOptions.WindowSizes;
        var shown = Array.IndexOf(sizes, (window.ShownWidth, window.ShownHeight));
        var from = shown >= 0 ? shown : Option.Chosen(preferences);
        for (var tried = 1; tried <= sizes.Length; tried++)
        {
            var next = (from + (by * tried) + (sizes.Length * tried)) % sizes.Length;
            if (Fits(sizes[next], window))
            {
                return next;
            }
        }

        return 0;
    }

    private static bool Fits((int Width, int Height) size, WindowRequests window) =>
        window.MonitorWidth <= 0 || (size.Width <= window.MonitorWidth && size.Height <= window.MonitorHeight);
}
