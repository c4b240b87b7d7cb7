using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Timing;
using Fernhollow.Platform.Ui;

namespace Fernhollow;

/// <summary>
/// The click feedback of a HUD purchase button: it shrinks, swells past its size, shrinks and swells
/// a little, and settles, a step every 0.1 s. It knows the button only, not the HUD that holds it.
/// </summary>
internal static class ButtonPulse
{
    public const float StepSeconds = 0.1f;

    private static readonly float[] Scales = [0.85f, 1.1f, 0.95f, 1.05f, 1f];

    /// <summary>The largest a pulse makes its button.</summary>
    public static readonly float Largest = Scales.Max();

    public static IEnumerator<Wait> Run(UiButton button)
    {
        for (var step = 0; step < Scales.Length; step++)
        {
            if (step > 0)
            {
                yield return Wait.For(StepSeconds);
            }

            // The buttons are flat: depth is written as 0 at every step, the last one included.
            var scale = Scales[step];
            button.Owner.LocalScale = new Vector3(scale, scale, 0f);
        }
    }

    /// <summary>
    /// The control as large as its pulse makes it, about the point it scales from: what is placed
    /// beside this stays put and clear of the button at every step of the pulse.
    /// </summary>
    public static ScreenRect Reach(SceneObject control, Vector2 screen)
    {
        var rect = control.Get<UiRect>()!;
        var now = rect.ScreenRectFor(screen);
        var scale = control.LocalScale;
        if (scale.X <= 0f || scale.Y <= 0f)
        {
            return now;
        }

        var pivot = now.Min + (rect.Pivot * now.Size);
        var size = new Vector2(now.Size.X / scale.X, now.Size.Y / scale.Y) * Largest;
        return new ScreenRect(pivot - (rect.Pivot * size), size);
    }
}
