using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;
using Fernhollow.Platform.Viewing;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Draws the stage's world labels over the 3D view and under the HUD, each on its plate, where the main
/// view shows their points, clear of the HUD's panels.
/// </summary>
internal sealed class LabelPainter(TextFont font, UiPanels hud)
{
    // Smaller than this a name cannot be read, and is better left out than drawn as a smudge.
    private const float SmallestLetters = 11f;

    // The plate's margin either side of the letters, in letter heights.
    private const float PadAcross = 0.6f;

    // Kept from frame to frame, so that the walk over the scene allocates nothing.
    private readonly Stack<SceneObject> toVisit = new();
    private ViewCamera view = null!;

    public void Draw(Stage stage)
    {
        if (stage.FindMainCamera() is not { } camera)
        {
            return;
        }

        view = camera;

        // Roots and children are pushed last first, so that labels are drawn in scene order.
        var roots = stage.Roots;
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            toVisit.Push(roots[i]);
        }

        while (toVisit.TryPop(out var node))
        {
            if (!node.ActiveSelf)
            {
                continue;
            }

            if (node.Get<WorldLabel>() is { Text.Length: > 0 } label)
            {
                DrawLabel(label, label.Point);
            }

            for (var i = node.ChildCount - 1; i >= 0; i--)
            {
                toVisit.Push(node.GetChild(i));
            }
        }
    }

    /// <summary>Whole or not at all: a label slides within its span to stay inside the window and clear of the HUD, and one that cannot is left out.</summary>
    private void DrawLabel(WorldLabel label, Vector3 at)
    {
        // Placed wholly through the band that shows its point, and left out where it would stand in the other.
        var band = view.BandOf(at);
        var point = view.WorldToScreen(at, band);
        var (top, bottom) = view.RowsOf(band);
        var size = label.PixelsThrough(view);
        var measured = font.Measure(label.Text, size);
        var widest = label.MostWidth / view.WorldUnitsPerPixel;
        var plateWidth = measured.X + (PadAcross * 2 * size);
        if (label.MostWidth > 0f && plateWidth > widest)
        {
            size *= widest / plateWidth;
            if (size < SmallestLetters)
            {
                return;
            }

            measured = font.Measure(label.Text, size);
        }

        var pad = new Vector2(size * PadAcross, size * 0.25f);
        var half = (measured.X / 2) + pad.X;
        // The plate's middle may move along its span, and must keep the whole plate in the window.
        var from = Math.Max(view.WorldToScreen(at - new Vector3(label.Slide, 0f, 0f), band).X, pad.X + half);
        var to = Math.Min(view.WorldToScreen(at + new Vector3(label.Slide, 0f, 0f), band).X, view.ViewportSize.X - pad.X - half);
        if (from > to + 0.5f || point.Y < top || point.Y > bottom)
        {
            return;
        }

        var place = new PlatePlace(from, Math.Max(from, to), label.LowestMiddle(view.ViewportSize, measured.Y + (2 * pad.Y)), new Vector2(2 * half, measured.Y + (2 * pad.Y)));
        var wished = new Vector2(point.X, point.Y);
        if (!place.TryFind(wished, hud.Rects, out var middle) || (label.KeepsToPoint && Vector2.DistanceSquared(middle, wished) > 1f))
        {
            return;
        }

        var area = place.Around(middle);
        var plate = new Rectangle(area.Min, area.Size);
        DrawSubmissions.Add();
        Raylib.DrawRectangleRounded(plate, 0.4f, 6, Colours.Of(label.Plate));
        DrawSubmissions.Add();
        font.Draw(label.Text, middle - (measured / 2), size, Colours.Of(label.Colour));
    }
}
