using Fernhollow.Platform.Audio;

namespace Fernhollow.Sound;

/// <summary>
/// What answers the player: soft chimes for purchases, fanfares for rooms and the win, a muted
/// bump for a refused press. Notes are numbered as on a keyboard, 60 the middle C.
/// </summary>
internal static class FeedbackSounds
{
    private const float Peak = 0.6f;

    /// <summary>Two warm notes a fifth apart, the second ringing.</summary>
    public static float[] BuyHappy()
    {
        var s = Synth.Silence(0.6f);
        Synth.Note(s, 0f, 0.05f, 76, 0.6f, Envelope.Struck(0.35f), Timbre.Keys);
        Synth.Note(s, 0.08f, 0.1f, 83, 0.5f, Envelope.Struck(0.45f), Timbre.Keys);
        return Synth.Finish(s, Peak);
    }

    /// <summary>A wooden knock: a low thump of noise under a short, dull note.</summary>
    public static float[] BuyFurniture()
    {
        var s = Synth.Silence(0.35f);
        Synth.Noise(s, 0f, 0.02f, 0.9f, Envelope.Struck(0.08f), 80f, 900f, 11);
        Synth.Note(s, 0f, 0.03f, 55, 0.6f, Envelope.Struck(0.2f), Timbre.Triangle);
        Synth.Note(s, 0.09f, 0.03f, 62, 0.35f, Envelope.Struck(0.15f), Timbre.Triangle);
        return Synth.Finish(s, Peak);
    }

    /// <summary>A door chime, a major third falling.</summary>
    public static float[] BuyResident()
    {
        var s = Synth.Silence(0.9f);
        Synth.Note(s, 0f, 0.1f, 76, 0.6f, Envelope.Struck(0.5f), Timbre.Tine);
        Synth.Note(s, 0.22f, 0.1f, 72, 0.6f, Envelope.Struck(0.6f), Timbre.Tine);
        return Synth.Finish(s, Peak);
    }

    /// <summary>A short fanfare: a rising arpeggio that lands on a held chord.</summary>
    public static float[] RoomFanfare()
    {
        var s = Synth.Silence(1.6f);
        int[] rise = [60, 64, 67];
        for (var i = 0; i < rise.Length; i++)
        {
            Synth.Note(s, i * 0.12f, 0.08f, rise[i], 0.5f, Envelope.Struck(0.4f), Timbre.Keys);
        }

        Synth.Chord(s, 0.36f, 0.5f, [60, 64, 67, 72], 1.2f, new Envelope(0.01f, 0.3f, 0.5f, 0.6f), Timbre.Keys);
        Synth.Note(s, 0.36f, 0.4f, 79, 0.3f, Envelope.Struck(0.8f), Timbre.Tine);
        return Synth.Finish(s, Peak);
    }

    /// <summary>A muted bump that sinks: heard, but no reward.</summary>
    public static float[] Refused()
    {
        var s = Synth.Silence(0.22f);
        Synth.Tone(s, 0f, 0.12f, 220f, 150f, 0.7f, new Envelope(0.006f, 0.1f, 0f, 0.04f), Timbre.Sine);
        return Synth.Finish(s, 0.35f);
    }

    /// <summary>A sparkle of three quick, high tines.</summary>
    public static float[] PieceOpens()
    {
        var s = Synth.Silence(0.8f);
        int[] notes = [84, 88, 91];
        for (var i = 0; i < notes.Length; i++)
        {
            Synth.Note(s, i * 0.07f, 0.05f, notes[i], 0.45f, Envelope.Struck(0.45f), Timbre.Tine);
        }

        return Synth.Finish(s, 0.5f);
    }

    /// <summary>A warm chord that swells in and fades: a welcome.</summary>
    public static float[] ResidentArrives()
    {
        var s = Synth.Silence(1.1f);
        Synth.Chord(s, 0f, 0.4f, [65, 69, 72], 1f, new Envelope(0.12f, 0.2f, 0.6f, 0.5f), Timbre.Keys);
        Synth.Note(s, 0.15f, 0.1f, 77, 0.3f, Envelope.Struck(0.6f), Timbre.Tine);
        return Synth.Finish(s, Peak);
    }

    /// <summary>The longer fanfare: a tune of seven notes over two chords, ending on a wide one.</summary>
    public static float[] WinFanfare()
    {
        var s = Synth.Silence(3.2f);
        (int Note, float At)[] tune = [(67, 0f), (72, 0.18f), (76, 0.36f), (79, 0.54f), (76, 0.9f), (79, 1.08f), (84, 1.26f)];
        foreach (var (note, at) in tune)
        {
            Synth.Note(s, at, 0.12f, note, 0.45f, Envelope.Struck(0.5f), Timbre.Keys);
        }

        Synth.Chord(s, 0f, 0.7f, [48, 55, 64], 0.6f, new Envelope(0.05f, 0.3f, 0.5f, 0.3f), Timbre.Sine);
        Synth.Chord(s, 0.9f, 0.3f, [53, 57, 65], 0.6f, new Envelope(0.05f, 0.2f, 0.5f, 0.2f), Timbre.Sine);
        Synth.Chord(s, 1.26f, 0.9f, [48, 60, 64, 67, 72], 1.3f, new Envelope(0.02f, 0.4f, 0.5f, 0.9f), Timbre.Keys);
        Synth.Note(s, 1.26f, 0.5f, 88, 0.2f, Envelope.Struck(1.2f), Timbre.Tine);
        return Synth.Finish(s, Peak);
    }

    /// <summary>A light tick, a tiny wooden tap.</summary>
    public static float[] Click()
    {
        var s = Synth.Silence(0.07f);
        Synth.Note(s, 0f, 0.01f, 93, 0.5f, Envelope.Struck(0.04f), Timbre.Sine);
        Synth.Noise(s, 0f, 0.005f, 0.3f, Envelope.Struck(0.015f), 1500f, 6000f, 5);
        return Synth.Finish(s, 0.35f);
    }

    /// <summary>Winding back: a tone gliding down an octave and a half over a soft, low chord.</summary>
    public static float[] Reset()
    {
        var s = Synth.Silence(1.4f);
        Synth.Tone(s, 0f, 0.6f, Synth.Hz(81), Synth.Hz(62), 0.5f, new Envelope(0.05f, 0.2f, 0.6f, 0.3f), Timbre.Triangle);
        Synth.Chord(s, 0.5f, 0.3f, [48, 55, 60], 0.8f, new Envelope(0.08f, 0.3f, 0.4f, 0.5f), Timbre.Keys);
        return Synth.Finish(s, 0.55f);
    }
}
