/*
 * Builds HUD widgets by creating a scene object for each one and giving it a rectangle, then the
 * component that makes it a label, button or slider. Panel is the base step: the other builders
 * call it first, so placement is decided in one place. They return the added component, while
 * Panel returns the object itself, ready to be the parent of more widgets.
 */
using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;

namespace Fernhollow.Scenes;

/// <summary>Shorthand for laying out HUD widgets: rectangles in pixels, origin top left.</summary>
internal static class Widgets
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);

    public static SceneObject Panel(Stage stage, SceneObject? parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var panel = stage.CreateObject(name, parent);
        // One value serves as anchor and pivot, so the widget's own matching point is pinned to
        // the parent's: with TopRight, an offset of (-16, 16) leaves a 16 pixel gap inside that
        // corner.
        panel.Add(new UiRect { Anchor = anchor, Pivot = anchor, Offset = offset, Size = size });
        return panel;
    }

    public static UiText Label(Stage stage, SceneObject parent, string name, string text, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var label = Panel(stage, parent, name, anchor, offset, size).Add<UiText>();
        label.Text = text;
        return label;
    }

    public static UiButton Button(Stage stage, SceneObject? parent, string name, string title, Vector2 anchor, Vector2 offset, Vector2 size, int layer = 0)
    {
        var button = Panel(stage, parent, name, anchor, offset, size);
        // The title is centred and 16 pixels narrower than the button, leaving 8 at each side: a
        // 180 wide button gets a 164 wide title.
        Label(stage, button, "Title", title, Top, new Vector2(0f, 8f), new Vector2(size.X - 16f, 30f));
        var widget = button.Add<UiButton>();
        widget.PointerLayer = layer;
        return widget;
    }

    public static UiSlider Slider(Stage stage, SceneObject parent, string name, float maximum, Vector2 offset, Vector2 size)
    {
        var slider = Panel(stage, parent, name, Bottom, offset, size).Add<UiSlider>();
        slider.Maximum = maximum;
        return slider;
    }
}
