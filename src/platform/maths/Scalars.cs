using System.Numerics;

namespace Fernhollow.Platform.Maths;

/// <summary>Scalar rules that game code relies on exactly, edge cases included.</summary>
public static class Scalars
{
    /// <summary>
    /// Limits <paramref name="value"/> to [<paramref name="min"/>, <paramref name="max"/>]. The lower
    /// bound is tested first, so an inverted range gives <paramref name="min"/> for values below it
    /// and <paramref name="max"/> for the rest above <paramref name="max"/>; tuning data relies on it.
    /// </summary>
    public static float Clamp(float value, float min, float max)
    {
        if (value < min)
        {
            return min;
        }

        return value > max ? max : value;
    }

    /// <summary>The share of the remaining way that a smoothed value covers this frame: time × rate, within 0..1.</summary>
    public static float SmoothingFactor(float time, float rate) => Clamp(time * rate, 0f, 1f);

    /// <summary>
    /// The point <paramref name="amount"/> of the way from <paramref name="from"/> to <paramref name="to"/>, each
    /// axis rounded once whatever the processor: the library's own blend is fused only where the processor
    /// has the instruction for it, and rounds differently where not.
    /// </summary>
    public static Vector2 Lerp(Vector2 from, Vector2 to, float amount) =>
        new(MathF.FusedMultiplyAdd(from.X, 1f - amount, to.X * amount), MathF.FusedMultiplyAdd(from.Y, 1f - amount, to.Y * amount));
}
