using Fernhollow.Platform.Viewing;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// What the window was last set to from the game's requests: each change is applied once, as it
/// comes. The window opens at the asked size; a size asked later is set out of fullscreen.
/// </summary>
internal sealed class WindowState(WindowRequests requests, bool unpaced)
{
    private int version = -1;
    private int width = requests.Width;
    private int height = requests.Height;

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
        if (requests.Width != width || requests.Height != height)
        {
            width = requests.Width;
            height = requests.Height;
            if (Raylib.IsWindowFullscreen())
            {
                Raylib.ToggleFullscreen();
            }

            Raylib.SetWindowSize(width, height);
        }

        if (Raylib.IsWindowFullscreen() != requests.Fullscreen)
        {
            Raylib.ToggleFullscreen();
        }
    }
}
