using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// The HUD's font: a system TrueType font, rasterised once for every size it is drawn at (sizes
/// are rounded to whole pixels), so text stays crisp at any window size. Without one the
/// built-in font serves, and a single line says so. Fonts load after the window exists and are
/// unloaded before it closes.
/// </summary>
internal sealed class TextFont : IDisposable
{
    private const int SmallestSize = 8;
    private const int LargestSize = 160;

    private static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
    ];

    // Printable ASCII, the Latin-1 letters that names and paths carry (é, ü, ñ), and the ellipsis
    // that marks a line cut short; text beyond these is drawn with the font's missing-letter sign.
    private static readonly int[] Letters = [.. Enumerable.Range(' ', '~' - ' ' + 1), .. Enumerable.Range(0xA0, 0x100 - 0xA0), '…', '✓'];

    private readonly string? path = Array.Find(Candidates, File.Exists);
    private readonly Font?[] bySize = new Font?[LargestSize + 1];
    private byte[] utf8 = new byte[256];

    public TextFont(TextWriter log)
    {
        if (path is null)
        {
            log.WriteLine("No TrueType font was found; the HUD uses the built-in font.");
        }
    }

    public unsafe Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        var font = At(size, out var pixels);
        fixed (byte* bytes = Terminated(text))
        {
            return Raylib.MeasureTextEx(font, (sbyte*)bytes, pixels, Spacing(pixels));
        }
    }

    public unsafe void Draw(ReadOnlySpan<char> text, Vector2 at, float size, Color colour)
    {
        var font = At(size, out var pixels);
        fixed (byte* bytes = Terminated(text))
        {
            Raylib.DrawTextEx(font, (sbyte*)bytes, at, pixels, Spacing(pixels), colour);
        }
    }

    /// <summary>Draws the text turned by the given degrees about its own middle, which stands at <paramref name="middle"/>.</summary>
    public unsafe void DrawTurned(ReadOnlySpan<char> text, Vector2 middle, float size, float degrees, Color colour)
    {
        var font = At(size, out var pixels);
        fixed (byte* bytes = Terminated(text))
        {
            var measured = Raylib.MeasureTextEx(font, (sbyte*)bytes, pixels, Spacing(pixels));
            Raylib.DrawTextPro(font, (sbyte*)bytes, middle, measured / 2, degrees, pixels, Spacing(pixels), colour);
        }
    }

    public void Dispose()
    {
        foreach (var font in bySize)
        {
            if (font is { } loaded)
            {
                Raylib.UnloadFont(loaded);
            }
        }
    }

    private Font At(float size, out int pixels)
    {
        pixels = Math.Clamp((int)MathF.Round(size), SmallestSize, LargestSize);
        if (path is null)
        {
            return Raylib.GetFontDefault();
        }

        if (bySize[pixels] is { } cached)
        {
            return cached;
        }

        var font = Raylib.LoadFontEx(path, pixels, Letters, Letters.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        bySize[pixels] = font;
        return font;
    }

    private static float Spacing(int pixels) => pixels / 48f;

    // The text as the library reads it, UTF-8 ending in a zero, in a buffer kept from frame to frame.
    private byte[] Terminated(ReadOnlySpan<char> text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed)
        {
            utf8 = new byte[needed * 2];
        }

        utf8[Encoding.UTF8.GetBytes(text, utf8)] = 0;
        return utf8;
    }
}
