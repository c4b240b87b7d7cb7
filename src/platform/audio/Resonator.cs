namespace Fernhollow.Platform.Audio;

/// <summary>
/// A sine of one fixed frequency made by recurrence, each sample from the two before it: a
/// multiplication and a subtraction a sample, where a table or a sine function costs several.
/// </summary>
internal struct Resonator
{
    private readonly double twice;
    private double previous;
    private double current;

    public Resonator(float frequency, float scale = 1f)
    {
        var step = 2.0 * Math.PI * frequency * scale / SoundBank.SampleRate;
        twice = 2.0 * Math.Cos(step);
        previous = -Math.Sin(step);
        current = 0.0;
    }

    /// <summary>The next sample, the first being sin of one step.</summary>
    public float Next()
    {
        var next = (twice * current) - previous;
        previous = current;
        current = next;
        return (float)next;
    }
}
