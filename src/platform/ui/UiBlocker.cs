using System.Numerics;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Ui;

/// <summary>
/// Takes every press over the <see cref="UiRect"/> on its object and does nothing with it, so that
/// what lies under a dialog's cover cannot be pressed while the dialog shows.
/// </summary>
public sealed class UiBlocker : SceneBehaviour, IPointerTarget
{
    public int PointerLayer { get; set; }

    public bool Contains(Vector2 screenPoint, Vector2 screenSize) =>
        Owner.Get<UiRect>()?.Contains(screenPoint, screenSize) ?? false;

    public void OnPointerPressed()
    {
    }

    public void OnPointerReleased(bool over)
    {
    }
}
