/*
 * Checks how UiSlider turns a value and its range into a fill between 0 and 1.
 */
using Fernhollow.Platform.Ui;

namespace Fernhollow.Platform.Tests.Ui;

public sealed class UiSliderTests
{
    /// <summary>
    /// The fill is (value - minimum) / (maximum - minimum), so a reversed range works too: -7.5 /
    /// -10 = 0.75. An empty range gives full at the value and empty below it. Value itself is never
    /// limited.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 5f, 0.5f)]
    [InlineData(0f, 10f, -3f, 0f)]
    [InlineData(0f, 10f, 12f, 1f)]
    [InlineData(-20f, 20f, 10f, 0.75f)]
    [InlineData(10f, 0f, 2.5f, 0.75f)]
    [InlineData(5f, 5f, 5f, 1f)]
    [InlineData(5f, 5f, 4f, 0f)]
    public void TheFillIsTheValueWithinTheRangeLimitedToEmptyAndFull(float minimum, float maximum, float value, float expectedFill)
    {
        var slider = new UiSlider { Minimum = minimum, Maximum = maximum, Value = value };

        Assert.Equal(expectedFill, slider.NormalisedFill, 5);
        Assert.Equal(value, slider.Value);
    }
}
