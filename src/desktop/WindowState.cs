using Fernhollow.Platform.Viewing;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// What the window was last set to from the game's requests: each change is applied once, as it
/// comes. A size is set no larger than the monitor, out of fullscreen, centred on it, and set again on leaving
/// fullscreen, so the window comes back at the size the player chose. It tells the game the
/// monitor's size and the window's real one.
/// </summary>
internal sealed class WindowState(WindowRequests requests, bool unpaced)
{
    private int version = -1;

    // None yet: the window opens at a size of its own, and the first frame sets the asked one.
    private int width;
    private int height;

    public void Apply()
    {
        if (requests.Version == version)
        {
            return;
        }

        version = requests.Version;
        Motion.Reduced = requests.ReducedMotion;
        Raylib.SetTargetFPS(unpaced ? 0 : requests.FrameCap);

        // Only a size asked anew is set: one the player dragged the window to stays until then.
        var leavesFullscreen = Raylib.IsWindowFullscreen() && !requests.Fullscreen;
        if (requests.Width != width || requests.Height != height || leavesFullscreen)
        {
            width = requests.Width;
            height = requests.Height;
            if (Raylib.IsWindowFullscreen())
            {
                Raylib.ToggleFullscreen();
            }

            var (fittedWidth, fittedHeight) = requests.FittedSize();
            Raylib.SetWindowSize(fittedWidth, fittedHeight);
            Centre(fittedWidth, fittedHeight);
        }

        if (Raylib.IsWindowFullscreen() != requests.Fullscreen)
        {
            Raylib.ToggleFullscreen();
        }
    }

    public void Report()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var windowed = !Raylib.IsWindowFullscreen();
        requests.Report(
            Raylib.GetMonitorWidth(monitor),
            Raylib.GetMonitorHeight(monitor),
            windowed ? Raylib.GetScreenWidth() : requests.ShownWidth,
            windowed ? Raylib.GetScreenHeight() : requests.ShownHeight);
    }

    // The first window opened centred at a size of its own; left where it was, a larger one runs off the monitor.
    private static void Centre(int windowWidth, int windowHeight)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return;
        }

        Raylib.SetWindowPosition(
            (int)origin.X + Math.Max(0, (monitorWidth - windowWidth) / 2),
            (int)origin.Y + Math.Max(0, (monitorHeight - windowHeight) / 2));
    }
}
