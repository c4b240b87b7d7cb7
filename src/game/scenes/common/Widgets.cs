using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Ui;
using Fernhollow.Preferences;

namespace Fernhollow.Scenes;

/// <summary>Small builders for authoring HUD widgets: a rectangle, and on it a panel, a text, a button.</summary>
public static class Widgets
{
    /// <summary>The layout screen of every HUD; it is scaled to fit the real window.</summary>
    public static readonly Vector2 Reference = new(1280f, 720f);

    /// <summary>What a HUD along the window's edges needs inside it: the row of purchases, the balance and the reset control.</summary>
    public static readonly Vector2 HudNeeds = new(1140f, 360f);

    /// <summary>What a canvas of dialogs needs inside it: the widest (the snapshots) and the tallest (the options).</summary>
    public static readonly Vector2 DialogNeeds = new(1170f, 640f);

    /// <summary>How far the opaque tray under a HUD's purchase row reaches round its cards, on the reference screen.</summary>
    public const float TrayMargin = 12f;

    /// <summary>
    /// A root for a HUD over the whole window: widgets keep to the window's edges, at the sizes of
    /// the reference screen scaled as it fits into the window.
    /// </summary>
    /// <param name="keepsInside">The part of the reference screen that the player's UI scale keeps inside the window; null for no bound.</param>
    public static SceneObject Canvas(Stage stage, string name, Vector2? keepsInside = null)
    {
        var node = stage.CreateObject(name);
        node.Add(new UiRect { Stretch = true, FitReference = Reference, Zoom = PlayerOptions.UiScale(stage.Services.Preferences), ZoomKeepsInside = keepsInside });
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
