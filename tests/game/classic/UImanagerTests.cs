/*
 * Checks the classic game's HUD by starting a game over a prepared settings store and reading
 * labels, sliders and buttons back from its UImanager. Saved values have to be in the store before
 * the harness builds the game, because the first assertions read the HUD before any time has run.
 * Later changes come from simulated clicks, direct calls on the UImanager or GameController, and
 * game.Run, which advances the clock by a number of seconds. Two helpers at the end find the
 * floating purchase texts and compare screen rectangles.
 */
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Ui;
using Fernhollow.Platform.Viewing;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Classic;

public sealed class UImanagerTests
{
    [Fact]
    public void TheHudShowsTheSavedBalancePricesAndBarsFromTheFirstFrameAndEachPaymentAfterIt()
    {
        // The saved counts 3 and 2 come back as slider values, and the two prices as label text.
        var game = GameHarness.Classic(GameHarness.Stored(
            ("balanceCurrent", 700), ("interierCurrentCountForNext", 3), ("oldmanCurrentCountForNext", 2), ("interierPrice", 16), ("oldmanPrice", 548)));
        var ui = game.The<UImanager>();

        Assert.Equal("700", ui._currentBaksText.Text);
        Assert.Equal(("16", "548", 3f, 2f, 100f), (ui._priceInterierText.Text, ui._priceOldmanText.Text, ui._sliderInterier.Value, ui._sliderOldman.Value, ui._sliderHappy.Maximum));
        Assert.False(ui.winPanel.ActiveSelf);
        // Stops just short of the first payment: the balance is still 700 after 1.9 seconds and
        // becomes 750 when the total reaches 2.
        game.Run(1.9);
        Assert.Equal("700", ui._currentBaksText.Text);
        game.Run(0.1);

        Assert.Equal("750", ui._currentBaksText.Text);
    }

    [Fact]
    public void ARestartWithFinishedFlagsShowsMaxForHappinessAndFurnitureAndTheStoredPriceOnADisabledResidentButton()
    {
        // The balance of 100,000 is far above the resident price of 1073, so a disabled button
        // here can't come from a lack of money. The resident count of 2 is past its maximum of 1,
        // which disables that button but leaves its stored price on show instead of MAX.
        var game = GameHarness.Classic(GameHarness.Stored(("happyIsFinish", 1), ("InterierIsFinish", 1), ("oldmanCountRoom1", 2), ("OldmanMaxRoom1", 1), ("oldmanPrice", 1073), ("balanceCurrent", 100_000)));
        var ui = game.The<UImanager>();

        Assert.Equal(("MAX", false, 0f), (ui._priceHappyText.Text, ui._buyHappyBtn.Interactable, ui._sliderHappy.Value));
        Assert.Equal(("MAX", false), (ui._priceInterierText.Text, ui._buyInterierBtn.Interactable));
        Assert.Equal(("1073", false), (ui._priceOldmanText.Text, ui._buyOldmanBtn.Interactable));
    }

    [Fact]
    public void OnceTheGameIsFinishedTheNextRoomButtonShowsTheWinPanelChargingNothingAndCloseHidesIt()
    {
        var game = GameHarness.Classic(ClassicStates.SecondRoomComplete(20_000));
        var ui = game.The<UImanager>();
        // Looked up before the panel is opened, so the lookup doesn't depend on the panel having
        // been shown.
        var close = game.Stage.FindAction(ClassicScene.CloseWinAction)!;

        game.Click(ui._buyNextRoomBtn);
        Assert.True(ui.winPanel.ActiveSelf);
        Assert.True(close.ActiveInScene);
        game.Click(close);
        Assert.False(ui.winPanel.ActiveSelf);
        game.Click(ui._buyNextRoomBtn);

        Assert.True(ui.winPanel.ActiveSelf);
        // The next-room button has been clicked twice by now, so an unchanged 20,000 shows that
        // neither click was charged.
        Assert.Equal(20_000, game.Settings.ReadInt("balanceCurrent", 0));
    }

    [Fact]
    public void EachResidentPurchaseFloatsATextThatRisesTwoHundredPixelsASecondAndGoesAfterFourFifthsOfASecond()
    {
        var game = GameHarness.Classic(GameHarness.Stored(("balanceCurrent", 10_000)));
        var ui = game.The<UImanager>();
        var controller = game.The<GameController>();

        controller.BuyOldman();
        game.Run(0.4);
        // The two purchases are 0.4 seconds apart, so their texts overlap in time but end
        // separately.
        controller.BuyOldman();
        var texts = Floating(ui);
        var first = texts[0].Get<UiRect>()!;
        var rise = first.Offset.Y;
        game.Run(0.2);
        // Offset.Y gets smaller as the text moves up, so the earlier offset minus the later one is
        // a positive rise: 200 pixels a second over 0.2 seconds gives 40.
        rise -= first.Offset.Y;

        Assert.Equal(["+1", "+1"], texts.Select(t => t.Get<UiText>()!.Text));
        Assert.Equal(200f * 0.2f, rise, 2);
        game.Run(0.3);
        // The first text would now be 0.9 seconds old and is gone, while the second is 0.5 seconds
        // old and remains. Another 0.4 seconds takes the second past its 0.8 as well.
        Assert.Single(Floating(ui));
        game.Run(0.4);
        Assert.Empty(Floating(ui));
    }

    [Fact]
    public void TheNextRoomButtonShowsItsPriceUnusableUntilAllowedAndAllowingTheRoomKeepsAMaxLabel()
    {
        var ui = GameHarness.Classic().The<UImanager>();
        var button = ui._buyNextRoomBtn.Get<UiButton>()!;

        // Calling this before the price is shown has no lasting effect: ShowButtonBuyNextRoom
        // leaves the button unusable, and only the call after it turns the button on.
        ui.SetInteractableBtn();
        ui.ShowButtonBuyNextRoom(10_000);
        Assert.Equal(("10000", false), (ui._buyNextRoomBtn.GetChild(0).Get<UiText>()!.Text, button.Interactable));
        ui.SetInteractableBtn();
        Assert.True(button.Interactable);
        ui.DisableBuyOldmanButton();
        // Allowing the room makes the three purchase buttons interactable again, even the resident
        // button that was just disabled, but doesn't touch its MAX label.
        ui.AllowButtonBuyNextRoom();

        Assert.Equal(("MAX", true, true, true), (ui._priceOldmanText.Text, ui._buyOldmanBtn.Interactable, ui._buyInterierBtn.Interactable, ui._buyHappyBtn.Interactable));
    }

    [Fact]
    public void ResetAsksFirstAndItsConfirmationEmptiesTheStoreForAFreshGame()
    {
        var game = GameHarness.Classic(ClassicStates.SecondRoomComplete(20_000));
        // The classic HUD tests keep their money under "balanceCurrent", so this extra key shows
        // that a reset empties the whole store and not just the classic entries.
        game.Settings.WriteInt("balance", 500);

        game.Click(game.Stage.FindAction(ClassicScene.ResetAction)!);
        Assert.Equal(500, game.Settings.ReadInt("balance", 0));
        game.Click(game.Stage.FindAction(ClassicScene.ResetAction + GameScenes.ConfirmSuffix)!);

        // Fetched after the confirmation so that the labels read below belong to the fresh game.
        var ui = game.The<UImanager>();
        Assert.Equal(["balanceCurrent", "happyCurrent"], game.Settings.SortedEntries().Select(e => e.Key));
        // The fallback of -1 tells a stored zero from a missing key.
        Assert.Equal(0, game.Settings.ReadInt("balanceCurrent", -1));
        Assert.Equal(["90", "10", "200"], [ui._priceHappyText.Text, ui._priceInterierText.Text, ui._priceOldmanText.Text]);
        Assert.Single(game.All<GrandMan>());
    }

    [Fact]
    public void TheHudFitsOnA1280By720ScreenWithoutOverlapAndItsBarsCountFivePurchases()
    {
        var game = GameHarness.Classic();
        var ui = game.The<UImanager>();
        var screen = ViewCamera.DefaultViewportSize;
        var controls = new[] { ui._buyHappyBtn.Owner, ui._buyInterierBtn.Owner, ui._buyOldmanBtn.Owner, ui._buyNextRoomBtn, game.Stage.FindAction(ClassicScene.ResetAction)!, ui._currentBaksText.Owner.Parent! };
        var rects = controls.Select(c => c.Get<UiRect>()!.ScreenRectFor(screen)).ToList();

        Assert.All(rects, r => Assert.True(r.Min.X >= 0 && r.Min.Y >= 0 && r.Max.X <= screen.X && r.Max.Y <= screen.Y, r.ToString()));
        // Skip(i + 1) pairs a control only with those after it, so the six controls give 15 pairs
        // and none is compared with itself.
        Assert.All(rects.SelectMany((a, i) => rects.Skip(i + 1).Select(b => (a, b))), p => Assert.False(Overlap(p.a, p.b), $"{p.a} {p.b}"));
        Assert.Equal((5f, 5f), (ui._sliderInterier.Maximum, ui._sliderOldman.Maximum));
    }

    /// <summary>
    /// The result is a snapshot of the resident button's children, so it has to be taken again
    /// after time has run to see which texts are left.
    /// </summary>
    private static List<Platform.Scene.SceneObject> Floating(UImanager ui) => [.. ui._buyOldmanBtn.Owner.Children.Where(c => c.Name == "SpeedBuffText")];

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge don't overlap: one ending
    /// at x = 100 and another starting at 100 pass.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
