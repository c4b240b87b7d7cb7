/*
 * Checks Clamp, including bounds given the wrong way round, and the smoothing factor, which is
 * kept between 0 and 1.
 */
using Fernhollow.Platform.Maths;

namespace Fernhollow.Platform.Tests.Maths;

public sealed class ScalarsTests
{
    /// <summary>
    /// With bounds 10 and 0, the value 5 is below 10 and gives 10, while 15 passes that test and is
    /// cut to 0.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 5f)]
    [InlineData(-1f, 0f, 10f, 0f)]
    [InlineData(11f, 0f, 10f, 10f)]
    [InlineData(0f, 0f, 10f, 0f)]
    [InlineData(10f, 0f, 10f, 10f)]
    // Inverted range: below the lower bound gives it, anything else above the upper one gives that.
    [InlineData(5f, 10f, 0f, 10f)]
    [InlineData(15f, 10f, 0f, 0f)]
    [InlineData(-5f, 10f, 0f, 10f)]
    public void ClampTestsTheLowerBoundFirst(float value, float min, float max, float expected) =>
        Assert.Equal(expected, Scalars.Clamp(value, min, max));

    /// <summary>
    /// A time of 1 at rate 5 would give 5 and is held to 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 5f, 0.5f)]
    [InlineData(0f, 5f, 0f)]
    [InlineData(1f, 5f, 1f)]
    [InlineData(-0.1f, 5f, 0f)]
    [InlineData(0.2f, 0f, 0f)]
    public void SmoothingFactorIsTimeTimesRateWithinUnit(float time, float rate, float expected) =>
        Assert.Equal(expected, Scalars.SmoothingFactor(time, rate), 6);
}
