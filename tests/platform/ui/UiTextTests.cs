/*
 * Checks that UiText shows the same content through Chars and Text, whether set as a string or as
 * a number, and that it does not build strings needlessly.
 */
using Fernhollow.Platform.Ui;

namespace Fernhollow.Platform.Tests.Ui;

public sealed class UiTextTests
{
    [Theory]
    [InlineData("$", 1250, "", "$1250")]
    [InlineData("", -42, " residents", "-42 residents")]
    [InlineData("Day ", 0, "", "Day 0")]
    [InlineData("", int.MinValue, "", "-2147483648")]
    [InlineData("A prefix well past the size of the starting buffer: ", int.MaxValue, " and a suffix as long again, or nearly", "A prefix well past the size of the starting buffer: 2147483647 and a suffix as long again, or nearly")]
    public void NumbersShowBetweenPrefixAndSuffix(string prefix, int value, string suffix, string expected)
    {
        var label = new UiText();

        label.SetNumber(value, prefix, suffix);

        Assert.Equal(expected, label.Chars.ToString());
        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void TheStringIsBuiltOncePerChange()
    {
        var label = new UiText();
        label.SetNumber(5, "$");
        var first = label.Text;

        // Setting the same number and prefix again must keep the string already built, so
        // Assert.Same compares the instance and not the letters.
        label.SetNumber(5, "$");

        Assert.Same(first, label.Text);

        label.SetNumber(6, "$");

        Assert.Equal("$6", label.Text);
        Assert.Same(label.Text, label.Text);
    }

    [Fact]
    public void AStringAndANumberReplaceEachOther()
    {
        var label = new UiText();
        label.SetNumber(12);
        label.Text = "Closed";

        Assert.Equal("Closed", label.Chars.ToString());

        // The number is the same as before "Closed", so comparing it only with the last number set
        // would wrongly skip this change.
        label.SetNumber(12);

        Assert.Equal("12", label.Text);
        Assert.Equal("12", label.Chars.ToString());
    }

    [Fact]
    public void ANumberThatReadsAsTheStringSetKeepsThatString()
    {
        // Built from characters so that it is an instance of its own; a literal could be shared
        // and make the check pass by chance.
        var label = new UiText { Text = new string(['$', '3']) };
        var set = label.Text;

        label.SetNumber(3, "$");

        Assert.Same(set, label.Text);
    }
}
