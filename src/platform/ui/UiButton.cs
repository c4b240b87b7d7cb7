using System.Numerics;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Ui;

/// <summary>
/// A pressable widget over the <see cref="UiRect"/> on its object. A click is a press and a release
/// both over it while it is interactable and shown. A non-interactable button still takes the press,
/// as it still covers what lies under it, but raises nothing beyond the stage's button feedback.
/// </summary>
public sealed class UiButton : SceneBehaviour, IPointerTarget
{
    private List<Action> clickListeners = [];
    private bool pressed;

    public bool Interactable { get; set; } = true;

    public int PointerLayer { get; set; }

    /// <summary>Whether the keyboard's focus is on it: it is drawn ringed, and Enter or Space press it.</summary>
    public bool Focused { get; set; }

    /// <summary>Listeners run in the order added; one added during a click runs from the next click on.</summary>
    public void AddClickListener(Action listener) => clickListeners.Add(listener);

    protected internal override void OnCopied(TemplateCopy copy) => clickListeners = [.. clickListeners];

    public bool Contains(Vector2 screenPoint, Vector2 screenSize) =>
        Owner.Get<UiRect>()?.Contains(screenPoint, screenSize) ?? false;

    public void OnPointerPressed()
    {
        pressed = Interactable;
        if (!pressed)
        {
            Stage.Services.Buttons?.Refused(this);
        }
    }

    public void OnPointerReleased(bool over)
    {
        var clicked = pressed && over && Interactable && IsRunning;
        pressed = false;
        if (clicked)
        {
            Click();
        }
    }

    /// <summary>A click from the keyboard, under the pointer's guard: raised only while interactable and shown.</summary>
    public bool Press()
    {
        if (!Interactable || !IsRunning)
        {
            return false;
        }

        Click();
        return true;
    }

    protected internal override void OnDisabled() => pressed = false;

    private void Click()
    {
        // The stage is held now: a listener may destroy this button, and the rest of the click still runs.
        var stage = Stage;
        stage.Services.Buttons?.Clicked(this);
        var count = clickListeners.Count;
        for (var i = 0; i < count; i++)
        {
            try
            {
                clickListeners[i]();
            }
            catch (Exception exception)
            {
                stage.Fault(exception, this);
            }
        }
    }
}
