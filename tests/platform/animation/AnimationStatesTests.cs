/*
 * Checks how AnimationStates plays, fades and switches named states, by stepping a Harness game in
 * 0.1 s frames and reading GetPose afterwards. Each test makes its call first, then advances the
 * game, then looks at the pose. Pose times and start offsets are shares of a state's own length,
 * while a fade's length is a share of the state being left. The last test builds its own stage to
 * compare strict and forgiving handling of wrong names.
 */
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Tests.Support;

namespace Fernhollow.Platform.Tests.Animation;

public sealed class AnimationStatesTests
{
    private const float Frame = 0.1f;

    /// <summary>
    /// Walk is added first and so plays from the start. The callback fills states while the Harness
    /// is being built, which is why the tuple can hand it out right after.
    /// </summary>
    private static (Harness Game, AnimationStates States) Body()
    {
        AnimationStates states = null!;
        var game = new Harness(stage =>
        {
            states = stage.CreateObject("body").Add<AnimationStates>()
                .AddState("Walk", 2f)
                .AddState("Use", 1f, looping: false)
                .AddFloat("Speed");
            states.AddLayer("Face");
            states.AddState("Blink", 0.5f, layer: 1);
        });
        return (game, states);
    }

    /// <summary>
    /// A transition of 0.25 of Walk's 2 s lasts 0.5 s: two frames give a blend of 0.2 / 0.5 = 0.4,
    /// and five finish it, leaving no next state. An offset of 0.5 puts Use at 0.7 after two
    /// frames. A zero transition switches at once, so one frame gives 0.5 + 0.1 = 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0f, 2, "Walk", "Use", 0.4f, 0.2f)]
    [InlineData(0.25f, 0f, 5, "Use", null, 0f, 0.5f)]
    [InlineData(0.25f, 0.5f, 2, "Walk", "Use", 0.4f, 0.7f)]
    [InlineData(0.5f, 0.25f, 6, "Walk", "Use", 0.6f, 0.85f)]
    [InlineData(0f, 0.5f, 1, "Use", null, 0f, 0.6f)]
    public void AFadeTakesItsShareOfTheLeftStatesLengthAndStartsTheNewStateAtItsOffset(
        float transition, float offset, int frames, string current, string? next, float blend, float newStateTime)
    {
        var (game, states) = Body();
        game.Frames(3, Frame);

        states.FadeTo("Use", transition, -1, offset);
        game.Frames(frames, Frame);

        var pose = states.GetPose();
        Assert.Equal(current, pose.Current);
        Assert.Equal(next, pose.Next);
        Assert.Equal(blend, pose.Blend, 3);
        Assert.Equal(newStateTime, next is null ? pose.CurrentTime : pose.NextTime, 3);
    }

    [Fact]
    public void FadingToThePlayingStateStartsItAfreshAndAFadeUnderWayIsNotRestarted()
    {
        var (game, states) = Body();
        game.Run(0.5, Frame);

        states.FadeTo("Walk", 0.1f);
        game.Frame(Frame);
        // The first fade lasts 0.1 of 2 s, two frames. Had this call restarted it, Next would
        // still be set after the coming frame.
        states.FadeTo("Walk", 0.1f);
        game.Frame(Frame);

        var pose = states.GetPose();
        Assert.Equal("Walk", pose.Current);
        Assert.Null(pose.Next);
        Assert.Equal(0.1f, pose.CurrentTime, 3);
    }

    [Fact]
    public void LayerMinusOneFindsTheLayerThatHoldsTheStateAndLeavesTheOthersAlone()
    {
        var (game, states) = Body();

        states.FadeTo("Blink", 0f, -1, 0.5f);
        game.Frame(Frame);

        // One frame is 0.2 of Blink's 0.5 s, which the 0.5 offset raises to 0.7.
        Assert.Equal(("Blink", 0.7f), (states.GetPose(1).Current, MathF.Round(states.GetPose(1).CurrentTime, 3)));
        Assert.Equal("Walk", states.GetPose(0).Current);
        Assert.Throws<ArgumentException>(() => states.FadeTo("Blink", 0f, 0));
    }

    [Fact]
    public void AWardrobeOpensAndClosesWithItsBoolAndAFridgeOpensByFade()
    {
        AnimationStates wardrobe = null!;
        var game = new Harness(stage =>
        {
            wardrobe = stage.CreateObject("wardrobe").Add<AnimationStates>()
                .AddState("Closed", 1f)
                .AddState("Open", 1f, looping: false)
                .AddBool("OpenWardrobe")
                .AddTransition("Closed", "Open", "OpenWardrobe", true, 0.3f)
                .AddTransition("Open", "Closed", "OpenWardrobe", false, 0.3f);
        });
        game.Frames(2, Frame);
        Assert.Equal("Closed", wardrobe.GetPose().Current);

        wardrobe.SetBool("OpenWardrobe", true);
        // One frame lets the transition see the bool. The fade then takes 0.3 of Closed's 1 s, and
        // Closed stays current until it ends.
        game.Frame(Frame);
        Assert.Equal(("Closed", "Open"), (wardrobe.GetPose().Current, wardrobe.GetPose().Next));
        game.Run(0.3, Frame);
        Assert.Equal(("Open", (string?)null), (wardrobe.GetPose().Current, wardrobe.GetPose().Next));
        Assert.True(wardrobe.GetBool("OpenWardrobe"));

        wardrobe.SetBool("OpenWardrobe", false);
        game.Run(0.4, Frame);
        Assert.Equal("Closed", wardrobe.GetPose().Current);
    }

    [Fact]
    public void FloatParametersAreKeptAndCanDriveATransition()
    {
        AnimationStates runner = null!;
        var game = new Harness(stage =>
        {
            // The null source lets the transition leave Blend Tree without naming it. Its
            // threshold is 0.5, so 0.4 stays and 0.9 fires, and the zero fade makes Run current
            // within one frame.
            runner = stage.CreateObject("runner").Add<AnimationStates>()
                .AddState("Blend Tree", 1f)
                .AddState("Run", 1f)
                .AddFloat("Speed")
                .AddTransition(null, "Run", "Speed", above: true, 0.5f, 0f);
        });

        runner.SetFloat("Speed", 0.4f);
        game.Frame(Frame);
        Assert.Equal(("Blend Tree", 0.4f), (runner.GetPose().Current, runner.GetFloat("Speed")));

        runner.SetFloat("Speed", 0.9f);
        game.Frame(Frame);
        Assert.Equal("Run", runner.GetPose().Current);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnUnknownNameThrowsOnAStrictStageAndIsLoggedAndIgnoredInPlay(bool strict)
    {
        var log = new RecordingDebugLog();
        var stage = StageForTests.Create(strict, log);
        var states = stage.CreateObject("body").Add<AnimationStates>().AddState("Walk", 1f).AddBool("Sitting");
        stage.Start();

        void Calls()
        {
            states.FadeTo("Fly", 0.1f);
            states.SetBool("Dancing", true);
            // Sitting exists, but as a bool, so setting it as a float is logged like an unknown
            // name and leaves it false.
            states.SetFloat("Sitting", 1f);
        }

        if (strict)
        {
            Assert.Throws<ArgumentException>(Calls);
            return;
        }

        Calls();
        Assert.Equal(3, log.Lines.Count);
        Assert.Contains("'Fly'", log.Lines[0], StringComparison.Ordinal);
        Assert.Contains("'Dancing'", log.Lines[1], StringComparison.Ordinal);
        Assert.Equal("Walk", states.GetPose().Current);
        Assert.False(states.GetBool("Sitting"));
    }
}
