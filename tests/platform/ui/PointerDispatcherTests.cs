/*
 * Checks how pointer input becomes button clicks, mostly through PointerTimeline, which turns a
 * line of steps into frames on a stage with buttons A and B. The first theories compare the
 * letters gathered in Clicks, or the hover flag, with what a timeline should give. The facts after
 * them add listeners of their own to see order, hiding and failure. The last fact leaves
 * PointerTimeline out and goes through Runtime, so that the frame loop itself has to pass the
 * pointer on.
 */
using System.Numerics;
using Fernhollow.Platform.Hosting;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Tests.Support;
using Fernhollow.Platform.Ui;

namespace Fernhollow.Platform.Tests.Ui;

public sealed class PointerDispatcherTests
{
    /// <summary>
    /// Lock, hide, show and destroy run no frame of their own. In "press A, hide A, show A, release
    /// A" no dispatch happens while A is hidden, yet the press must be lost, so a check of A's
    /// state at the release alone would not be enough. In "press A, tap A, release A" the tap's
    /// frame reports the button up, which ends the first hold, and brings a press of its own: two
    /// clicks from three steps.
    /// </summary>
    [Theory]
    [InlineData("press A, release A", "A")]
    [InlineData("press A, release A, press B, release B", "AB")]
    [InlineData("press A, move off, move A, release A", "A")]
    [InlineData("press A, release B", "")]
    [InlineData("press A, move B, release B", "")]
    [InlineData("press off, move A, release A", "")]
    [InlineData("lock A, press A, release A", "")]
    [InlineData("hide A, press A, release A", "")]
    [InlineData("press A, lock A, release A", "")]
    [InlineData("lock A, press A, unlock A, release A", "")]
    [InlineData("press A, hide A, show A, release A", "")]
    [InlineData("hide A, press A, show A, release A", "")]
    [InlineData("press A, destroy A, release A, press B, release B", "B")]
    [InlineData("press A, lock B, release A", "A")]
    [InlineData("tap A, move A", "A")]
    [InlineData("tap A, tap A, move A", "AA")]
    [InlineData("press A, tap A, release A", "AA")]
    [InlineData("tap off, move A", "")]
    public void AClickIsAPressAndAReleaseOverALiveButton(string timeline, string expectedClicks) =>
        Assert.Equal(expectedClicks, new PointerTimeline().Play(timeline).Clicks.ToString());

    /// <summary>
    /// Both buttons share one spot, so "press A" and "press B" point at the same pixel and the
    /// letter that comes out shows who took the press. The higher layer wins, below zero too (-5
    /// beats -6), and a tie goes to B, which was created later. A hidden top button lets the press
    /// through, while a locked one swallows it and nobody is clicked.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "press A, release A", "B")]
    [InlineData(1, 0, "press A, release A", "A")]
    [InlineData(0, 1, "press A, release A", "B")]
    [InlineData(-5, -6, "press A, release A", "A")]
    [InlineData(1, 0, "hide A, press B, release B", "B")]
    [InlineData(1, 0, "lock A, press B, release B", "")]
    public void OverlappingButtonsGiveThePressToTheTopLayerThenTheLaterOne(int layerA, int layerB, string timeline, string expectedClicks) =>
        Assert.Equal(expectedClicks, new PointerTimeline(overlapping: true, layerA, layerB).Play(timeline).Clicks.ToString());

    /// <summary>
    /// A locked button still counts as under the pointer, a hidden one does not, and a press held
    /// from A does not keep the answer true once the pointer has left.
    /// </summary>
    [Theory]
    [InlineData("move A", true)]
    [InlineData("move off", false)]
    [InlineData("hide A, move A", false)]
    [InlineData("lock A, move A", true)]
    [InlineData("press A, move off", false)]
    public void TellsWhetherThePointerIsOverAWidget(string timeline, bool expectedOver) =>
        Assert.Equal(expectedOver, new PointerTimeline().Play(timeline).Dispatcher.IsPointerOverUi);

    [Fact]
    public void ListenersRunInTheOrderAddedAndOneAddedDuringAClickWaitsForTheNext()
    {
        var timeline = new PointerTimeline();
        var button = timeline["A"];
        button.AddClickListener(() => timeline.Clicks.Append('1'));
        // This listener adds another '+' listener on each click. The second click therefore ends
        // in one '+', from the listener added during the first, while the one it adds itself waits
        // for a third.
        button.AddClickListener(() =>
        {
            timeline.Clicks.Append('2');
            button.AddClickListener(() => timeline.Clicks.Append('+'));
        });

        timeline.Play("press A, release A");

        Assert.Equal("A12", timeline.Clicks.ToString());

        timeline.Play("press A, release A");

        Assert.Equal("A12A12+", timeline.Clicks.ToString());
    }

    [Fact]
    public void AListenerMayHideItsOwnButtonAndTheClickStillCompletes()
    {
        var timeline = new PointerTimeline();
        var button = timeline["A"];
        button.AddClickListener(() => button.Owner.SetActive(false));
        button.AddClickListener(() => timeline.Clicks.Append("-after"));

        // The second listener has to run although the first has already stopped the button. The
        // pointer must then no longer count as over the UI, with no further frame played.
        timeline.Play("press A, release A");

        Assert.Equal("A-after", timeline.Clicks.ToString());
        Assert.False(button.IsRunning);
        Assert.False(timeline.Dispatcher.IsPointerOverUi);

        // The first press and release find A hidden and add nothing; only the pair after "show A"
        // adds a second "A-after".
        timeline.Play("press A, release A, show A, press A, release A");

        Assert.Equal("A-afterA-after", timeline.Clicks.ToString());
    }

    [Fact]
    public void InPlayAFailingListenerIsLoggedAndTheRestStillRun()
    {
        // Without strict the exception stays inside the dispatch. The throwing listener sits
        // between the one that writes 'A' and the one that writes '!', so "A!" shows that the
        // failure stopped neither.
        var timeline = new PointerTimeline(strict: false);
        timeline["A"].AddClickListener(() => throw new InvalidOperationException("shop closed"));
        timeline["A"].AddClickListener(() => timeline.Clicks.Append('!'));

        timeline.Play("press A, release A");

        Assert.Equal("A!", timeline.Clicks.ToString());
        Assert.Contains(timeline.Log.Lines, line => line.Contains("shop closed", StringComparison.Ordinal));
    }

    [Fact]
    public void UnderTestAFailingListenerIsThrown()
    {
        var timeline = new PointerTimeline(strict: true);
        timeline["A"].AddClickListener(() => throw new InvalidOperationException("shop closed"));

        // The press is played outside the assertion, so the exception has to come from the release
        // frame. The held state lives on between the two Play calls.
        timeline.Play("press A");

        Assert.Throws<InvalidOperationException>(() => timeline.Play("release A"));
    }

    [Fact]
    public void TheFrameLoopDeliversTheHostsPointerToTheButtons()
    {
        var clicks = 0;
        var hud = new SceneDefinition("hud", stage =>
        {
            var buy = stage.CreateObject("buy");
            buy.Add<UiRect>();
            buy.Add<UiButton>().AddClickListener(() => clicks++);
        }, []);
        var runtime = new Runtime(new SceneCatalog().Add(hud), new RuntimeSetup { Settings = new MemorySettings(), Log = new RecordingDebugLog(), Strict = true, ScreenSize = new Vector2(800f, 600f) });
        runtime.Load("hud");

        // The pointer goes to the middle of the 800 by 600 screen, where the button's UiRect lies
        // with its default settings.
        new Timeline(runtime, 1f / 60).Click(new Vector2(400f, 300f));

        Assert.Equal(1, clicks);
    }
}
