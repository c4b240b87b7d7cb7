using System.Numerics;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Ui;

/// <summary>
/// Where a stage's widgets stand solid on the screen this frame: the rectangles of the panels that
/// show, so that what is drawn beside the widgets can keep clear of them. A cover that takes every
/// press and what it holds are left out, as what it covers lies under it alike; so is a passing panel.
/// Kept in a fixed buffer, so a frame allocates nothing.
/// </summary>
public sealed class UiPanels
{
    public const int Capacity = 64;

    private readonly ScreenRect[] rects = new ScreenRect[Capacity];
    private Vector2 screen;

    public int Count { get; private set; }

    public ReadOnlySpan<ScreenRect> Rects => rects.AsSpan(0, Count);

    /// <summary>Takes the panels of the stage's widget trees as they lie on a screen of this size.</summary>
    public void Collect(Stage stage, Vector2 screenSize)
    {
        screen = screenSize;
        Count = 0;
        var roots = stage.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            // Only a tree with a rectangle at its root is laid out on the screen.
            if (roots[i].Get<UiRect>() is not null)
            {
                Collect(roots[i]);
            }
        }
    }

    /// <summary>Whether the rectangle shares any area with a panel.</summary>
    public bool Overlap(ScreenRect area)
    {
        for (var i = 0; i < Count; i++)
        {
            if (rects[i].Overlaps(area))
            {
                return true;
            }
        }

        return false;
    }

    private void Collect(SceneObject node)
    {
        var panel = node.Get<UiPanel>();
        if (!node.ActiveSelf || node.Get<UiBlocker>() is not null || panel is { Passing: true })
        {
            return;
        }

        if (Count < Capacity && panel is not null && node.Get<UiRect>() is { } rect)
        {
            rects[Count++] = rect.ScreenRectFor(screen);
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            Collect(node.GetChild(i));
        }
    }
}
