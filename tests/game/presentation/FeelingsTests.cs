/*
 * Samples Feelings.At, which is called with a pose, a time and a seed, at fixed moments and across
 * a 30-second stretch to pin when a feeling shows.
 */
namespace Fernhollow.Game.Tests.Presentation;

public sealed class FeelingsTests
{
    [Theory]
    [InlineData(BodyPose.Sleep, 0.2f, Feeling.None)]
    [InlineData(BodyPose.Sleep, 3f, Feeling.Sleepy)]
    [InlineData(BodyPose.Dance, 0.5f, Feeling.Music)]
    [InlineData(BodyPose.Dance, 2f, Feeling.None)]
    [InlineData(BodyPose.Walk, 3f, Feeling.None)]
    [InlineData(BodyPose.Type, 3f, Feeling.None)]
    public void SleepersDozeAndDancersHum(BodyPose pose, float seconds, Feeling expected)
    {
        Assert.Equal(expected, Feelings.At(pose, seconds, seed: 12345));
    }

    /// <summary>A quiet pastime brings a heart for a short while in every few seconds, at a moment that differs between residents.</summary>
    [Fact]
    public void HeartsComeNowAndThenAtEachResidentsOwnMoment()
    {
        static float[] HeartTimes(uint seed) => [.. Enumerable.Range(0, 300).Select(i => i * 0.1f).Where(t => Feelings.At(BodyPose.Watch, t, seed) == Feeling.Heart)];

        var first = HeartTimes(1);
        var second = HeartTimes(50);

        // The samples lie 0.1 s apart, so their count times 0.1 is the seconds a heart shows in 30
        // s: at least one HeartFor, at most half as much again as one heart per HeartEvery gives.
        Assert.InRange(first.Length * 0.1f, Feelings.HeartFor, 30f * Feelings.HeartFor / Feelings.HeartEvery * 1.5f);
        Assert.NotEqual(first, second);
    }
}
