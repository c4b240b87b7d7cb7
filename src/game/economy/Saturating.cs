namespace Fernhollow;

/// <summary>
/// Money arithmetic that stops at the ends of the int range. A long idle run would otherwise wrap
/// a rich balance, or a price far up its ladder, round to a large negative number.
/// </summary>
public static class Saturating
{
    public static int Add(int value, int delta) => (int)Math.Clamp((long)value + delta, int.MinValue, int.MaxValue);

    public static int Multiply(int value, int factor) => (int)Math.Clamp((long)value * factor, int.MinValue, int.MaxValue);

    /// <summary>Truncates toward zero; beyond the range it gives the nearer end, and NaN gives 0.</summary>
    public static int ToInt(float value)
    {
        if (float.IsNaN(value))
        {
            return 0;
        }

        if (value >= 2147483648f)
        {
            return int.MaxValue;
        }

        return value <= -2147483648f ? int.MinValue : (int)value;
    }
}
