namespace Fernhollow.Platform.Audio;

/// <summary>
/// Attack, decay, sustain and release, in seconds and a sustain level from 0 to 1. It rises from
/// silence and falls back to silence <see cref="Release"/> seconds after the note's gate closes.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: quick rise, a fall to nothing over <paramref name="decay"/> seconds.</summary>
    public static Envelope Struck(float decay) => new(0.004f, decay, 0f, 0.05f);

    /// <summary>A held sound that swells and fades by the same time.</summary>
    public static Envelope Swell(float seconds) => new(seconds, 0f, 1f, seconds);

    /// <summary>The level <paramref name="t"/> seconds after the start of a note held for <paramref name="gate"/> seconds.</summary>
    public float At(float t, float gate)
    {
        if (t < 0f)
        {
            return 0f;
        }

        if (t >= gate)
        {
            var released = t - gate;
            return released >= Release ? 0f : Held(gate) * (1f - (released / Release));
        }

        return Held(t);
    }

    /// <summary>How long the note sounds, release included.</summary>
    public float Length(float gate) => gate + Release;

    private float Held(float t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }

        var decayed = t - Attack;
        if (decayed < Decay)
        {
            // A curved fall sounds like a string or a bell; a straight one like a fader.
            var left = 1f - (decayed / Decay);
            return Sustain + ((1f - Sustain) * left * left);
        }

        return Sustain;
    }
}
