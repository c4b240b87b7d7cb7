namespace Fernhollow.Platform.Audio;

/// <summary>
/// A timbre's partials over one note: the upper ones fade by a factor a sample, as a struck
/// string's or a tine's do, which costs a multiplication where an exponential would cost far more.
/// </summary>
internal struct Partials(Timbre timbre)
{
    private readonly float fadeA = Fade(timbre == Timbre.Tine ? 9f : 3f);
    private readonly float fadeB = Fade(5f);
    private float a = timbre == Timbre.Tine ? 0.3f : 0.45f;
    private float b = 0.2f;
    private Resonator first;
    private Resonator second;
    private Resonator third;

    /// <summary>The partials of one fixed frequency, by recurrence: the fast way for a note that does not glide.</summary>
    public Partials(Timbre timbre, float frequency)
        : this(timbre)
    {
        first = new Resonator(frequency);
        second = new Resonator(frequency, timbre == Timbre.Tine ? 4.2f : 2f);
        third = new Resonator(frequency, 3f);
    }

    /// <summary>The next sample of the fixed frequency given at the start; a triangle goes by <paramref name="phase"/> still.</summary>
    public float Next(float phase, bool fixedFrequency)
    {
        if (!fixedFrequency || timbre == Timbre.Triangle)
        {
            return Next(phase);
        }

        switch (timbre)
        {
            case Timbre.Tine:
                a *= fadeA;
                return first.Next() + (a * second.Next());
            case Timbre.Keys:
                a *= fadeA;
                b *= fadeB;
                return first.Next() + (a * second.Next()) + (b * third.Next());
            default:
                return first.Next();
        }
    }

    /// <summary>The next sample at <paramref name="phase"/>, in turns from 0 to 1.</summary>
    public float Next(float phase)
    {
        switch (timbre)
        {
            case Timbre.Triangle:
                return (4f * MathF.Abs(phase - 0.5f)) - 1f;
            case Timbre.Tine:
                a *= fadeA;
                return SineTable.At(phase) + (a * SineTable.At(phase * 4.2f));
            case Timbre.Keys:
                a *= fadeA;
                b *= fadeB;
                return SineTable.At(phase) + (a * SineTable.At(phase * 2f)) + (b * SineTable.At(phase * 3f));
            default:
                return SineTable.At(phase);
        }
    }

    private static float Fade(float perSecond) => MathF.Exp(-perSecond / SoundBank.SampleRate);
}
