using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// The HUD's font: a smooth system font when the machine has one, else the built-in one. Loaded
/// after the window exists and unloaded before it closes.
/// </summary>
internal sealed class TextFont : IDisposable
{
    private static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
    ];

    private readonly Font font;
    private readonly bool loaded;

    public TextFont()
    {
        var path = Array.Find(Candidates, File.Exists);
        if (path is not null)
        {
            font = Raylib.LoadFontEx(path, 64, null, 0);
            loaded = font.Texture.Id != 0;
        }

        if (loaded)
        {
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }
        else
        {
            font = Raylib.GetFontDefault();
        }
    }

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(font, text, size, Spacing(size));

    public void Draw(string text, Vector2 at, float size, Color colour) => Raylib.DrawTextEx(font, text, at, size, Spacing(size), colour);

    public void Dispose()
    {
        if (loaded)
        {
            Raylib.UnloadFont(font);
        }
    }

    private static float Spacing(float size) => size / 48f;
}
