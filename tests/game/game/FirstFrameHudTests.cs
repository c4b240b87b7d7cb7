/*
 * Checks the facility's HUD without letting any game time run on purpose, so what it shows has to
 * come from start-up and not from the one-second income tick. A test starts a game, fresh, reset
 * or with a complete room, and records labels or button states through the two helpers. It then
 * clicks buttons that should be disabled and checks that the store shows no purchase.
 */
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Ui;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Game;

/// <summary>
/// Before the first income payment, at a start and right after a reset: the facility's HUD already
/// shows the game as it stands, and its button states already guard every purchase.
/// </summary>
public sealed class FirstFrameHudTests
{
    private static readonly FacilityTuning Tuning = FacilityTuning.Default;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFreshGameShowsItsBalancePricesAndHintsAndNoPurchaseGoesThroughBeforeItCanBePaid(bool afterReset)
    {
        // The reset case starts rich and with two happiness purchases, so anything left over would
        // show in the balance, the hints or an enabled button.
        var game = GameHarness.Facility(Tuning, saved: afterReset ? GameHarness.Stored(("balance", 100_000), ("buyHappyCount", 2)) : null);
        if (afterReset)
        {
            game.Click(game.Stage.FindAction(FacilityScene.ResetAction)!);
            game.Click(game.Stage.FindAction(FacilityScene.ResetAction + GameScenes.ConfirmSuffix)!);
        }

        // Fetched after the reset, as confirming it starts a new game with its own HUD.
        var ui = game.The<UIManager>();
        var shown = Labels(ui);
        var buttons = Buttons(ui);
        // The labels were recorded before these clicks. A disabled button must swallow its click,
        // or the balance entry checked below would change.
        foreach (var button in buttons)
        {
            game.Click(button);
        }

        Assert.Equal([$"{Tuning.BalanceDefault}", "+$5/s", "1000", "next +$1/s", "40", "50", "x1$/s", "500"], shown);
        Assert.All(buttons, b => Assert.False(b.Interactable));
        // The first income is paid at one second, so staying below that keeps it out of the
        // result.
        Assert.True(game.Clock.Time < 1);
        Assert.Equal([("balance", Tuning.BalanceDefault)], game.Settings.SortedEntries().Select(e => (e.Key, e.IntValue)));
    }

    [Fact]
    public void ACompleteRoomShowsMaxOnFurnitureAndResidentsAndOffersTheNextRoomFromTheStart()
    {
        // Both stored counts equal the size of room 0, which makes it complete and the next room
        // available.
        var game = GameHarness.Facility(Tuning, TestHomes.Rooms((4, 2), (4, 2)), GameHarness.Stored(("balance", 100_000), ("room0Interactives", 4), ("room0Characters", 2)));
        var ui = game.The<UIManager>();

        var states = Buttons(ui).Select(b => b.Interactable).ToList();
        game.Click(ui.interactiveButton);
        game.Click(ui.characterButton);

        // The order is that of Buttons: happiness, furniture, residents, room.
        Assert.Equal([true, false, false, true], states);
        Assert.Equal(("MAX", "MAX", "500"), (ui.interactivePriceText.Text, ui.characterPriceText.Text, ui.roomPriceText.Text));
        // Neither MAX button took money, although the balance would cover any of the prices seen
        // here.
        Assert.Equal(100_000, game.Settings.ReadInt("balance", 0));
        Assert.False(game.Settings.Contains("buyInteractiveCount"));
        Assert.False(game.Settings.Contains("buyCharacterCount"));
    }

    private static UiButton[] Buttons(UIManager ui) => [ui.happyButton, ui.interactiveButton, ui.characterButton, ui.roomButton];

    private static string[] Labels(UIManager ui) =>
        [ui.balanceText.Text, ui.balanceHintText.Text, ui.happyPriceText.Text, ui.happyHintText.Text, ui.interactivePriceText.Text, ui.characterPriceText.Text, ui.characterHintText.Text, ui.roomPriceText.Text];
}
