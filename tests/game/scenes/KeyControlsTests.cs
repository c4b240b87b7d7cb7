/*
 * The tests play the real scene catalog from the title screen, one simulated key or click at a
 * time, and read back which button has the focus, what is shown and what was stored. Each test
 * begins on the title with its first game focused, and those that need a home load it themselves.
 * Preferences sit in a store apart from the game's settings, and the options assertions compare
 * that store with the live window and sound services. The order of key presses matters throughout,
 * since each one starts from the focus the last one left.
 */
using System.Numerics;
using Fernhollow.Platform.Audio;
using Fernhollow.Platform.Hosting;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Settings;
using Fernhollow.Platform.Ui;
using Fernhollow.Preferences;
using Fernhollow.Scenes;
using Fernhollow.Sound;

namespace Fernhollow.Game.Tests.Scenes;

/// <summary>The keyboard's way through the title, the Esc menu and the options, what the options do at once, and the window size row against the monitor and the window's real size as a windowed host reports them.</summary>
public sealed class KeyControlsTests
{
    private readonly StoredSettings preferences = new();
    private readonly Timeline game;

    public KeyControlsTests()
    {
        // Settings and Preferences are two separate stores; only the preferences are kept in a
        // field, because the options are read back from there.
        var setup = new RuntimeSetup { Settings = new StoredSettings(), Preferences = preferences, Sound = new SoundCounter(GameSounds.CreateBank()), Log = new RecordingDebugLog(), Strict = true, ScreenSize = new Vector2(1280, 720) };
        game = new Timeline(new Runtime(GameScenes.CreateCatalog(), setup), 1f / 60);
        game.Runtime.Load(TitleScene.Name);
        // One frame runs before any test, so the title's first button already has the focus when
        // the first key arrives.
        game.Frame();
    }

    [Fact]
    public void TheTitleFocusesItsFirstGameMovesWithTheArrowsAndTabAndEnterStartsTheOneFocused()
    {
        Assert.Equal("The care home", Focused());
        game.Press(Key.Down);
        Assert.Equal("The classic home", Focused());
        // From the classic home BackTab returns to the care home, and Up from there wraps round to
        // Quit, the last button. Tab then wraps forward to the care home, which is why Enter
        // starts the facility scene.
        game.Press(Key.BackTab);
        game.Press(Key.Up);
        Assert.Equal("Quit", Focused());
        game.Press(Key.Tab);

        game.Press(Key.Enter);
        game.Frame();

        Assert.Equal(FacilityScene.Name, game.Stage.Name);
    }

    [Fact]
    public void EscapeOnTheTitleClosesWhatShowsThenAsksBeforeQuittingStartingOnStay()
    {
        game.Press(Key.F1);
        Assert.True(Shown(HelpOverlay.DialogName));

        // With the help open, Escape only closes it; the quit question needs a second Escape.
        game.Press(Key.Escape);
        Assert.False(Shown(HelpOverlay.DialogName));
        Assert.False(Shown(TitleScene.QuitQuestionName));

        game.Press(Key.Escape);
        Assert.True(Shown(TitleScene.QuitQuestionName));
        Assert.Equal("Stay", Focused());
        game.Press(Key.Enter);
        Assert.False(Shown(TitleScene.QuitQuestionName));

        // The first of these opens the question again and the second dismisses it, which must
        // count as staying: no quit is requested and the focus returns to the first game.
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        Assert.False(Shown(TitleScene.QuitQuestionName));
        Assert.False(game.Services.Session.QuitRequested);
        Assert.Equal("The care home", Focused());

        game.Press(Key.Escape);
        game.Press(Key.Left);
        Assert.Equal("Quit", Focused());
        game.Press(Key.Enter);
        Assert.True(game.Services.Session.QuitRequested);
    }

    [Fact]
    public void InTheMenuTabAndSpaceOpenTheOptionsAndEscapeGoesBackOneLevelAtATimeToTheButtonCameFrom()
    {
        game.Runtime.Load(FacilityScene.Name);
        game.Frame();
        // In play no button has the focus until the menu opens, and closing the menu takes it away
        // again.
        Assert.Null(Focused());

        game.Press(Key.Escape);
        Assert.Equal("Resume", Focused());
        game.Press(Key.Tab);
        // Space presses the focused button just as Enter does elsewhere; one Tab from Resume
        // stands on Options.
        game.Press(Key.Space);
        Assert.True(Shown(OptionsScreen.DialogName));
        Assert.Equal("<", Focused());

        game.Press(Key.Escape);
        Assert.False(Shown(OptionsScreen.DialogName));
        Assert.Equal("Options", Focused());
        game.Press(Key.Escape);
        Assert.False(game.Services.Session.Paused);
        Assert.Null(Focused());
    }

    [Fact]
    public void AChangedOptionIsKeptAndAppliedAtOnceToTheWindowTheSoundAndEveryCanvas()
    {
        // Two steps down from the first game pass the classic home and stop on the options button.
        game.Press(Key.Down);
        game.Press(Key.Down);
        game.Press(Key.Enter);

        Press("fullscreenMore");
        Press("uiScaleMore");
        Press("frameCapMore");
        Press("cameraFollowsOpeningsLess");
        Press("masterVolumeLess");
        Press("musicVolumeMore");
        Press("effectsVolumeLess");
        Press("reducedMotionMore");

        // The fallback is the opposite of the expected value, so a key that was never stored fails
        // here. The F11 check below does the same with 1.
        Assert.Equal(1, preferences.ReadInt(PlayerOptions.FullscreenKey, 0));
        Assert.True(game.Services.Window.Fullscreen);
        Assert.Equal(110, preferences.ReadInt(PlayerOptions.UiScaleKey, 0));
        // OfType drops the roots without a UiRect; the canvases left must have taken the stored
        // 110 percent as a zoom of 1.1.
        Assert.All(game.Stage.Roots.Select(r => r.Get<UiRect>()).OfType<UiRect>(), canvas => Assert.Equal(1.1f, canvas.Zoom));
        Assert.Equal(0, game.Services.Window.FrameCap);
        Assert.False(PlayerOptions.CameraFollowsOpenings(preferences));
        var levels = game.Services.SoundLevels!;
        // Master and effects come down to 0.7 and music goes up to it, so one expected value
        // serves all three; the tolerance absorbs float rounding.
        Assert.All([levels.Master, levels.Music, levels.Effects], level => Assert.Equal(0.7f, level, 0.001f));
        Assert.True(game.Services.Window.ReducedMotion);

        // F11 is the same switch, kept the same way.
        game.Press(Key.F11);
        Assert.Equal(0, preferences.ReadInt(PlayerOptions.FullscreenKey, 1));
        Assert.False(game.Services.Window.Fullscreen);
    }

    [Fact]
    public void APressAndReleaseInsideOneFrameIsStillAClick()
    {
        game.Tap(game.Stage.FindAction("options")!);

        Assert.True(Shown(OptionsScreen.DialogName));
    }

    [Fact]
    public void InTheOptionsLeftAndRightChangeTheFocusedRowsValueAndTheFocusStays()
    {
        game.Press(Key.Down);
        game.Press(Key.Down);
        game.Press(Key.Enter);
        // The options open with the focus on the master volume's "<", so Left takes the volume
        // down to 0.7.
        game.Press(Key.Left);
        Assert.Equal(0.7f, preferences.ReadFloat(PlayerOptions.MasterVolumeKey, 0f), 0.001f);
        Assert.Equal("<", Focused());
        // Tab moves to ">" in the same row, where two presses of Right go from 0.7 over 0.8 to
        // 0.9.
        game.Press(Key.Tab);
        game.Press(Key.Right);
        game.Press(Key.Right);
        Assert.Equal(0.9f, preferences.ReadFloat(PlayerOptions.MasterVolumeKey, 0f), 0.001f);
        Assert.Equal(">", Focused());

        // Off the rows, on Back, the arrows move the focus as anywhere else.
        game.Press(Key.BackTab);
        game.Press(Key.BackTab);
        Assert.Equal("Back", Focused());
        game.Press(Key.Right);
        Assert.Equal("<", Focused());
    }

    /// <summary>Back from a view opened from the menu, the focus is on the button that opened it.</summary>
    [Theory]
    [InlineData(1, Key.Escape, "Options")]
    [InlineData(2, Key.Escape, "Statistics")]
    [InlineData(5, Key.Escape, "Snapshots")]
    [InlineData(6, Key.Escape, "Reset")]
    [InlineData(3, Key.F1, "Title")]
    public void BackInTheMenuTheFocusIsOnTheButtonCameFrom(int tabs, Key back, string expected)
    {
        game.Runtime.Load(FacilityScene.Name);
        game.Frame();
        game.Press(Key.Escape);
        for (var i = 0; i < tabs; i++)
        {
            game.Press(Key.Tab);
        }

        // The F1 case opens the help over the menu while Title is focused, without pressing Title;
        // the other cases press the focused button.
        game.Press(back == Key.F1 ? Key.F1 : Key.Enter);
        // Shows that the focus really left the button, without which the last assertion could pass
        // with nothing opened.
        Assert.NotEqual(expected, FocusedName());
        game.Press(back);

        Assert.True(Shown("Menu"));
        Assert.Equal(expected, FocusedName());
    }

    /// <summary>A view opened with the pointer, and left with Esc, a second Esc or its own Back: the focus is on the button clicked.</summary>
    [Theory]
    [InlineData(FacilityScene.Name, "Statistics", Key.Escape)]
    [InlineData(ClassicScene.Name, "Statistics", Key.Escape)]
    [InlineData(FacilityScene.Name, "Options", Key.Escape)]
    [InlineData(FacilityScene.Name, "Snapshots", Key.Escape)]
    [InlineData(FacilityScene.Name, "Reset", Key.Escape)]
    [InlineData(FacilityScene.Name, "Statistics", Key.Enter)]
    public void BackInTheMenuFromAViewOpenedByAClickTheFocusIsOnTheButtonClicked(string scene, string opener, Key back)
    {
        game.Runtime.Load(scene);
        game.Frame();
        game.Press(Key.Escape);
        Press(opener);
        game.Frame();
        // The menu is hidden while the view is up, so finding it shown at the end means the view
        // was left.
        Assert.False(Shown("Menu"));

        // Enter presses the view's own first button where it is Back; the statistics' first is Milestones, so Tab to Back.
        if (back == Key.Enter)
        {
            game.Press(Key.Tab);
        }

        game.Press(back);

        Assert.True(Shown("Menu"));
        Assert.Equal(opener, FocusedName());
    }

    [Theory]
    [InlineData(FacilityScene.Name, "The care home")]
    [InlineData(ClassicScene.Name, "The classic home")]
    public void BackToTheTitleTheFocusIsOnTheGameCameFrom(string scene, string expected)
    {
        game.Runtime.Load(scene);
        game.Frame();
        // Escape opens the menu, three Tabs go from Resume to Title, and Enter presses it.
        foreach (var key in new[] { Key.Escape, Key.Tab, Key.Tab, Key.Tab, Key.Enter })
        {
            game.Press(key);
        }

        game.Frame();

        Assert.Equal(TitleScene.Name, game.Stage.Name);
        Assert.Equal(expected, Focused());
    }

    /// <summary>
    /// Shown: what the row reads with the window at its real size; then after "&gt;" (or "&lt;"), the size
    /// chosen and what the row reads once the window has taken it. Monitor 0 x 0: no host has reported.
    /// </summary>
    [Theory]
    [InlineData("800x600", "800x600", 1, "800 x 600", "800x600")]
    [InlineData("1920x1080", "1280x720", 1, "1280 x 720", "1600x900")]
    [InlineData("1920x1080", "1920x1080", 1, "1920 x 1080", "800x600")]
    [InlineData("1280x720", "1280x720", 1, "1280 x 720", "800x600")]
    [InlineData("1280x720", "800x600", -1, "800 x 600", "1280x720")]
    [InlineData("1920x1080", "1000x700", 1, "1000 x 700 (custom)", "1600x900")]
    [InlineData("0x0", "0x0", 1, "1280 x 720", "1600x900")]
    public void TheRowReadsTheRealSizeAndStepsOnlyToSizesThatFitTheMonitor(string monitor, string shown, int by, string reads, string chosen)
    {
        var (monitorWidth, monitorHeight) = Size(monitor);
        var (shownWidth, shownHeight) = Size(shown);
        var window = game.Services.Window;
        // Reported before the options open, so the row is first read with these sizes already
        // known.
        window.Report(monitorWidth, monitorHeight, shownWidth, shownHeight);
        game.Press(Key.Down);
        game.Press(Key.Down);
        game.Press(Key.Enter);
        Assert.Equal(reads, WindowSizeValue());

        // Steps skip sizes too big for the monitor and wrap at the ends: on 1280x720, "more" from
        // 1280x720 gives 800x600 and "less" from 800x600 gives 1280x720. From the custom 1000x700
        // on a 1920x1080 monitor the step lands on 1600x900.
        game.Click(game.Stage.FindByName(by > 0 ? "windowSizeMore" : "windowSizeLess")!);
        var stored = $"{preferences.ReadInt(PlayerOptions.WindowWidthKey, 0)}x{preferences.ReadInt(PlayerOptions.WindowHeightKey, 0)}";
        Assert.Equal(chosen, stored);
        // The choice has to reach the window service as well as the preferences.
        Assert.Equal(chosen, $"{window.Width}x{window.Height}");

        if (monitorWidth > 0)
        {
            // Plays the host's part by reporting the chosen size as the real one; after a frame
            // the row must read it, "1600x900" as "1600 x 900". With no monitor reported there is
            // no host to play, so this is skipped.
            window.Report(monitorWidth, monitorHeight, window.Width, window.Height);
            game.Frame();
            Assert.Equal(chosen.Replace("x", " x ", StringComparison.Ordinal), WindowSizeValue());
        }
    }

    private static (int, int) Size(string text) => (int.Parse(text.Split('x')[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(text.Split('x')[1], System.Globalization.CultureInfo.InvariantCulture));

    private string WindowSizeValue() => game.Stage.FindByName("windowSizeValue")!.Get<UiText>()!.Text;

    /// <summary>
    /// Gives the object's name, where Focused gives the label drawn on the button; the menu tests
    /// need the name to match the opener they clicked. Null when no shown button has the focus.
    /// </summary>
    private string? FocusedName() => game.Shown<UiButton>().FirstOrDefault(b => b.Focused)?.Owner.Name;

    private void Press(string name) => game.Click(game.Stage.FindByName(name)!);

    /// <summary>
    /// An object that isn't on the stage counts as not shown, the same as a hidden one.
    /// </summary>
    private bool Shown(string name) => game.Stage.FindByName(name)?.ActiveInScene ?? false;

    /// <summary>
    /// Reads the label from the button's first child, so a focused button must have one.
    /// </summary>
    private string? Focused() =>
        game.Shown<UiButton>().FirstOrDefault(b => b.Focused)?.Owner.GetChild(0).Get<UiText>()?.Text;
}
