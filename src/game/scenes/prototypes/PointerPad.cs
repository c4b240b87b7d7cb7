using System.Numerics;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Viewing;

namespace Fernhollow.Scenes;

/// <summary>A spot on the floor that the pointer can click: a press and a release both over it, within a few pixels of where it shows, run its action.</summary>
public sealed class PointerPad : SceneBehaviour, IPointerTarget
{
    private bool pressed;

    public float RadiusPixels { get; set; } = 28f;

    public Action? Clicked { get; set; }

    /// <summary>Below every HUD widget, so that a button over a pad takes the press.</summary>
    public int PointerLayer => 0;

    public bool Contains(Vector2 screenPoint, Vector2 screenSize)
    {
        if (Stage.FindMainCamera() is not { } camera)
        {
            return false;
        }

        var shown = camera.WorldToScreen(Owner.Position);
        return Vector2.Distance(new Vector2(shown.X, shown.Y), screenPoint * camera.ViewportSize / screenSize) <= RadiusPixels;
    }

    public void OnPointerPressed() => pressed = true;

    public void OnPointerReleased(bool over)
    {
        var clicked = pressed && over;
        pressed = false;
        if (clicked)
        {
            Clicked?.Invoke();
        }
    }
}
