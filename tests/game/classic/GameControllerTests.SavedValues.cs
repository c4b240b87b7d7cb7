/*
 * Starts the classic game from a save holding values at or beyond the edge of what play produces,
 * then checks the controller's answer after loading, a purchase or a few seconds of play. The
 * tests read results from the controller, the stage and the settings, since a value may be
 * corrected in one and show up in another. Buy, Room and Furniture are helpers shared through the
 * partial class.
 */
using Fernhollow.Game.Tests.Support;

namespace Fernhollow.Game.Tests.Classic;

/// <summary>Saved values play never makes, and the edges of the money's range.</summary>
public sealed partial class GameControllerTests
{
    [Theory]
    [InlineData(5, 1)]
    [InlineData(-3, 0)]
    public void ASavedRoomIndexOutsideTheTwoRoomsCountsAsTheNearerRoom(int saved, int room)
    {
        // Index 5 counts as 1 and -3 as 0. The saved two opened pieces belong to the current room,
        // so in room 1 the first room shows its full six.
        var game = GameHarness.Classic(GameHarness.Stored(("currentRoomIndex", saved), ("balanceCurrent", 100_000), ("openedInteractiveObject", 2)));
        var controller = game.The<GameController>();

        // One purchase moves the counter to 1 of 5, so it opens no piece and the counts below stay
        // at the saved two.
        controller.BuyInterier();

        game.Run(8);
        Assert.Equal(room, controller.CurrentRoomIndex);
        Assert.Equal(room == 1, Room(game, 1).ActiveSelf);
        // For room 0 the range is the single value 0; for room 1 the view may still be up to 0.01
        // short of -10.
        Assert.InRange(game.The<global::CameraMovement>().Owner.Position.X, room == 1 ? -10f : 0f, room == 1 ? -9.99f : 0f);
        Assert.Equal(room == 1 ? 6 : 2, Furniture(game, 0).Count(p => p.ActiveSelf));
        Assert.Equal(room == 1 ? 2 : 0, Furniture(game, 1).Count(p => p.ActiveSelf));
    }

    [Fact]
    public void BuyingARoomFromTheSecondRoomDoesNothingSinceNoRoomComesAfterIt()
    {
        var game = GameHarness.Classic(ClassicStates.SecondRoomComplete(50_000));
        var controller = game.The<GameController>();
        // The 50,000 saved exceeds either room price, so unchanged entries show a refusal that has
        // nothing to do with money.
        var before = game.Settings.SortedEntries();

        controller.BuyNewRoom();

        Assert.Equal(before, game.Settings.SortedEntries());
        Assert.Equal(5, game.All<GrandMan>().Count);
    }

    [Theory]
    [InlineData("balance", int.MaxValue - 10, 0, int.MaxValue)]
    [InlineData("price", int.MaxValue - 1, 0, int.MaxValue)]
    [InlineData("income", int.MaxValue - 1, int.MaxValue - 1, int.MaxValue)]
    public void MoneyStopsAtTheTopOfTheIntRangeInsteadOfWrapping(string what, int balance, int happiness, int expected)
    {
        var game = GameHarness.Classic(GameHarness.Stored(("balanceCurrent", balance), ("happyCurrent", happiness), ("happyPrice", what == "price" ? int.MaxValue - 1 : 90)));
        var controller = game.The<GameController>();

        if (what != "balance")
        {
            // In the price row a wrapping sum of int.MaxValue - 1 and int.MaxValue would give -3,
            // and the purchase would be refused. Held at the top, the balance covers the price,
            // which then rises past the range itself.
            controller.AddBalanceCurrent(int.MaxValue);
            controller.BuyHappy();
        }

        // The balance row needs this: one payment of 50 onto int.MaxValue - 10 would overflow.
        game.Run(2);

        Assert.Equal(expected, what switch
        {
            "balance" => controller.balanceCurrent,
            "price" => game.Settings.ReadInt("happyPrice", 0),
            _ => controller.HappyTickAddMoney,
        });
    }

    /// <summary>
    /// Saves that play never makes: a resident count of the whole int range once spawned them one by one
    /// without end, a price of the lowest int, negated, paid the player rather than charged, and a
    /// counter far below nothing asked for a thousand purchases before the next piece.
    /// </summary>
    [Theory]
    [InlineData("oldmanCountRoom1", int.MaxValue, "", 0, "residents", 2)]
    [InlineData("oldmanCountRoom1", -5, "", 0, "residents", 0)]
    [InlineData("oldmanCountRoom2", int.MaxValue, "", 0, "residents", 1 + 3)]
    [InlineData("happyPrice", int.MinValue, "happy", 1, "balance", 1_000 - 90)]
    [InlineData("interierPrice", -40, "furniture", 1, "balance", 1_000 - 10)]
    [InlineData("oldmanPrice", 0, "resident", 1, "balance", 1_000 - 200)]
    [InlineData("happyCurrent", int.MinValue, "", 0, "income", 50)]
    [InlineData("balanceHowManyAdd", -1_000, "happy", 1, "income", 0)]
    [InlineData("interierCurrentCountForNext", -1_000, "furniture", 5, "pieces", 2)]
    [InlineData("oldmanCurrentCountForNext", 1_000, "resident", 1, "counter", 0)]
    public void ASavedValueThatPlayNeverMakesCountsAsTheNearestItDoes(string key, int saved, string purchase, int purchases, string read, int expected)
    {
        // Residents of the second room appear only once it is the current room, so that key alone
        // starts there. The unsaved first room then adds its one resident to the capped three.
        var game = GameHarness.Classic(GameHarness.Stored((key, saved), ("currentRoomIndex", key == "oldmanCountRoom2" ? 1 : 0), ("balanceCurrent", 1_000)));
        var controller = game.The<GameController>();

        // A counter of -1,000 counts as 0, so five furniture purchases open the second piece; a
        // counter of 1,000 is cut so that one resident purchase completes it and resets it to 0.
        for (var i = 0; i < purchases; i++)
        {
            Buy(controller, purchase);
        }

        Assert.Equal(expected, read switch
        {
            "residents" => game.All<GrandMan>().Count,
            "balance" => controller.balanceCurrent,
            "income" => controller.HappyTickAddMoney,
            "pieces" => Furniture(game, 0).Count(p => p.ActiveSelf),
            _ => game.Settings.ReadInt("oldmanCurrentCountForNext", -1),
        });
    }
}
