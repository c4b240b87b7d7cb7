/*
 * Checks the classic game's economy: prices, income, furniture, residents and the step to the next
 * room. A test builds a harness from stored settings, buys through the controller or by clicking a
 * button, lets game time run where income or the view matters, and compares settings, labels and
 * scene objects. The controller and the buttons are separate routes: a direct call goes past a
 * button's interactable state, while a click depends on it. Income arrives in two-second ticks, so
 * the length of a run decides how many payments an expected balance includes.
 */
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Ui;

namespace Fernhollow.Game.Tests.Classic;

public sealed partial class GameControllerTests
{
    /// <summary>
    /// The rows fit factors of 1.1, 1.18 and 1.4, with the fraction dropped before the next step:
    /// 99 becomes 108.9 and is stored as 108, then 108 becomes 118.8 and is stored as 118.
    /// Precision matters at 200 times 1.4: the single product rounds to 280, while the single
    /// factor widened to double gives just under 280 and truncates to 279.
    /// </summary>
    [Theory]
    [InlineData("happy", "happyPrice", new[] { 90, 99, 108, 118, 129, 141, 155, 170, 187, 205, 225, 247, 271 })]
    [InlineData("furniture", "interierPrice", new[] { 10, 11, 12, 14, 16, 18, 21, 24, 28, 33, 38, 44, 51 })]
    [InlineData("resident", "oldmanPrice", new[] { 200, 280, 392, 548, 767, 1073, 1502, 2102, 2942, 4118, 5765 })]
    public void EachPurchaseRaisesItsPriceByItsFactorInSinglePrecisionTruncated(string purchase, string key, int[] ladder)
    {
        var game = GameHarness.Classic(GameHarness.Stored(("balanceCurrent", 1_000_000)));
        var controller = game.The<GameController>();
        var prices = new List<int> { ladder[0] };

        for (var i = 1; i < ladder.Length; i++)
        {
            // The resident row makes ten purchases although the fifth fills the first room and
            // disables its button. That works because the controller is called directly.
            Buy(controller, purchase);
            prices.Add(game.Settings.ReadInt(key, 0));
        }

        Assert.Equal(ladder, prices);
    }

    /// <summary>
    /// The rows work out as 50 + 50 * 1 / 10 = 55, 50 + 50 * 3 / 10 = 65 and 100 + 100 * 7 / 10 =
    /// 170.
    /// </summary>
    [Theory]
    [InlineData(50, 1, 55)]
    [InlineData(50, 3, 65)]
    [InlineData(100, 7, 170)]
    public void AHappinessPurchaseSetsTheIncomeToTheBasePlusATenthOfBaseTimesHappiness(int incomeBase, int happiness, int income)
    {
        // Happiness is saved one lower because the click itself adds one, and the income is
        // computed from the raised value.
        var game = GameHarness.Classic(GameHarness.Stored(("balanceCurrent", 1000), ("balanceHowManyAdd", incomeBase), ("happyCurrent", happiness - 1)));
        var ui = game.The<UImanager>();

        game.Click(ui._buyHappyBtn);
        // Read before any time passes, as floating texts are short-lived.
        var floating = ui._buyHappyBtn.Owner.Children.Single(c => c.Name == "HappyBuffText").Get<UiText>()!.Text;
        game.Run(2);

        Assert.Equal(happiness, game.Settings.ReadInt("happyCurrent", 0));
        Assert.Equal($"${income} /", floating);
        // Two seconds bring one payment at the new income, so the first row ends at 1000 - 90 + 55
        // = 965.
        Assert.Equal(1000 - 90 + income, game.Settings.ReadInt("balanceCurrent", 0));
    }

    [Fact]
    public void AFirstStartShowsTheStartPricesAndOneResidentAndPaysFiftyTwoSecondsLater()
    {
        var game = GameHarness.Classic();
        var ui = game.The<UImanager>();

        Assert.Equal(["90", "10", "200", "10000"], [ui._priceHappyText.Text, ui._priceInterierText.Text, ui._priceOldmanText.Text, NextRoomLabel(ui).Text]);
        Assert.Single(game.All<GrandMan>());
        // The default of -1 tells a stored zero from a missing key.
        Assert.Equal(0, game.Settings.ReadInt("balanceCurrent", -1));
        Assert.False(ui._buyInterierBtn.Interactable);

        // Stopping just short of two seconds shows that nothing is paid early; the last 0.02
        // completes the tick.
        game.Run(1.98);
        Assert.Equal(0, game.Settings.ReadInt("balanceCurrent", -1));
        game.Run(0.02);

        Assert.Equal(50, game.Settings.ReadInt("balanceCurrent", 0));
        // Fifty covers the furniture price of 10 but not 90 or 200, and the next room also waits
        // for a complete first room.
        Assert.Equal((true, false, false, false), (ui._buyInterierBtn.Interactable, ui._buyHappyBtn.Interactable, ui._buyOldmanBtn.Interactable, NextRoom(ui).Interactable));
    }

    [Fact]
    public void ARestartPaysFiftyWhateverHappinessWasBoughtBeforeUntilTheNextHappinessPurchase()
    {
        // The formula would give 100 + 100 * 5 / 10 = 150 for these values, yet the first tick
        // pays 50.
        var game = GameHarness.Classic(GameHarness.Stored(("balanceCurrent", 90), ("happyCurrent", 5), ("balanceHowManyAdd", 100)));

        game.Run(2);
        Assert.Equal(140, game.Settings.ReadInt("balanceCurrent", 0));
        game.The<GameController>().BuyHappy();
        game.Run(2);

        // The purchase takes 140 down to 50 and raises happiness to 6, so the next tick pays 100 +
        // 60 = 160.
        Assert.Equal(50 + 160, game.Settings.ReadInt("balanceCurrent", 0));
    }

    [Theory]
    [InlineData("happy", 90)]
    [InlineData("furniture", 10)]
    [InlineData("resident", 200)]
    public void APurchaseNeedsItsPriceExactlyAndWithLessChangesNothingButTheResidentCounterNotice(string purchase, int price)
    {
        var game = GameHarness.Classic(GameHarness.Stored(("balanceCurrent", price - 1)));
        var controller = game.The<GameController>();
        var told = new List<string>();
        // Subscribed after start-up, so the list holds only what the purchase attempts announce.
        controller.ChangeOldmanSlider.Subscribe(v => told.Add($"slider {v}"));
        controller.ChangeOldman.Subscribe(() => told.Add("oldman"));
        var before = Keys(game);

        Buy(controller, purchase);

        Assert.Equal(price - 1, controller.balanceCurrent);
        // A refused resident purchase still writes its counter and sends both notices; the other
        // two leave the set of keys as it was.
        Assert.Equal(purchase == "resident" ? [.. before, "oldmanCurrentCountForNext"] : before, Keys(game));
        Assert.Equal(purchase == "resident" ? ["slider 0", "oldman"] : [], told);

        // One more coin makes the balance equal to the price, which is enough and leaves exactly
        // zero.
        controller.AddBalanceCurrent(1);
        Buy(controller, purchase);

        Assert.Equal(0, controller.balanceCurrent);
    }

    [Fact]
    public void EveryFifthFurniturePurchaseOpensTheNextPieceWithItsSparksAndWidensTheView()
    {
        var game = GameHarness.Classic(GameHarness.Stored(("balanceCurrent", 10_000)));
        var controller = game.The<GameController>();
        var ui = game.The<UImanager>();
        var pieces = Furniture(game, 0);
        var counters = new List<(int Stored, float Bar)>();

        for (var i = 0; i < 5; i++)
        {
            controller.BuyInterier();
            counters.Add((game.Settings.ReadInt("interierCurrentCountForNext", -1), ui._sliderInterier.Value));
        }

        // The fifth purchase resets the counter instead of storing 5, and the bar follows it to 0.
        Assert.Equal([(1, 1f), (2, 2f), (3, 3f), (4, 4f), (0, 0f)], counters);
        // The first piece is open from the start, so the first completed count opens the piece at
        // index 1.
        Assert.Equal([true, true, false, false, false, false], pieces.Select(p => p.ActiveSelf));
        Assert.Equal(2, game.Settings.ReadInt("openedInteractiveObject", 0));
        Assert.Equal(pieces[1].Position, game.Stage.Roots.Single(r => r.Name == "Opening sparks").Position);
        game.Run(1);
        // The view grows frame by frame and may pass 6.75 on its last step, hence the allowance of
        // one frame time.
        Assert.InRange(game.Settings.ReadFloat("CameraSize", 0f), 6.75f, 6.75f + GameHarness.FrameTime);
    }

    [Fact]
    public void TheFirstRoomIsFinishedByItsFirstBoughtResidentWhichShowsMaxAndEachPurchaseFloatsAText()
    {
        var game = GameHarness.Classic(GameHarness.Stored(("balanceCurrent", 10_000)));
        var controller = game.The<GameController>();
        var ui = game.The<UImanager>();

        // Four purchases only fill the counter, so the resident count stays at one. No frame runs
        // between them, which leaves all four floating texts present to be counted.
        for (var i = 0; i < 4; i++)
        {
            controller.BuyOldman();
        }

        Assert.Single(game.All<GrandMan>());
        Assert.Equal(4, ui._buyOldmanBtn.Owner.Children.Count(c => c.Name == "SpeedBuffText"));
        controller.BuyOldman();

        Assert.Equal(2, game.All<GrandMan>().Count);
        // The first room's cap is two residents, so the one just added sets both the finish mark
        // and the room's own max mark.
        Assert.Equal([("OldmanIsFinish", 1), ("OldmanMaxRoom1", 1), ("oldmanCountRoom1", 2), ("oldmanCurrentCountForNext", 0)], Values(game, "OldmanIsFinish", "OldmanMaxRoom1", "oldmanCountRoom1", "oldmanCurrentCountForNext"));
        Assert.Equal(("MAX", false, 0f), (ui._priceOldmanText.Text, ui._buyOldmanBtn.Interactable, ui._sliderOldman.Value));
        game.Run(1);
        Assert.DoesNotContain(ui._buyOldmanBtn.Owner.Children, c => c.Name == "SpeedBuffText");
    }

    [Fact]
    public void TheSecondRoomStartsWithOneResidentAndIsFinishedByItsSecondBoughtOne()
    {
        // The room begins with one resident and its cap is three, so two more are needed at five
        // purchases each: the mark must appear at the tenth and not before.
        var game = GameHarness.Classic(ClassicStates.SecondRoomBuilding(1_000_000));
        var controller = game.The<GameController>();
        var finished = new List<int>();

        for (var i = 0; i < 10; i++)
        {
            controller.BuyOldman();
            finished.Add(game.Settings.ReadInt("OldmanIsFinish", 0));
        }

        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 0, 1], finished);
        Assert.Equal(3, game.Settings.ReadInt("oldmanCountRoom2", 0));
        Assert.True(game.Settings.Contains("OldmanMaxRoom2"));
        Assert.Equal(3, Residents(game, 1).Count);
    }

    [Fact]
    public void BuyingTheSecondRoomPaysOpensItMovesTheViewAndStartsItWithOneResidentAndItsFirstPiece()
    {
        var game = GameHarness.Classic(ClassicStates.FirstRoomComplete(15_000));
        var ui = game.The<UImanager>();
        var second = Room(game, 1);
        // These three values differ from what a new room starts with, so the checks below can tell
        // a reset from a value that was never touched.
        ui._priceInterierText.Text = "MAX";
        game.Settings.WriteFloat("CameraSize", 9f);
        game.Settings.WriteFloat("MoveSpeed", 0.7f);

        Assert.True(NextRoom(ui).Interactable);
        game.Click(NextRoom(ui));

        // The missing-key default of -1 matters here: each zero in this list must really have been
        // written. The balance is 15,000 less the 10,000 price.
        Assert.Equal(
            [("InterierIsFinish", 0), ("OldmanIsFinish", 0), ("balanceCurrent", 5000), ("balanceHowManyAdd", 100), ("currentRoomIndex", 1), ("finish", 1),
                ("happyIsFinish", 0), ("interierCurrentCountForNext", 0), ("oldmanCountRoom2", 1), ("openedInteractiveObject", 1)],
            Values(game, "InterierIsFinish", "OldmanIsFinish", "balanceCurrent", "balanceHowManyAdd", "currentRoomIndex", "finish", "happyIsFinish", "interierCurrentCountForNext", "oldmanCountRoom2", "openedInteractiveObject"));
        Assert.Equal(0.4f, game.Settings.ReadFloat("MoveSpeed", 0f));
        Assert.Equal((true, true, true, 0f, 0f), (ui._buyOldmanBtn.Interactable, ui._buyInterierBtn.Interactable, ui._buyHappyBtn.Interactable, ui._sliderOldman.Value, ui._sliderInterier.Value));
        // The resident price carries over from the first room rather than returning to 200; 1073
        // is what five purchases from 200 reach.
        Assert.Equal(["90", "627", "1073"], [ui._priceHappyText.Text, ui._priceInterierText.Text, ui._priceOldmanText.Text]);
        Assert.False(game.Stage.Roots.Single(r => r.Name == "Wall between the rooms").ActiveSelf);
        Assert.False(game.Stage.Roots.Single(r => r.Name == "Second room for sale").ActiveSelf);
        Assert.True(second.ActiveSelf);
        Assert.Equal([true, false, false, false, false, false], Furniture(game, 1).Select(p => p.ActiveSelf));
        Assert.Single(Residents(game, 1));
        // The first room keeps its two residents beside the new one.
        Assert.Equal(3, game.All<GrandMan>().Count);

        // The income stays 50 until the next happiness purchase; the view is back to 6 after three seconds.
        game.Run(3);
        // Three seconds contain a single tick, at two seconds.
        Assert.Equal(5000 + 50, game.Settings.ReadInt("balanceCurrent", 0));
        Assert.Equal(6f, game.Settings.ReadFloat("CameraSize", 0f));
        game.Run(6);
        Assert.InRange(game.The<global::CameraMovement>().Owner.Position.X, second.Position.X - 2f, second.Position.X - 2f + 0.01f);
    }

    /// <summary>
    /// The last column is a code, not the room reached: -1 means the click does nothing, 0 that it
    /// buys the second room, and 1 that it wins the game.
    /// </summary>
    [Theory]
    [InlineData("first room building", "10000", false, -1)]
    [InlineData("first room complete", "10000", true, 0)]
    [InlineData("second room building", "20000", false, -1)]
    [InlineData("second room complete", "20000", true, 1)]
    public void TheNextRoomButtonShowsThePriceOfItsRoomAndOnlyACompleteRoomLetsItBuyOrWin(string state, string label, bool interactable, int roomAfterClick)
    {
        // Both unfinished rooms get 50,000, well above either price, so only their being
        // incomplete can keep the button disabled. The complete ones get exactly the price.
        var game = GameHarness.Classic(state switch
        {
            "first room building" => GameHarness.Stored(("balanceCurrent", 50_000)),
            "first room complete" => ClassicStates.FirstRoomComplete(10_000),
            "second room building" => ClassicStates.SecondRoomBuilding(50_000),
            _ => ClassicStates.SecondRoomComplete(20_000),
        });
        var ui = game.The<UImanager>();
        var balance = game.Settings.ReadInt("balanceCurrent", 0);

        Assert.Equal((label, interactable), (NextRoomLabel(ui).Text, NextRoom(ui).Interactable));
        game.Click(NextRoom(ui));

        // Only the purchase from the first room takes money; winning needs 20,000 but leaves it in
        // place.
        Assert.Equal(roomAfterClick == 0 ? balance - 10_000 : balance, game.Settings.ReadInt("balanceCurrent", 0));
        Assert.Equal(roomAfterClick == 1, ui.winPanel.ActiveSelf);
        Assert.Equal(roomAfterClick == 0 || state.StartsWith("second", StringComparison.Ordinal) ? 1 : 0, game.Settings.ReadInt("currentRoomIndex", 0));
    }

    /// <summary>
    /// Calls the controller without looking at the buttons. A word other than happy or furniture
    /// buys a resident, so a misspelt row would not fail here.
    /// </summary>
    private static void Buy(GameController controller, string purchase)
    {
        switch (purchase)
        {
            case "happy":
                controller.BuyHappy();
                break;
            case "furniture":
                controller.BuyInterier();
                break;
            default:
                controller.BuyOldman();
                break;
        }
    }

    private static UiButton NextRoom(UImanager ui) => ui._buyNextRoomBtn.Get<UiButton>()!;

    private static UiText NextRoomLabel(UImanager ui) => ui._buyNextRoomBtn.GetChild(0).Get<UiText>()!;

    /// <summary>
    /// Holds the keys alone, so a changed value under an existing key goes unnoticed by comparisons
    /// of this list.
    /// </summary>
    private static List<string> Keys(GameHarness game) => [.. game.Settings.SortedEntries().Select(e => e.Key)];

    /// <summary>
    /// A missing key reads as -1, which keeps it apart from a stored 0.
    /// </summary>
    private static List<(string, int)> Values(GameHarness game, params string[] keys) => [.. keys.Select(k => (k, game.Settings.ReadInt(k, -1)))];

    private static Platform.Scene.SceneObject Room(GameHarness game, int index) => game.The<GameController>().roomObjects[index];

    /// <summary>
    /// Lists hidden pieces too, in child order, which is the order in which they open.
    /// </summary>
    private static List<Platform.Scene.SceneObject> Furniture(GameHarness game, int room) => [.. Room(game, room).Get<global::Room>()!.InteractiveObjects.Children];

    /// <summary>
    /// Residents are told apart by their parent object, so one belongs to the room it is attached
    /// to, wherever it stands.
    /// </summary>
    private static List<GrandMan> Residents(GameHarness game, int room) => [.. game.All<GrandMan>().Where(r => r.Owner.Parent == Room(game, room))];
}
