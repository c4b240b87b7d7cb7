namespace Fernhollow.Platform.Audio;

/// <summary>
/// Renders sounds into buffers of <see cref="SoundBank.SampleRate"/> samples a second: tones that
/// may glide, chords, filtered noise. Everything adds into the buffer, so parts layer; a part of a
/// loop may wrap past its end to its start, which keeps a loop seamless.
/// </summary>
public static class Synth
{
    private const float Rate = SoundBank.SampleRate;

    // A power of two.
    private const int EnvelopeStep = 16;

    public static int Samples(float seconds) => (int)MathF.Ceiling(seconds * Rate);

    public static float[] Silence(float seconds) => new float[Samples(seconds)];

    /// <summary>The frequency of a note of the equal-tempered scale, 69 being the A of 440 Hz.</summary>
    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>A tone held for <paramref name="gate"/> seconds that glides from one frequency to the other while held.</summary>
    public static void Tone(float[] into, float start, float gate, float from, float to, float level, Envelope envelope, Timbre timbre, bool wrap = false)
    {
        var first = (int)(start * Rate);
        var length = Samples(envelope.Length(gate));
        var glide = (to - from) / Rate / Math.Max(1f, gate * Rate);
        var step = from / Rate;
        var last = to / Rate;
        var fixedFrequency = from == to;
        var colour = new Partials(timbre, from);
        var phase = 0f;
        var gain = 0f;
        var slope = 0f;
        for (var i = 0; i < length; i++)
        {
            var index = Place(into, first + i, wrap);
            if (index < 0)
            {
                break;
            }

            // An envelope moves slowly beside the wave: it is read every few samples and followed straight between.
            if ((i & (EnvelopeStep - 1)) == 0)
            {
                gain = envelope.At(i / Rate, gate) * level;
                slope = ((envelope.At((i + EnvelopeStep) / Rate, gate) * level) - gain) / EnvelopeStep;
            }

            if (!fixedFrequency)
            {
                phase += step;
                phase -= (int)phase;
                step = glide > 0f ? Math.Min(step + glide, last) : Math.Max(step + glide, last);
            }

            into[index] += colour.Next(phase, fixedFrequency) * gain;
            gain += slope;
        }
    }

    public static void Note(float[] into, float start, float gate, int note, float level, Envelope envelope, Timbre timbre, bool wrap = false) =>
        Tone(into, start, gate, Hz(note), Hz(note), level, envelope, timbre, wrap);

    /// <summary>Notes sounded together, each at <paramref name="level"/> shared out among them.</summary>
    public static void Chord(float[] into, float start, float gate, ReadOnlySpan<int> notes, float level, Envelope envelope, Timbre timbre, bool wrap = false)
    {
        foreach (var note in notes)
        {
            Note(into, start, gate, note, level / notes.Length, envelope, timbre, wrap);
        }
    }

    /// <summary>Noise kept between two cut-offs: low ones rumble or thump, high ones hiss.</summary>
    public static void Noise(float[] into, float start, float gate, float level, Envelope envelope, float lowHz, float highHz, uint seed)
    {
        var first = (int)(start * Rate);
        var length = Samples(envelope.Length(gate));
        var source = new NoiseSource(seed);
        var below = new OnePole(highHz);
        var above = new OnePole(lowHz);
        for (var i = 0; i < length && first + i < into.Length; i++)
        {
            var filtered = above.HighPass(below.LowPass(source.Next()));
            into[first + i] += filtered * envelope.At(i / Rate, gate) * level;
        }
    }

    /// <summary>
    /// A sound made ready to play: scaled to <paramref name="peak"/> at its loudest (below full scale),
    /// with a few milliseconds' fade at both ends so that it starts and ends on silence.
    /// </summary>
    public static float[] Finish(float[] buffer, float peak)
    {
        Scale(buffer, peak);
        var fade = Math.Min(Samples(0.004f), buffer.Length / 2);
        for (var i = 0; i < fade; i++)
        {
            var gain = i / (float)fade;
            buffer[i] *= gain;
            buffer[buffer.Length - 1 - i] *= gain;
        }

        return buffer;
    }

    /// <summary>A loop made ready: only scaled, as its end runs on into its start.</summary>
    public static float[] FinishLoop(float[] buffer, float peak)
    {
        Scale(buffer, peak);
        return buffer;
    }

    public static float Peak(ReadOnlySpan<float> buffer)
    {
        var peak = 0f;
        foreach (var sample in buffer)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak;
    }

    /// <summary>Where sample <paramref name="index"/> of a part goes: past the end it wraps to the start, or is -1.</summary>
    private static int Place(float[] into, int index, bool wrap) =>
        index < into.Length ? index : wrap ? index - into.Length : -1;

    private static void Scale(float[] buffer, float peak)
    {
        var loudest = Peak(buffer);
        if (loudest <= 0f)
        {
            return;
        }

        var gain = peak / loudest;
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= gain;
        }
    }
}
