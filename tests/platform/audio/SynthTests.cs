/*
 * Checks the synthesiser on raw sample buffers: notes that wrap round a loop, the envelope's shape
 * over time, and the finishing step that sets the peak and silences both ends. Notes are added
 * into buffers made by Synth.Silence, then compared sample by sample or by their peak.
 */
using Fernhollow.Platform.Audio;

namespace Fernhollow.Platform.Tests.Audio;

public sealed class SynthTests
{
    /// <summary>A note that rings past a loop's end sounds on at its start, sample for sample as it would have gone on.</summary>
    [Theory]
    [InlineData(Timbre.Sine)]
    [InlineData(Timbre.Triangle)]
    [InlineData(Timbre.Tine)]
    [InlineData(Timbre.Keys)]
    public void ANoteWrappedPastTheEndGoesOnAtTheStart(Timbre timbre)
    {
        var loop = Synth.Silence(1f);
        var straight = Synth.Silence(2f);
        var envelope = new Envelope(0.01f, 0.2f, 0.5f, 0.3f);

        Synth.Note(loop, 0.8f, 0.4f, 69, 0.5f, envelope, timbre, wrap: true);
        Synth.Note(straight, 0.8f, 0.4f, 69, 0.5f, envelope, timbre);

        for (var i = 0; i < loop.Length; i++)
        {
            // Folding the second half of the straight buffer onto the first gives what the wrapped
            // loop should hold.
            var expected = straight[i] + (i + loop.Length < straight.Length ? straight[i + loop.Length] : 0f);
            Assert.True(Math.Abs(loop[i] - expected) < 1e-6f, $"sample {i}: {loop[i]} where it would have been {expected}");
        }

        // Without a tail past the end, the comparison above would pass without testing any
        // wrapping.
        Assert.True(Synth.Peak(loop.AsSpan(0, Synth.Samples(0.2f))) > 0.05f, "nothing rang on at the start");
    }

    /// <summary>
    /// The attack peaks at 0.05 s and the decay reaches 0.5 at 0.05 + 0.3 = 0.35 s. Release starts
    /// at the 0.5 s gate, so 0.6 s is halfway down, at 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 1f)]
    [InlineData(0.35f, 0.5f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.6f, 0.25f)]
    [InlineData(0.7f, 0f)]
    [InlineData(2f, 0f)]
    public void AnEnvelopeRisesFromSilenceHoldsAndFallsBackToSilence(float at, float level)
    {
        var envelope = new Envelope(Attack: 0.05f, Decay: 0.3f, Sustain: 0.5f, Release: 0.2f);

        Assert.Equal(level, envelope.At(at, gate: 0.5f), 3);
    }

    [Fact]
    public void AFinishedSoundPeaksWhereAskedAndEndsOnSilence()
    {
        var buffer = Synth.Silence(0.5f);
        Synth.Note(buffer, 0f, 0.5f, 60, 3f, Envelope.Swell(0.001f), Timbre.Keys);
        Synth.Noise(buffer, 0f, 0.5f, 2f, Envelope.Swell(0.001f), 100f, 4000f, 7);

        Synth.Finish(buffer, 0.6f);

        Assert.Equal(0.6f, Synth.Peak(buffer), 4);
        Assert.Equal(0f, buffer[0]);
        Assert.Equal(0f, buffer[^1]);
    }
}
