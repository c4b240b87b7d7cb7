using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>The window's icon: the game's own image, carried inside the executable so that it needs no file beside it.</summary>
internal static class WindowIcon
{
    private const string ResourceName = "fernhollow.png";

    public static void Apply()
    {
        using var stream = typeof(WindowIcon).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The build carries no {ResourceName}.");
        var png = new byte[stream.Length];
        stream.ReadExactly(png);
        var image = Raylib.LoadImageFromMemory(".png", png);
        try
        {
            Raylib.SetWindowIcon(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
