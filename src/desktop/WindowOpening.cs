using Fernhollow.App.Hosting;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Opens the game's window with the edge smoothing that fits its renderer. Multisampling must be asked
/// for before the context exists, and the renderer is known only after: so the window opens without it,
/// and only where the renderer turns out to be hardware is it opened again multisampled. On a software
/// renderer, where 4× multisampling costs most of a frame, the first window stays, so that start pays nothing.
/// </summary>
internal static class WindowOpening
{
    private const int Width = 1280;
    private const int Height = 720;
    private const string Title = "Fernhollow";

    /// <summary>Opens the window; true where it is multisampled.</summary>
    public static bool Open(AntiAliasing asked)
    {
        var multisampled = asked == AntiAliasing.Multisampled;
        Init(multisampled);
        if (asked != AntiAliasing.ByRenderer || !Raylib.IsWindowReady())
        {
            return multisampled;
        }

        var renderer = RendererName.Read();
        if (RendererName.IsSoftware(renderer))
        {
            return false;
        }

        using (new DisplayHold())
        {
            Raylib.CloseWindow();
            Init(multisampled: true);
        }

        return true;
    }

    private static void Init(bool multisampled)
    {
        Raylib.SetConfigFlags(multisampled ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Width, Height, Title);
    }
}
