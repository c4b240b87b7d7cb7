using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Ui;

/// <summary>
/// A bar between a minimum and a maximum. The value is kept as set, even outside the range, so that
/// game code reads back what it wrote; only the fill that is drawn is limited.
/// </summary>
public sealed class UiSlider : SceneBehaviour
{
    public float Minimum { get; set; }

    public float Maximum { get; set; } = 1f;

    public float Value { get; set; }

    /// <summary>How much of the bar is full, 0..1; an empty range is full once the value reaches it.</summary>
    public float NormalisedFill
    {
        get
        {
            var span = Maximum - Minimum;
            if (span == 0f)
            {
                return Value >= Maximum ? 1f : 0f;
            }

            return Scalars.Clamp((Value - Minimum) / span, 0f, 1f);
        }
    }
}
