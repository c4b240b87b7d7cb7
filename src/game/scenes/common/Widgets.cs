using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Ui;

namespace Fernhollow.Scenes;

/// <summary>Small builders for authoring HUD widgets: a rectangle, and on it a panel, a text, a button.</summary>
public static class Widgets
{
    /// <summary>The layout screen of every HUD; it is scaled to fit the real window.</summary>
    public static readonly Vector2 Reference = new(1280f, 720f);

    /// <summary>
    /// A root for a HUD over the whole window: widgets keep to the window's edges, at the sizes of
    /// the reference screen scaled as it fits into the window.
    /// </summary>
    public static SceneObject Canvas(Stage stage, string name)
    {
        var node = stage.CreateObject(name);
        node.Add(new UiRect { Stretch = true, FitReference = Reference });
        return node;
    }

    public static SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var node = parent.AddChild(name);
        node.Add(new UiRect { Anchor = anchor, Pivot = anchor, Offset = offset, Size = size });
        return node;
    }

    public static SceneObject Panel(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Rgba fill)
    {
        var node = Rect(parent, name, anchor, offset, size);
        node.Add(new UiPanel { Fill = fill });
        return node;
    }

    public static UiText Text(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string text, float fontSize = 20f)
    {
        var node = Rect(parent, name, anchor, offset, size);
        return node.Add(new UiText { Text = text, FontSize = fontSize, Colour = Palette.Ink });
    }

    /// <summary>A button with a face and a caption; the caption is the button object's first child.</summary>
    public static UiButton Button(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string caption, Rgba face, Action? onClick = null, int layer = 1)
    {
        var node = Panel(parent, name, anchor, offset, size, face);
        Text(node, "Caption", new Vector2(0.5f), Vector2.Zero, size, caption, 22f);
        var button = node.Add(new UiButton { PointerLayer = layer });
        if (onClick is not null)
        {
            button.AddClickListener(onClick);
        }

        return button;
    }
}
