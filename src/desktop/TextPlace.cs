using System.Numerics;
using Fernhollow.Platform.Ui;

namespace Fernhollow.Desktop;

/// <summary>Where a widget's text is drawn in its area: its size on screen and the left end of its line.</summary>
internal readonly record struct TextPlace(float Left, Vector2 Measured, float Size)
{
    public float Right => Left + Measured.X;

    /// <summary>The text as drawn at this screen size, its letters scaled as its rectangle is.</summary>
    public static TextPlace Of(TextFont font, UiText text, Vector2 screen)
    {
        var rect = text.Owner.Get<UiRect>()!;
        var area = rect.ScreenRectFor(screen);
        return Of(font, text, area, rect.Size.Y > 0 ? area.Size.Y / rect.Size.Y : 1f);
    }

    public static TextPlace Of(TextFont font, UiText text, ScreenRect area, float scale)
    {
        var size = text.FontSize * scale;
        var measured = font.Measure(text.Chars, size);
        var x = text.Alignment switch
        {
            TextAlignment.Left => area.Min.X,
            TextAlignment.Right => area.Max.X - measured.X,
            _ => area.Centre.X - (measured.X / 2),
        };
        return new TextPlace(x, measured, size);
    }
}
