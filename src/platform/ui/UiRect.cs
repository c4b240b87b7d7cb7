using System.Numerics;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Ui;

/// <summary>
/// A widget's rectangle, laid out inside its parent: the nearest ancestor object with a rectangle,
/// else the whole screen. Everything is in screen pixels, origin top left, y down, so anchor and
/// pivot (0, 0) are the top-left corners. The x and y of the object's scale, its parents' included,
/// scale the rectangle about its pivot, and a scaled parent scales its children's offsets too.
/// A rectangle that names the smallest letters it holds grows, with all inside it, until they are
/// readable, as far as the window holds it.
/// </summary>
public sealed class UiRect : SceneBehaviour
{
    /// <summary>The smallest height in pixels that the letters inside a rectangle with <see cref="SmallestFont"/> are drawn at, where the window holds it.</summary>
    public const float SmallestLetters = 13f;

    // Reference pixels kept clear between a grown rectangle and each edge of the window.
    private const float GrowthMargin = 8f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The point of the parent rectangle that the pivot is placed at, 0..1 per axis.</summary>
    public Vector2 Anchor { get; set; } = Centre;

    /// <summary>The point of this rectangle that sits on the anchor, 0..1 per axis.</summary>
    public Vector2 Pivot { get; set; } = Centre;

    /// <summary>Pixels from the anchor to the pivot.</summary>
    public Vector2 Offset { get; set; }

    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>
    /// Fill the parent rectangle, or the whole screen, whatever its size: anchor, pivot, offset,
    /// size and scale are not used. A root that stretches and fits lays its children out against
    /// the real screen's edges, scaled as the reference screen fits into it.
    /// </summary>
    public bool Stretch { get; set; }

    /// <summary>
    /// On a rectangle with no parent rectangle: lay everything inside out for this reference screen
    /// and scale it uniformly to fit the real one, so a HUD keeps its proportions in any window.
    /// </summary>
    public Vector2? FitReference { get; set; }

    /// <summary>On a fitted root: the player's scale of everything inside, 1 as laid out.</summary>
    public float Zoom { get; set; } = 1f;

    /// <summary>
    /// On a fitted root: the part of the reference screen that must stay inside the window, so a
    /// zoom grows what is inside only as far as that still fits (never below the plain fit).
    /// </summary>
    public Vector2? ZoomKeepsInside { get; set; }

    /// <summary>
    /// The height in reference pixels of the smallest letters inside; 0 for none. Where the layout
    /// would draw them under <see cref="SmallestLetters"/>, the rectangle and all inside it grow
    /// about its pivot until they reach it, but never beyond the window.
    /// </summary>
    public float SmallestFont { get; set; }

    public ScreenRect ScreenRectFor(Vector2 screenSize)
    {
        var parentRect = FindParentRect();
        var area = parentRect?.ScreenRectFor(screenSize) ?? new ScreenRect(Vector2.Zero, screenSize);
        if (Stretch)
        {
            return area;
        }

        var outerScale = OuterScale(parentRect, screenSize);
        var size = Size * outerScale * Flat(Owner.LocalScale) * Growth(parentRect, screenSize);
        var pivotPoint = area.Min + (Anchor * area.Size) + (Offset * outerScale);
        return ScreenRect.FromCorners(pivotPoint - (Pivot * size), pivotPoint + ((Vector2.One - Pivot) * size));
    }

    public bool Contains(Vector2 screenPoint, Vector2 screenSize) => ScreenRectFor(screenSize).Contains(screenPoint);

    // What scales this rectangle's offset: its parents' scale, the fit of its root and the growth of its parent rectangles.
    private Vector2 OuterScale(UiRect? parentRect, Vector2 screenSize) =>
        (Owner.Parent is { } parent ? Flat(parent.WorldScale) : Vector2.One) * (parentRect?.InnerFit(screenSize) ?? FitFactor(screenSize));

    // The fit of the root with the growth of this rectangle and of its parent rectangles: what scales what lies inside it.
    private float InnerFit(Vector2 screenSize)
    {
        var parentRect = FindParentRect();
        return (parentRect?.InnerFit(screenSize) ?? FitFactor(screenSize)) * Growth(parentRect, screenSize);
    }

    private float Growth(UiRect? parentRect, Vector2 screenSize)
    {
        if (SmallestFont <= 0f)
        {
            return 1f;
        }

        // An empty window, as a minimised one reports, holds nothing to grow into.
        var scale = OuterScale(parentRect, screenSize) * Flat(Owner.LocalScale);
        if (!(scale.X > 0f && scale.Y > 0f))
        {
            return 1f;
        }

        var room = (screenSize / scale) - new Vector2(2f * GrowthMargin);
        var fits = MathF.Min(room.X / Size.X, room.Y / Size.Y);
        return Math.Clamp(SmallestLetters / (SmallestFont * scale.Y), 1f, MathF.Max(1f, fits));
    }

    // The root's fit of its reference screen into the real one.
    private float FitFactor(Vector2 screenSize)
    {
        if (FitReference is not { X: > 0, Y: > 0 } reference)
        {
            return 1f;
        }

        var fit = MathF.Min(screenSize.X / reference.X, screenSize.Y / reference.Y);
        var zoomed = fit * Zoom;
        return ZoomKeepsInside is { X: > 0, Y: > 0 } inside
            ? MathF.Min(zoomed, MathF.Max(fit, MathF.Min(screenSize.X / inside.X, screenSize.Y / inside.Y)))
            : zoomed;
    }

    private UiRect? FindParentRect()
    {
        for (var node = Owner.Parent; node is not null; node = node.Parent)
        {
            if (node.Get<UiRect>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static Vector2 Flat(Vector3 scale) => new(scale.X, scale.Y);
}
