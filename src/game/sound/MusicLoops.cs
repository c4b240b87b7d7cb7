using Fernhollow.Platform.Audio;

namespace Fernhollow.Sound;

/// <summary>
/// The calm loops under each scene, composed here: a music-box or soft-piano voice over slow
/// chords. Each note's ring runs past the loop's end into its start, so the loop has no seam.
/// </summary>
internal static class MusicLoops
{
    /// <summary>The title: a music box in three-four time over held chords, I–vi–IV–V.</summary>
    public static float[] Title() => Compose(
        beat: 0.75f,
        beatsPerChord: 3,
        chords: [[48, 55, 64], [45, 52, 60], [41, 53, 57], [43, 50, 59]],
        melody: [76, 79, 84, 72, 76, 81, 77, 72, 69, 74, 71, 67],
        voice: Timbre.Tine);

    /// <summary>The care home: a soft piano over I–iii–IV–I–vi–ii–V–I, unhurried.</summary>
    public static float[] Facility() => Compose(
        beat: 0.7f,
        beatsPerChord: 4,
        chords: [[48, 55, 64], [52, 59, 67], [53, 60, 69], [48, 55, 64], [45, 57, 64], [50, 57, 65], [43, 55, 62], [48, 55, 64]],
        melody: [72, 74, 76, 79, 76, 74, 71, 72, 77, 76, 74, 72, 69, 72, 76, 74, 74, 72, 71, 67, 72, 74, 71, 72],
        voice: Timbre.Keys);

    /// <summary>The classic home: a little waltz on the music box, I–IV–V–I.</summary>
    public static float[] Classic() => Compose(
        beat: 0.55f,
        beatsPerChord: 6,
        chords: [[50, 57, 66], [55, 59, 67], [57, 61, 64], [50, 57, 66]],
        melody: [74, 78, 81, 78, 74, 73, 71, 74, 79, 76, 74, 71, 73, 76, 81, 79, 76, 73, 74, 78, 74, 69, 66, 69],
        voice: Timbre.Tine);

    /// <summary>
    /// Chords held under a melody that spreads its notes evenly over the loop; the bass plays each
    /// chord's root at its start. Everything wraps, so the last ring sounds on into the first bar.
    /// </summary>
    private static float[] Compose(float beat, int beatsPerChord, int[][] chords, int[] melody, Timbre voice)
    {
        var chordSeconds = beat * beatsPerChord;
        var loop = Synth.Silence(chordSeconds * chords.Length);
        for (var i = 0; i < chords.Length; i++)
        {
            var at = i * chordSeconds;
            Synth.Chord(loop, at, chordSeconds * 0.8f, chords[i], 0.5f, new Envelope(0.4f, 0.5f, 0.7f, chordSeconds * 0.3f), Timbre.Sine, wrap: true);
            Synth.Note(loop, at, chordSeconds * 0.5f, chords[i][0] - 12, 0.25f, new Envelope(0.02f, 1f, 0.3f, 0.6f), Timbre.Sine, wrap: true);
        }

        var step = loop.Length / (float)SoundBank.SampleRate / melody.Length;
        for (var i = 0; i < melody.Length; i++)
        {
            Synth.Note(loop, i * step, step * 0.6f, melody[i], 0.35f, Envelope.Struck(step * 1.6f), voice, wrap: true);
        }

        return Synth.FinishLoop(loop, 0.5f);
    }
}
