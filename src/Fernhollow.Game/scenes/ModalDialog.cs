using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Ui;

namespace Fernhollow.Scenes;

/// <summary>
/// A dialog over a HUD: a cover over the whole screen that takes every press, so that nothing can
/// be bought under it, and on it a panel with a line of text and a row of buttons. It is built hidden.
/// </summary>
internal static class ModalDialog
{
    public const int Layer = 10;

    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 1f);
    private static readonly Vector2 ButtonSize = new(180f, 64f);

    /// <summary>The cover named <paramref name="name"/>, and its panel, named with "Dialog" after it.</summary>
    public static (SceneObject Cover, SceneObject Panel) Build(SceneObject hud, string name, string text)
    {
        // A button that is never interactable still takes every press that reaches it.
        var cover = Widgets.Panel(hud, name, Middle, Vector2.Zero, new Vector2(4096f, 4096f), Palette.Dusk);
        cover.Add(new UiButton { Interactable = false, PointerLayer = Layer });
        // Opaque, unlike the HUD's panels, so that the dimmed view does not show through its question.
        var panel = Widgets.Panel(cover, name + "Dialog", Middle, Vector2.Zero, new Vector2(480f, 220f), Palette.Paper with { A = 255 });
        Widgets.Text(panel, "Question", Top, new Vector2(0f, 32f), new Vector2(440f, 40f), text, 28f);
        cover.SetActive(false);
        return (cover, panel);
    }

    /// <summary>A button along the panel's bottom, <paramref name="x"/> from its middle.</summary>
    public static UiButton Button(SceneObject panel, string name, float x, string caption, Rgba face, Action onClick) =>
        Widgets.Button(panel, name, Bottom, new Vector2(x, -28f), ButtonSize, caption, face, onClick, Layer + 1);
}
