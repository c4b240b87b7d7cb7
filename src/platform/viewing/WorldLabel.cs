using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;

namespace Fernhollow.Platform.Viewing;

/// <summary>
/// A short name that stands at its object's world point, drawn flat over the view on a small plate.
/// Its letters follow the zoom between two pixel heights, so it stays readable close up and far out.
/// </summary>
public sealed class WorldLabel : SceneBehaviour
{
    public string Text { get; set; } = "";

    /// <summary>Where it stands in its object's own space, so that a label needs no object of its own.</summary>
    public Vector3 Offset { get; set; }

    public Vector3 Point => Owner.TransformPoint(Offset);

    /// <summary>
    /// How far along world x either side of its point the label may slide to stay whole in the view,
    /// as the name of a room half out of the window moves into the half that shows. 0 keeps it in place.
    /// </summary>
    public float Slide { get; set; }

    /// <summary>The height of the letters in world units at zooms where neither pixel limit holds.</summary>
    public float LetterHeight { get; set; } = 0.5f;

    /// <summary>
    /// The plate stands on its point or not at all, as a name written on something drawn: one that
    /// a panel covers is left out rather than moved clear of it, away from what it names.
    /// </summary>
    public bool KeepsToPoint { get; set; }

    public float FewestPixels { get; set; } = 14f;

    /// <summary>The widest the plate may be, in world units, so that neighbours' plates never meet; 0 sets no limit. Far out its letters shrink below the fewest pixels to keep to it.</summary>
    public float MostWidth { get; set; }

    public float MostPixels { get; set; } = 40f;

    public Rgba Colour { get; set; } = new(74, 52, 40);

    /// <summary>
    /// Pixels at the bottom of a screen of <see cref="FitReference"/>'s size, scaled as that screen
    /// fits the window, that the plate keeps clear of: where a HUD's row stands. A point lower in the
    /// view lifts its plate to the edge of that band.
    /// </summary>
    public float ClearBelow { get; set; }

    public Vector2 FitReference { get; set; } = ViewCamera.DefaultViewportSize;

    public Rgba Plate { get; set; } = new(250, 238, 218, 235);

    /// <summary>The lowest a plate's middle may stand in the window, for a plate of this height.</summary>
    public float LowestMiddle(Vector2 window, float plateHeight) =>
        window.Y - (ClearBelow * MathF.Min(window.X / FitReference.X, window.Y / FitReference.Y)) - (plateHeight / 2);

    /// <summary>
    /// The letters' height in pixels through the view. Both limits grow as a window larger than
    /// <see cref="FitReference"/> shows everything larger, so that far out the names stay as readable
    /// beside the rest of the view as at the reference size; a smaller window keeps the fewest as they are.
    /// </summary>
    public float PixelsThrough(ViewCamera view)
    {
        var window = view.ViewportSize;
        var grown = MathF.Max(1f, MathF.Min(window.X / FitReference.X, window.Y / FitReference.Y));
        return Math.Clamp(LetterHeight / view.WorldUnitsPerPixel, FewestPixels * grown, MostPixels * grown);
    }
}
