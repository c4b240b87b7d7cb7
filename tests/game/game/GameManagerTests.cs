/*
 * Checks the facility game as a whole: GameManager's income and purchases, the UIManager that
 * shows them, the rooms they open, the camera and the reset. A test picks a tuning and a home,
 * stores a starting state, then clicks buttons or lets time run and compares the HUD with the
 * settings. Income is paid once a second as open residents × (base + addition × happiness
 * purchases). A purchase charges the price shown before the click, and the HUD is refreshed
 * straight after it, without waiting for the next payment.
 */
using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Ui;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Game;

public sealed class GameManagerTests
{
    /// <summary>No income unless a test asks for it, so that balances stay where the test puts them.</summary>
    private static readonly FacilityTuning Still = FacilityTuning.Default with { MoneyByTimerDefault = 0, StartPiecesOpened = 2, StartResidentsOpened = 1 };

    /// <summary>
    /// Each room has four pieces and two residents, so stored counts of 4 and 2 make one complete.
    /// </summary>
    private static readonly HomePlan TwoRooms = TestHomes.Rooms((4, 2), (4, 2));

    [Fact]
    public void AFreshGameRestoresTheDefaultBalanceAndPaysItsFirstIncomeOneSecondAfterStart()
    {
        var game = GameHarness.Facility(FacilityTuning.Default with { BalanceDefault = 100, MoneyByTimerDefault = 3, StartResidentsOpened = 1 }, TwoRooms);
        var ui = game.The<UIManager>();

        Assert.Equal(100, game.Settings.ReadInt("balance", 0));
        // At 0.9 seconds the HUD already names the income of 3, but nothing has been paid; the
        // next tenth completes the first second and makes 103.
        game.Run(0.9);
        Assert.Equal("100", ui.balanceText.Text);
        Assert.Equal("+$3/s", ui.balanceHintText.Text);

        game.Run(0.1);
        Assert.Equal("103", ui.balanceText.Text);
        Assert.Equal(103, game.Settings.ReadInt("balance", 0));
    }

    [Fact]
    public void IncomeIsTheOpenResidentsTimesTheBaseAndTheHappinessBonus()
    {
        var game = GameHarness.Facility(
            FacilityTuning.Default with { MoneyByTimerDefault = 3, AdditionMoney = 5 },
            TwoRooms,
            GameHarness.Stored(("room0Characters", 2), ("buyHappyCount", 1)));
        var ui = game.The<UIManager>();

        // Two residents × (3 + 5 × 1) = 16.
        Assert.Equal(16, game.The<GameManager>().MoneyByTimer);
        Assert.Equal("+$16/s", ui.balanceHintText.Text);
        // The happiness hint is the whole bonus after one more purchase, 5 × 2 = 10, and not the
        // increase.
        Assert.Equal("next +$10/s", ui.happyHintText.Text);
        Assert.Equal("x2$/s", ui.characterHintText.Text);
    }

    [Fact]
    public void WithoutResidentsTheIncomeIsZeroYetTheHudIsRefreshedEverySecond()
    {
        var game = GameHarness.Facility(Still with { StartResidentsOpened = 0, BalanceDefault = 70 }, TwoRooms);
        var ui = game.The<UIManager>();

        game.Run(1);

        Assert.Equal("70", ui.balanceText.Text);
        Assert.Equal("+$0/s", ui.balanceHintText.Text);
        // An income of 0 must not skip the refresh, as the prices and button states come with it.
        Assert.Equal("40", ui.interactivePriceText.Text);
    }

    /// <summary>
    /// The offset is added to the price, so 0 means having exactly enough, which is sufficient, and
    /// -1 means being one short.
    /// </summary>
    [Theory]
    [InlineData(FacilityScene.FurnitureAction, -1, false)]
    [InlineData(FacilityScene.FurnitureAction, 0, true)]
    [InlineData(FacilityScene.ResidentAction, -1, false)]
    [InlineData(FacilityScene.ResidentAction, 0, true)]
    [InlineData(FacilityScene.HappyAction, -1, false)]
    [InlineData(FacilityScene.HappyAction, 0, true)]
    [InlineData(FacilityScene.HappyAction, 1, true)]
    [InlineData(FacilityScene.RoomAction, -1, false)]
    [InlineData(FacilityScene.RoomAction, 0, true)]
    public void AButtonIsInteractableOnceTheBalanceReachesItsPrice(string action, int offset, bool interactable)
    {
        var room = action == FacilityScene.RoomAction;
        var price = action switch
        {
            FacilityScene.FurnitureAction => Still.Furniture.PriceDefault,
            FacilityScene.ResidentAction => Still.Residents.PriceDefault,
            FacilityScene.HappyAction => Still.Happiness.PriceDefault,
            _ => Still.Rooms.PriceDefault,
        };
        var game = GameHarness.Facility(Still, TwoRooms, s =>
        {
            s.WriteInt("balance", price + offset);
            // A room is on sale only when the current one is complete, so its cases also fill room
            // 0; otherwise the button would stay off whatever the balance.
            if (room)
            {
                s.WriteInt("room0Interactives", 4);
                s.WriteInt("room0Characters", 2);
            }
        });

        game.Run(1);

        Assert.Equal(interactable, game.Stage.FindAction(action)!.Get<UiButton>()!.Interactable);
    }

    [Fact]
    public void EveryThirdFurniturePurchaseFocusesTheCurrentRoomAndOpensItsNextPiece()
    {
        // Two rooms are open, so purchases go to room 1. It starts with two pieces shown, which
        // makes the piece at index 2 the next to open.
        var game = GameHarness.Facility(Still with { FurnitureClicksForOpen = 3 }, TwoRooms, GameHarness.Stored(("balance", 1000), ("roomsOpened", 2)));
        var ui = game.The<UIManager>();
        var pieces = RoomAt(game, 1).interactivesParent;
        var seen = new List<(string Price, float Slider, bool Third)>();

        for (var i = 0; i < 3; i++)
        {
            game.Click(ui.interactiveButton);
            // Recorded after each click with no time run in between, so the values show the
            // refresh made by the purchase itself.
            seen.Add((ui.interactivePriceText.Text, ui.interactiveSlider.Value, pieces.GetChild(2).ActiveSelf));
        }

        // The price shown is already the next one, and the slider goes back to 0 as the third
        // purchase completes an opening.
        Assert.Equal([("80", 1f, false), ("160", 2f, false), ("240", 0f, true)], seen);
        // The three clicks cost 40, 80 and 160, the prices shown before them, and leave 720.
        Assert.Equal(1000 - 40 - 80 - 160, game.Settings.ReadInt("balance", 0));
        Assert.Single(game.Stage.Roots, r => r.Name == "Buying effect");
        game.Run(5);
        Assert.True(Vector3.Distance(RoomAt(game, 1).pointForCamera, game.The<CameraMovement>().Owner.Position) < 0.1f);
    }

    [Fact]
    public void AResidentOpeningRaisesTheIncomeAtOnce()
    {
        // One click is enough to open a resident here, so a single purchase takes the count from 1
        // to 2 and the income from 4 to 8.
        var game = GameHarness.Facility(FacilityTuning.Default with { MoneyByTimerDefault = 4, ResidentClicksForOpen = 1 }, TwoRooms, s => s.WriteInt("balance", 1000));
        var manager = game.The<GameManager>();

        game.Click(game.The<UIManager>().characterButton);

        Assert.Equal(8, manager.MoneyByTimer);
        Assert.Equal("x2$/s", game.The<UIManager>().characterHintText.Text);
    }

    [Fact]
    public void WithNothingLeftToOpenTheFurnitureAndResidentButtonsShowMaxWhateverTheBalance()
    {
        var game = GameHarness.Facility(Still, TwoRooms, GameHarness.Stored(("balance", 1_000_000), ("room0Interactives", 4), ("room0Characters", 2)));
        var ui = game.The<UIManager>();

        game.Run(1);

        // With nothing left to open the slider stands full, at the number of clicks per opening,
        // and not at the 0 of a fresh round.
        Assert.Equal(("MAX", false, Still.FurnitureClicksForOpen), (ui.interactivePriceText.Text, ui.interactiveButton.Interactable, (int)ui.interactiveSlider.Value));
        Assert.Equal(("MAX", false, Still.ResidentClicksForOpen), (ui.characterPriceText.Text, ui.characterButton.Interactable, (int)ui.characterSlider.Value));
        Assert.True(ui.roomButton.Interactable);
    }

    /// <summary>
    /// The first two cases are one piece or one resident short. The balance of a million rules out
    /// the price as the reason for a disabled button.
    /// </summary>
    [Theory]
    [InlineData(3, 2, false)]
    [InlineData(4, 1, false)]
    [InlineData(4, 2, true)]
    public void ARoomCanBeBoughtOnlyOnceTheCurrentRoomIsComplete(int pieces, int residents, bool interactable)
    {
        var game = GameHarness.Facility(Still, TwoRooms, GameHarness.Stored(("balance", 1_000_000), ("room0Interactives", pieces), ("room0Characters", residents)));

        game.Run(1);

        Assert.Equal(interactable, game.The<UIManager>().roomButton.Interactable);
    }

    [Fact]
    public void AfterARoomPurchaseTheHudShowsTheNewRoomAtOnceSoASecondClickBuysNothing()
    {
        // Room 0 is complete with one piece and one resident, while the room after it isn't.
        // Buying once must therefore disable the room button, although 99,500 would pay for the
        // next price of 2500.
        var game = GameHarness.Facility(Still, TestHomes.Rooms((1, 1), (4, 2), (4, 2)), GameHarness.Stored(("balance", 100_000), ("room0Interactives", 1), ("room0Characters", 1)));
        var ui = game.The<UIManager>();

        game.Click(ui.roomButton);
        // Taken between the two clicks with no frame run, so a HUD that waited for the next
        // payment would still offer the old price of 500.
        var shown = (ui.roomPriceText.Text, ui.roomButton.Interactable, ui.interactivePriceText.Text, ui.interactiveButton.Interactable, ui.balanceText.Text);
        game.Click(ui.roomButton);

        Assert.Equal(("2500", false, "40", true, "99500"), shown);
        Assert.Equal(2, game.The<Rooms>().GetOpened());
        Assert.Equal(100_000 - 500, game.Settings.ReadInt("balance", 0));
        Assert.Equal(1, game.Settings.ReadInt("buyRoomCount", 0));
    }

    [Fact]
    public void ARoomPurchaseRaisesTheIncomeAndItsLabelsByTheNewRoomsResidentsAtOnce()
    {
        var game = GameHarness.Facility(FacilityTuning.Default with { MoneyByTimerDefault = 2, ResidentClicksForOpen = 1, StartResidentsOpened = 1 }, TwoRooms, GameHarness.Stored(("balance", 100_000), ("room0Interactives", 4), ("room0Characters", 2)));
        var manager = game.The<GameManager>();
        var ui = game.The<UIManager>();
        // Lets the first payment happen before the purchase, so that the payment measured later is
        // an ordinary one.
        game.Run(1);

        game.Click(ui.roomButton);
        var afterRoom = (manager.MoneyByTimer, ui.balanceHintText.Text, ui.characterHintText.Text);
        var balance = manager.BalanceValue;
        game.Run(1);
        // One second holds one payment, so the difference is the income after the purchase: three
        // residents × 2 = 6, up from 4.
        var paid = manager.BalanceValue - balance;
        game.Click(ui.characterButton);

        Assert.Equal((6, "+$6/s", "x3$/s"), afterRoom);
        Assert.Equal(6, paid);
        // The resident bought last is the fourth one open, and 4 × 2 = 8.
        Assert.Equal(8, manager.MoneyByTimer);
    }

    [Fact]
    public void EveryStartGlidesTheCameraToTheFirstRoom()
    {
        var away = new Vector3(30f, 12f, -15f);
        // Three rooms are open and the camera is placed far off, to show that the start heads for
        // the first room and not for the latest one.
        var game = GameHarness.Facility(Still, TestHomes.Rooms((1, 1), (1, 1), (1, 1)), s => s.WriteInt("roomsOpened", 3), authored: stage => stage.FindByName("Main Camera")!.Position = away);
        var camera = game.The<CameraMovement>().Owner;

        game.Frame();
        // A single frame must already have moved the camera; arriving takes the longer run below.
        Assert.NotEqual(away, camera.Position);
        game.Run(5);

        Assert.True(Vector3.Distance(RoomAt(game, 0).pointForCamera, camera.Position) < 0.1f);
    }

    [Fact]
    public void AHandlerRunWithoutItsGuardStillCountsAndCharges()
    {
        var game = GameHarness.Facility(Still, TwoRooms, s => s.WriteInt("balance", 10));

        // Called directly, so the button's disabled state plays no part. The handler doesn't check
        // the balance itself: 10 minus the price of 1000 is stored as -990.
        game.The<GameManager>().OnBuyHappy();

        Assert.Equal(10 - Still.Happiness.PriceDefault, game.Settings.ReadInt("balance", 0));
        Assert.Equal(1, game.Settings.ReadInt("buyHappyCount", 0));
    }

    [Fact]
    public void ALongIdleRunStopsTheBalanceAtTheTopOfTheIntRange()
    {
        // The start resident earns 5 a second, so the first payment leaves the balance 2 below the
        // top, the second would pass it and is held there, and the third changes nothing.
        var game = GameHarness.Facility(FacilityTuning.Default with { MoneyByTimerDefault = 5 }, TwoRooms, s => s.WriteInt("balance", int.MaxValue - 7));

        game.Run(3);

        Assert.Equal(int.MaxValue, game.Settings.ReadInt("balance", 0));
        Assert.Equal("2147483647", game.The<UIManager>().balanceText.Text);
    }

    /// <summary>
    /// Two residents earn 2 × (5 + count). With a count of 1,500,000,000 that is about 3 billion,
    /// which is held at int.MaxValue; a negative count reads as none and leaves 2 × 5 = 10.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(1_500_000_000, int.MaxValue)]
    [InlineData(-100, 10)]
    [InlineData(int.MinValue, 10)]
    public void AStoredHappinessCountThatPlayCannotMakeNeverTurnsTheIncomeNegative(int buyHappyCount, int income)
    {
        var game = GameHarness.Facility(
            FacilityTuning.Default with { MoneyByTimerDefault = 5, AdditionMoney = 1 },
            TwoRooms,
            GameHarness.Stored(("balance", 0), ("buyHappyCount", buyHappyCount), ("room0Characters", 2)));

        game.Run(3);

        Assert.Equal(income, game.The<GameManager>().MoneyByTimer);
        // Three seconds bring three payments, so 30 for an income of 10. The expected product is
        // saturated because the balance is held at the same limit.
        Assert.Equal(Saturating.Multiply(income, 3), game.Settings.ReadInt("balance", -1));
    }

    [Fact]
    public void ResetAsksFirstThenClearsTheStoreAndStartsAFreshGame()
    {
        var game = GameHarness.Facility(Still, TwoRooms, GameHarness.Stored(("balance", 5000), ("buyInteractiveCount", 7), ("roomsOpened", 2), ("CameraSize", 3)));
        var before = game.Stage;
        // The confirm button sits two levels below the panel, so moving it in the hierarchy breaks
        // this lookup.
        var panel = before.FindAction(FacilityScene.ResetAction + GameScenes.ConfirmSuffix)!.Parent!.Parent!;

        game.Click(before.FindAction(FacilityScene.ResetAction)!);
        var asked = panel.ActiveInScene;
        // The balance of 5000 covers the happiness price of 1000, so only the open panel can keep
        // this click from buying.
        game.Click(before.FindAction(FacilityScene.HappyAction)!);
        var boughtUnderThePanel = game.Settings.Contains("buyHappyCount");
        game.Click(before.FindAction(FacilityScene.ResetAction + GameScenes.ConfirmSuffix)!);

        Assert.True(asked);
        Assert.False(boughtUnderThePanel);
        // A reset builds a new stage, so objects found on the old one no longer belong to the
        // running game. That is why the checks below ask the harness again.
        Assert.NotSame(before, game.Stage);
        // The fresh game has written its default balance, and the other entries, even the camera
        // size, are gone.
        Assert.Equal([("balance", Still.BalanceDefault)], game.Settings.SortedEntries().Select(e => (e.Key, e.IntValue)));
        Assert.Equal(1, game.The<Rooms>().GetOpened());
        Assert.Equal(Still.Furniture.PriceDefault, game.The<BuyInteractive>().GetPrice());
    }

    [Fact]
    public void CancellingTheResetQuestionKeepsEverything()
    {
        var game = GameHarness.Facility(Still, TwoRooms, s => s.WriteInt("balance", 5000));
        var stage = game.Stage;

        game.Click(stage.FindAction(FacilityScene.ResetAction)!);
        game.Click(stage.FindByName("ResetCancel")!);
        // The same button that the open panel covers has to work again once the question is
        // cancelled.
        game.Click(stage.FindAction(FacilityScene.HappyAction)!);

        // Cancelling keeps the running stage, so references taken before the question stay usable.
        Assert.Same(stage, game.Stage);
        Assert.Null(stage.FindByName("ResetPanel"));
        Assert.Equal(1, game.Settings.ReadInt("buyHappyCount", 0));
    }

    /// <summary>
    /// Finds a room by its place among the children of the Rooms object, counted from 0, so room 1
    /// is the second to open.
    /// </summary>
    private static Room RoomAt(GameHarness game, int index) => game.The<Rooms>().Owner.GetChild(index).Get<Room>()!;
}
