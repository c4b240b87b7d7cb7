/*
 * Measures sound in two independent parts. Synthesis times rendering a bank, first all sounds
 * together and then one by one. WholeHome runs the facility three times through Frames: without a
 * counter, with one, and with ten extra starts a frame. Each run builds its own store and runtime
 * and shares neither with the others.
 */
using System.Diagnostics;
using Fernhollow.Platform.Audio;
using Fernhollow.Platform.Settings;
using Fernhollow.Scenes;
using Fernhollow.Sound;

namespace Fernhollow.Bench;

/// <summary>
/// What sound costs: rendering the whole bank at start-up, and the whole facility's frames with
/// sound off and on, in one run, on a counter that plays nowhere (the bench opens no device).
/// </summary>
internal static class SoundBench
{
    private const int WarmupFrames = 60 * 300;
    private const int MeasuredFrames = 60 * 300;
    private const int Renders = 9;

    public static Figure Synthesis()
    {
        var bank = GameSounds.CreateBank();
        // This untimed pass takes the first-call compilation, which would otherwise land in the
        // first sample.
        bank.RenderAll();
        var times = new double[Renders];
        for (var i = 0; i < Renders; i++)
        {
            var start = Stopwatch.GetTimestamp();
            bank.RenderAll();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        // Once the nine samples are sorted, index 9 / 2 = 4 has four on either side and is the
        // median; an even count would have no single middle sample.
        Array.Sort(times);
        var one = Stopwatch.GetTimestamp();
        for (var i = 0; i < bank.Count; i++)
        {
            bank.Render(i);
        }

        var serial = Stopwatch.GetElapsedTime(one).TotalMilliseconds;
        return new Figure(
            $"synthesis of all {bank.Count} sounds at start-up, on the processors side by side as the window does (median of {Renders}); on one processor",
            $"{times[Renders / 2]:0.0} ms; {serial:0.0} ms",
            "well under 100 ms");
    }

    public static BenchResult[] WholeHome()
    {
        var off = Frames(null, startsPerFrame: 0);
        var on = Frames(new SoundCounter(GameSounds.CreateBank()), startsPerFrame: 0);
        var ten = Frames(new SoundCounter(GameSounds.CreateBank()), startsPerFrame: 10);
        return
        [
            FrameSamples.Result("the whole facility, sound off", off, "the same as sound on"),
            FrameSamples.Result("the whole facility, sound on (music, cues, residents' sounds)", on, "median ≤ 30 µs, 0 bytes/frame"),
            FrameSamples.Result("the whole facility, sound on, ten more sounds started each frame", ten, "as any frame, 0 bytes/frame"),
        ];
    }

    /// <summary>
    /// A null sound means sound off and must come with startsPerFrame 0, so that the loop never
    /// reaches the call on it.
    /// </summary>
    private static (double[] Microseconds, long Allocated) Frames(SoundCounter? sound, int startsPerFrame)
    {
        var store = new StoredSettings();
        OpenHome.Write(store, HomePlan.Default);
        var runtime = BenchGame.Load(FacilityScene.Definition, store, sound, store);
        return FrameSamples.Measure(runtime, WarmupFrames, MeasuredFrames, () =>
        {
            for (var i = 0; i < startsPerFrame; i++)
            {
                sound!.Start(GameSounds.Click, 1f, 0f, 1f);
            }
        });
    }
}
