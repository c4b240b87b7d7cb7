using System.Numerics;
using Fernhollow.Platform.Viewing;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Whether a box in render space shows through the view's band: not wholly off the band's part of the screen, nor wholly under the
/// opaque shape the HUD paints over the view's bottom this frame, where whatever was drawn would be covered.
/// </summary>
internal readonly record struct ScreenCull(ViewCamera View, Rectangle Covered, int Band)
{
    // Pixels of leeway about the box, for the edges a rasteriser may still touch.
    private const float Leeway = 2f;

    public bool Shows(Vector3 min, Vector3 max)
    {
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            var pixel = View.WorldToScreen(WorldSpace.ToRender(point), Band);
            low = Vector2.Min(low, new Vector2(pixel.X, pixel.Y));
            high = Vector2.Max(high, new Vector2(pixel.X, pixel.Y));
        }

        (low, high) = (low - new Vector2(Leeway), high + new Vector2(Leeway));
        var screen = View.ViewportSize;
        var (top, bottom) = View.RowsOf(Band);
        if (high.X < 0f || high.Y < top || low.X > screen.X || low.Y > bottom)
        {
            return false;
        }

        return low.X < Covered.X || low.Y < Covered.Y || high.X > Covered.X + Covered.Width || high.Y > Covered.Y + Covered.Height;
    }
}
