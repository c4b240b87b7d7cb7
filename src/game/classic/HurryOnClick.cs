using System.Numerics;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Viewing;

/// <summary>
/// A click on a classic resident hurries it along: its speed level goes a step up, as
/// <see cref="GrandMan.AddSpeed"/> has it. The click lands on a disc around the middle of the figure,
/// under the HUD, which lies on higher layers.
/// </summary>
public sealed class HurryOnClick : SceneBehaviour, IPointerTarget
{
    /// <summary>Where the figure's middle stands above its feet, and how far around it a press counts, in world units.</summary>
    public float Middle = 0.8f;
    public float Reach = 0.6f;

    private GrandMan resident = null!;
    private ViewCamera? view;
    private bool pressed;

    /// <summary>Below the HUD's buttons, whatever was created last.</summary>
    public int PointerLayer => -1;

    public bool Contains(Vector2 screenPoint, Vector2 screenSize)
    {
        // Looked up on first use: a resident may start before the camera does.
        view ??= Stage.FindMainCamera();
        if (view is null)
        {
            return false;
        }

        // The view converts in its own pixels; the pointer comes in the window's.
        var scale = screenSize / view.ViewportSize;
        var centre = view.WorldToScreen(Owner.Position + new Vector3(0f, Middle, 0f));
        var radius = Reach / view.WorldUnitsPerPixel * scale.Y;
        return Vector2.DistanceSquared(new Vector2(centre.X, centre.Y) * scale, screenPoint) <= radius * radius;
    }

    public void OnPointerPressed() => pressed = true;

    public void OnPointerReleased(bool over)
    {
        if (pressed && over)
        {
            resident.AddSpeed();
        }

        pressed = false;
    }

    protected override void OnCreated() => resident = Owner.Get<GrandMan>()!;

    protected override void OnCopied(TemplateCopy copy)
    {
        resident = copy.Of(resident)!;
        view = copy.Of(view);
    }
}
