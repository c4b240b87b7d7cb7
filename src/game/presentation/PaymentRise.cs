using System.Numerics;
using Fernhollow.Platform.Ui;

namespace Fernhollow;

/// <summary>
/// How a payment's "+$N" rises beside the balance's figure and fades, inside the balance's panel: it
/// lifts a little beside the figure, never up to the panel's edge, and shows fully for most of its
/// life, so that it reads at a glance, then fades quickly at its end. Beside a figure too long for it
/// to fit, it shrinks a little, then keeps inside the right edge.
/// </summary>
public readonly record struct PaymentRise(ScreenRect Panel, float Unit)
{
    // Gone before the next second's payment rises where it did: the panel leaves no room for two.
    public const float Seconds = 0.9f;

    // The least gap, on the reference screen, between the text and the panel's top.
    private const float Clear = 8f;

    // The share of its life it shows fully, before it fades.
    private const float Steady = 0.8f;

    // The rise on the reference screen where the panel leaves room for it: a lift, not a flight.
    private const float MostRise = 14f;
    private const float Margin = 4f;
    private const float Smallest = 0.75f;

    /// <summary>Fully shown for most of its life, then fading out to nothing at its end.</summary>
    public static float Opacity(float age)
    {
        var t = Math.Clamp(age / Seconds, 0f, 1f);
        return t < Steady ? 1f : 1f - ((t - Steady) / (1f - Steady));
    }

    /// <summary>The share of its size the text is drawn at, so that from <paramref name="start"/> its width of <paramref name="measured"/> fits.</summary>
    public float ScaleFor(Vector2 start, Vector2 measured) =>
        measured.X > 0f ? Math.Clamp((Panel.Max.X - (Margin * Unit) - start.X) / measured.X, Smallest, 1f) : 1f;

    /// <summary>Where the text's top left stands at an age, for text of the size it is drawn at, starting with its middle at <paramref name="start"/>.</summary>
    public Vector2 TopLeft(Vector2 start, Vector2 measured, float age)
    {
        var startTop = start.Y - (measured.Y / 2f);
        var rise = Math.Clamp(startTop - (Panel.Min.Y + (Clear * Unit)), 0f, MostRise * Unit);
        var left = MathF.Max(Panel.Min.X, MathF.Min(start.X, Panel.Max.X - (Margin * Unit) - measured.X));
        return new Vector2(left, startTop - (Math.Clamp(age / Seconds, 0f, 1f) * rise));
    }
}
