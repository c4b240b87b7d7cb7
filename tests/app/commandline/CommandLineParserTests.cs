/*
 * Feeds argument lists straight to CommandLineParser.Parse, without starting the game, and checks
 * the options it returns or the UsageException it throws. Accepted lists are compared value by
 * value, including the defaults of an empty list. Refused lists are checked mostly by message,
 * since that text is what tells the player which argument was wrong. Nothing is shared between the
 * tests, so they can run in any order.
 */
using Fernhollow.App.CommandLine;
using Fernhollow.Platform.Settings;

namespace Fernhollow.App.Tests.CommandLine;

public sealed class CommandLineParserTests
{
    [Fact]
    public void ReadsEveryOptionInBothSpellings()
    {
        // The value follows either a space or an equals sign. --click is given in both spellings
        // to show that they add to one list, in the order given.
        var options = CommandLineParser.Parse([
            "--scene", "facility", "--settings=/tmp/s.json", "--headless", "--frame-time", "0.05", "--seconds=90",
            "--click", "room@12.5", "--click=happy@0", "--set", "balance=int:-40", "--set", "CameraSize=float:6.75", "--dump-settings",
        ]);

        Assert.Equal("facility", options.Scene);
        Assert.Equal("/tmp/s.json", options.SettingsPath);
        Assert.True(options.Headless);
        Assert.Equal(0.05f, options.FrameTime);
        Assert.Equal(90, options.Seconds);
        Assert.Equal([new ScriptedClick("room", 12.5), new ScriptedClick("happy", 0)], options.Clicks);
        // An assignment has a field for each kind and leaves the other at 0: balance carries -40
        // and 0, CameraSize 0 and 6.75.
        Assert.Equal([new SettingAssignment("balance", SettingKind.Int, -40, 0), new SettingAssignment("CameraSize", SettingKind.Float, 0, 6.75f)], options.Settings);
        Assert.True(options.DumpSettings);
    }

    [Fact]
    public void DefaultsRunTheFirstSceneAtSixtyFramesPerSecond()
    {
        var options = CommandLineParser.Parse([]);

        Assert.Null(options.Scene);
        Assert.False(options.Headless);
        // The comparison is exact, so the default has to be the same float as 1f / 60, not a
        // rounded 0.0167.
        Assert.Equal(1f / 60, options.FrameTime);
        Assert.Null(options.Seconds);
    }

    /// <summary>
    /// Each expected text is only a part of the message. An option ends at its first equals sign,
    /// so "--set==int:3" has the value "=int:3" and an empty key. 99999999999 is refused because an
    /// int ends at 2147483647. The rows from "-h" on show that short help flags, an @ file, a
    /// bracketed word, a bare "--" and a colon in place of the equals sign have no special meaning.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "Unknown argument '--bogus'")]
    [InlineData("--scene", "--scene needs a value")]
    [InlineData("--headless=yes", "--headless takes no value")]
    [InlineData("--version=2", "--version takes no value")]
    [InlineData("--seconds=-0.5", "--seconds needs a number of seconds, 0 or more, not '-0.5'")]
    [InlineData("--seconds=NaN", "--seconds needs a number")]
    [InlineData("--frame-time=2", "--frame-time must be at most 1 second")]
    [InlineData("--frame-time=-0.1", "--frame-time needs a number")]
    [InlineData("--click=room", "--click takes ACTION@SECONDS")]
    [InlineData("--click=@3", "--click takes ACTION@SECONDS")]
    [InlineData("--click=room@-1", "--click takes ACTION@SECONDS")]
    [InlineData("--set=balance", "--set takes KEY=int:VALUE")]
    [InlineData("--set==int:3", "--set takes KEY=int:VALUE")]
    [InlineData("--set=balance=int:1.5", "--set balance: '1.5' is not a valid int")]
    [InlineData("--set=balance=int:99999999999", "is not a valid int")]
    [InlineData("--set=balance=text:1", "the type must be int or float, not 'text'")]
    [InlineData("--settings=", "--settings needs a path, not an empty value.")]
    [InlineData("--screenshot=", "--screenshot needs a path")]
    [InlineData("stray", "Unknown argument 'stray'")]
    [InlineData("--preferences=", "--preferences needs a path, not an empty value.")]
    [InlineData("--preferences", "--preferences needs a value: PATH.")]
    [InlineData("-h", "Unknown argument '-h' (see --help).")]
    [InlineData("-?", "Unknown argument '-?' (see --help).")]
    [InlineData("@arguments.txt", "Unknown argument '@arguments.txt' (see --help).")]
    [InlineData("[diagram]", "Unknown argument '[diagram]' (see --help).")]
    [InlineData("--", "Unknown argument '--' (see --help).")]
    [InlineData("--scene:facility", "Unknown argument '--scene:facility' (see --help).")]
    [InlineData("--headless:yes", "Unknown argument '--headless:yes' (see --help).")]
    public void ABadArgumentIsOneLineNamingIt(string arg, string expected)
    {
        var error = Assert.Throws<UsageException>(() => CommandLineParser.Parse([arg]));

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
        // The message must stay on one line.
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void AnOptionGivenTwiceTakesTheLastValueAndARepeatableOneKeepsEvery()
    {
        // The repeated options mix both spellings, so the last one wins however it is written.
        // --seconds falls from 2 to 0, which rules out keeping the larger value, and 0 differs
        // from the null of an option not given.
        var options = CommandLineParser.Parse(["--scene", "title", "--preferences", "a.json", "--scene=facility", "--preferences=b.json", "--seconds", "2", "--seconds", "0", "--headless", "--key", "1@0", "--key=Escape@1"]);

        Assert.Equal("facility", options.Scene);
        Assert.Equal("b.json", options.PreferencesPath);
        Assert.Equal(0, options.Seconds);
        Assert.Equal(2, options.Keys.Count);
        Assert.Null(CommandLineParser.Parse([]).PreferencesPath);
    }

    [Fact]
    public void TheAutoplayAndTheReportAreFlags()
    {
        var options = CommandLineParser.Parse(["--headless", "--autoplay", "--report"]);

        Assert.True(options.Autoplay);
        Assert.True(options.Report);
        Assert.False(CommandLineParser.Parse([]).Autoplay);
    }

    /// <summary>
    /// Here the whole message must match. The first row lacks --headless on purpose; the others
    /// include it, so that the clash with --click or the unwanted value is the error reported.
    /// </summary>
    [Theory]
    [InlineData("--autoplay plays without a window; add --headless.", "--autoplay")]
    [InlineData("--autoplay makes its own clicks; it cannot be combined with --click.", "--headless", "--autoplay", "--click", "room@1")]
    [InlineData("--autoplay takes no value.", "--headless", "--autoplay=yes")]
    public void TheAutoplayPlaysHeadlessAndAlone(string expected, params string[] args)
    {
        var error = Assert.Throws<UsageException>(() => CommandLineParser.Parse(args));

        Assert.Equal(expected, error.Message);
    }

    [Fact]
    public void AScreenshotNeedsAWindow()
    {
        // The path is filled in so that the refusal comes from the pair of options and not from a
        // missing value.
        Assert.Throws<UsageException>(() => CommandLineParser.Parse(["--headless", "--screenshot", "a.png"]));
    }

    [Fact]
    public void HelpNamesEveryOption()
    {
        foreach (var option in new[] { "--scene", "--settings", "--headless", "--frame-time", "--seconds", "--click", "--set", "--dump-settings", "--autoplay", "--report", "--screenshot", "--help", "--version" })
        {
            Assert.Contains(option, CommandLineParser.HelpText, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void FloatsAcceptNonFiniteValuesForDebugging()
    {
        // --seconds refuses NaN, but a float setting takes it, and negative infinity too. NaN is
        // tested with IsNaN because it is not equal to itself under ==.
        var options = CommandLineParser.Parse(["--set", "MoveSpeed=float:NaN", "--set", "CameraSize=float:-Infinity"]);

        Assert.True(float.IsNaN(options.Settings[0].FloatValue));
        Assert.Equal(float.NegativeInfinity, options.Settings[1].FloatValue);
    }
}
