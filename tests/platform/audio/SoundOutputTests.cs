using Fernhollow.Platform.Audio;

namespace Fernhollow.Platform.Tests.Audio;

public sealed class SoundOutputTests
{
    /// <summary>
    /// Master 2 is held to 1, giving 1 * 0.5 = 0.5, while NaN and negative levels come out as
    /// silence.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.5f, false, false, 0.4f)]
    [InlineData(0.8f, 0.5f, true, false, 0f)]
    [InlineData(0.8f, 0.5f, false, true, 0f)]
    [InlineData(2f, 0.5f, false, false, 0.5f)]
    [InlineData(float.NaN, 0.5f, false, false, 0f)]
    [InlineData(1f, -1f, false, false, 0f)]
    public void TheMusicPlaysAtMasterTimesItsLevelAndNotAtAllMutedOrQuiet(float master, float music, bool muted, bool quiet, float expected)
    {
        var levels = new SoundLevels { Master = master, Music = music, Muted = muted };

        Assert.Equal(expected, levels.MusicGain(quiet), 5);
    }

    [Fact]
    public void TheCounterCountsEveryStartPassesItOnAndStartsALoopOnlyWhenItChanges()
    {
        var bank = new SoundBank();
        var tick = bank.Add("tick", SoundKind.Effect, () => new float[1]);
        var tune = bank.Add("tune", SoundKind.Loop, () => new float[1]);
        var counter = new SoundCounter(bank);

        // This start comes before an output is attached, so it is counted but not heard: two
        // starts against one. The second PlayLoop names the tune already playing and adds to
        // neither tally.
        counter.Start(tick, 1f, 0f, 1f);
        var heard = new Heard();
        counter.Heard = heard;
        counter.Start(tick, 1f, 0f, 1f);
        counter.PlayLoop(tune);
        counter.PlayLoop(tune);

        Assert.Equal((2, 1), (counter.Starts(tick), counter.Starts(tune)));
        Assert.Equal((1, 1), (heard.Starts, heard.Loops));
    }

    [Fact]
    public void ANameIsInTheBankOnce()
    {
        var bank = new SoundBank();
        bank.Add("tick", SoundKind.Effect, () => new float[1]);

        Assert.Throws<ArgumentException>(() => bank.Add("tick", SoundKind.Effect, () => new float[1]));
    }

    private sealed class Heard : ISoundOutput
    {
        public int Starts { get; private set; }

        public int Loops { get; private set; }

        public int Start(int sound, float volume, float pan, float pitch) => Starts++;

        public void Stop(int voice)
        {
        }

        public void PlayLoop(int loop) => Loops++;
    }
}
