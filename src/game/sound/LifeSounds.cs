using Fernhollow.Platform.Audio;

namespace Fernhollow.Sound;

/// <summary>
/// The home's own life, played while a resident is at a piece and repeated while it stays there:
/// quiet, short, and soft at both ends, so that a repeat and a stop are never heard as a click.
/// </summary>
internal static class LifeSounds
{
    private const float Peak = 0.45f;

    /// <summary>A slow breath in of soft noise, then a low, buzzing breath out.</summary>
    public static float[] Snore()
    {
        var s = Synth.Silence(2.4f);
        Synth.Noise(s, 0f, 0.5f, 0.6f, Envelope.Swell(0.4f), 150f, 700f, 21);
        Synth.Tone(s, 0.9f, 0.5f, 95f, 80f, 0.5f, Envelope.Swell(0.35f), Timbre.Triangle);
        Synth.Noise(s, 0.9f, 0.5f, 0.3f, Envelope.Swell(0.35f), 60f, 300f, 22);
        return Synth.Finish(s, Peak);
    }

    /// <summary>Two chirps from outside the window.</summary>
    public static float[] Birds()
    {
        var s = Synth.Silence(0.9f);
        Synth.Tone(s, 0.05f, 0.08f, 2600f, 3600f, 0.5f, new Envelope(0.01f, 0.05f, 0.6f, 0.03f), Timbre.Sine);
        Synth.Tone(s, 0.22f, 0.06f, 2900f, 3900f, 0.4f, new Envelope(0.01f, 0.04f, 0.6f, 0.03f), Timbre.Sine);
        Synth.Tone(s, 0.55f, 0.12f, 3400f, 2500f, 0.35f, new Envelope(0.01f, 0.06f, 0.5f, 0.04f), Timbre.Sine);
        return Synth.Finish(s, 0.3f);
    }

    /// <summary>A hinge's short creak rising, then the soft knock of the door.</summary>
    public static float[] WardrobeDoor()
    {
        var s = Synth.Silence(0.9f);
        Synth.Tone(s, 0f, 0.35f, 260f, 420f, 0.25f, Envelope.Swell(0.1f), Timbre.Triangle);
        Synth.Noise(s, 0.45f, 0.02f, 0.8f, Envelope.Struck(0.12f), 60f, 500f, 31);
        return Synth.Finish(s, Peak);
    }

    /// <summary>A sip: two small bubbles rising.</summary>
    public static float[] Sip()
    {
        var s = Synth.Silence(0.7f);
        Synth.Tone(s, 0.02f, 0.07f, 420f, 900f, 0.5f, new Envelope(0.01f, 0.05f, 0.3f, 0.03f), Timbre.Sine);
        Synth.Tone(s, 0.3f, 0.06f, 500f, 1100f, 0.4f, new Envelope(0.01f, 0.04f, 0.3f, 0.03f), Timbre.Sine);
        Synth.Noise(s, 0f, 0.25f, 0.08f, Envelope.Swell(0.1f), 1500f, 5000f, 41);
        return Synth.Finish(s, 0.35f);
    }

    /// <summary>Voices from a television, too far to make out: bursts of band-limited noise in a speaking rhythm.</summary>
    public static float[] TelevisionMurmur()
    {
        var s = Synth.Silence(2.6f);
        float[] syllables = [0.05f, 0.25f, 0.4f, 0.62f, 1.0f, 1.18f, 1.3f, 1.55f, 1.95f, 2.1f];
        for (var i = 0; i < syllables.Length; i++)
        {
            Synth.Noise(s, syllables[i], 0.08f + (i % 3 * 0.03f), 0.6f, Envelope.Swell(0.04f), 250f + (i % 4 * 60f), 1200f, (uint)(51 + i));
        }

        return Synth.Finish(s, 0.3f);
    }

    /// <summary>Keys tapped at an uneven pace, each a tiny bright click.</summary>
    public static float[] Keyboard()
    {
        var s = Synth.Silence(1.6f);
        float[] taps = [0.02f, 0.16f, 0.27f, 0.45f, 0.52f, 0.7f, 0.81f, 1.05f, 1.13f, 1.3f, 1.42f];
        for (var i = 0; i < taps.Length; i++)
        {
            Synth.Noise(s, taps[i], 0.004f, 0.7f, Envelope.Struck(0.025f), 1800f, 7000f, (uint)(61 + i));
        }

        return Synth.Finish(s, 0.3f);
    }

    /// <summary>The fridge: its seal giving, a low hum while it stands open, and the door's thump.</summary>
    public static float[] FridgeDoor()
    {
        var s = Synth.Silence(1.4f);
        Synth.Noise(s, 0f, 0.05f, 0.5f, Envelope.Struck(0.1f), 400f, 2500f, 71);
        Synth.Tone(s, 0.1f, 0.7f, 118f, 118f, 0.2f, Envelope.Swell(0.2f), Timbre.Sine);
        Synth.Noise(s, 1.05f, 0.02f, 0.9f, Envelope.Struck(0.15f), 50f, 400f, 72);
        return Synth.Finish(s, Peak);
    }

    /// <summary>The jukebox's tune: two bars of a swinging melody over a walking bass.</summary>
    public static float[] JukeboxTune()
    {
        const float Beat = 0.3f;
        var s = Synth.Silence(Beat * 8 + 0.4f);
        int[] melody = [72, 76, 79, 76, 74, 77, 81, 77];
        int[] bass = [48, 52, 55, 52, 50, 53, 57, 53];
        for (var i = 0; i < melody.Length; i++)
        {
            Synth.Note(s, i * Beat, Beat * 0.5f, melody[i], 0.4f, Envelope.Struck(0.3f), Timbre.Keys);
            Synth.Note(s, i * Beat, Beat * 0.8f, bass[i], 0.35f, new Envelope(0.01f, 0.15f, 0.4f, 0.08f), Timbre.Triangle);
        }

        return Synth.Finish(s, 0.4f);
    }
}
