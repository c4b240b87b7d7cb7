using Fernhollow.Platform.Audio;
using Fernhollow.Sound;

namespace Fernhollow.Game.Tests.Sound;

public sealed class SoundBankTests
{
    private static readonly SoundBank Bank = GameSounds.CreateBank();

    private static readonly float[][] Buffers = Bank.RenderAll();

    public static TheoryData<string> Effects => [.. Names(SoundKind.Effect)];

    public static TheoryData<string> Loops => [.. Names(SoundKind.Loop)];

    /// <summary>Soft below clipping, and silent at both ends, so that neither its start nor its end clicks.</summary>
    [Theory]
    [MemberData(nameof(Effects))]
    public void EachSoundPeaksBelowFullScaleAndStartsAndEndsOnSilence(string name)
    {
        var samples = Buffers[Bank.IndexOf(name)];

        Assert.InRange(Synth.Peak(samples), 0.1f, 0.7f);
        Assert.InRange(Math.Abs(samples[0]), 0f, 1e-3f);
        Assert.InRange(Math.Abs(samples[^1]), 0f, 1e-3f);
        Assert.InRange(samples.Length / (float)SoundBank.SampleRate, 0.05f, 3.5f);
    }

    /// <summary>
    /// Across the joint, from the last sample to the first, the wave moves no more than it does in
    /// the samples on either side: a ring cut at the end, or a note that starts on a jump, would.
    /// </summary>
    [Theory]
    [MemberData(nameof(Loops))]
    public void EachLoopJoinsItsEndToItsStartWithoutAJump(string name)
    {
        const int Around = 200;
        var samples = Buffers[Bank.IndexOf(name)];
        float[] joined = [.. samples[^Around..], .. samples[..Around]];
        var steepest = 0f;
        for (var i = 1; i < joined.Length; i++)
        {
            if (i != Around)
            {
                steepest = Math.Max(steepest, Math.Abs(joined[i] - joined[i - 1]));
            }
        }

        var joint = Math.Abs(samples[0] - samples[^1]);

        Assert.InRange(Synth.Peak(samples), 0.1f, 0.7f);
        Assert.True(joint <= 1.5f * steepest, $"the joint steps {joint:0.0000}, the samples beside it at most {steepest:0.0000}");
    }

    private static IEnumerable<string> Names(SoundKind kind) =>
        Enumerable.Range(0, Bank.Count).Where(i => Bank.KindOf(i) == kind).Select(Bank.NameOf);
}
