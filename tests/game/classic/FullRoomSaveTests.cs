using Fernhollow.Game.Tests.Support;

namespace Fernhollow.Game.Tests.Classic;

/// <summary>
/// Saves whose resident counts play never leaves so: a room at its cap without the mark that play
/// sets as it fills, and residents of a second room that was never bought. No room takes a
/// resident past its cap, whatever the money.
/// </summary>
public sealed class FullRoomSaveTests
{
    [Theory]
    [InlineData(0, 2, 0, 2)]
    [InlineData(1, 2, 3, 5)]
    public void ARoomAtItsCapWithoutItsMarkTakesNoMoreResidents(int room, int first, int second, int residents)
    {
        var game = GameHarness.Classic(GameHarness.Stored(("currentRoomIndex", room), ("finish", room), ("oldmanCountRoom1", first), ("oldmanCountRoom2", second), ("balanceCurrent", 1_000_000)));
        var ui = game.The<UImanager>();

        var offered = ui._buyOldmanBtn.Interactable;
        for (var i = 0; i < GameController.CountForNext; i++)
        {
            game.Click(ui._buyOldmanBtn);
        }

        Assert.False(offered);
        Assert.Equal(residents, game.All<GrandMan>().Count);
        Assert.Equal(1_000_000, game.Settings.ReadInt("balanceCurrent", 0));
    }

    [Fact]
    public void ResidentsSavedForASecondRoomNotYetBoughtNeverShowAndTheBoughtRoomStartsWithOne()
    {
        var game = GameHarness.Classic(ClassicStates.FirstRoomComplete(100_000) + GameHarness.Stored(("oldmanCountRoom2", 3)));
        var controller = game.The<GameController>();

        var residents = game.All<GrandMan>().Count;
        controller.BuyNewRoom();

        Assert.Equal(2, residents);
        Assert.Equal(3, game.All<GrandMan>().Count);
        Assert.Equal(1, game.Settings.ReadInt("oldmanCountRoom2", 0));
    }
}
