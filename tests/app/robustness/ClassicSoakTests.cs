using System.Globalization;
using Fernhollow.App.Tests.Support;
using Fernhollow.Scenes;
using Xunit.Abstractions;

namespace Fernhollow.App.Tests.Robustness;

/// <summary>
/// The greedy player of the classic game for hours of game time on a fresh store. Both rooms are
/// bought and full within the first hour, and happiness is bought on from then.
/// </summary>
public sealed class ClassicSoakTests(ITestOutputHelper log) : SoakTest(log)
{
    [Fact]
    public void HoursOfGreedyPlayKeepObjectsAndMemoryFlatKeepEveryResidentPlayingAndStoreWhatThePurchasesImply()
    {
        var output = Soak(ClassicScene.Name, 5);

        var state = ClassicState.Open(Store);
        state.AssertImpliedByPurchases();
        Assert.Equal(
            [1, 1, 2, 3, ClassicFurniture.Rooms[1].Room.Pieces.Count],
            new[] { GameController.RoomIndexKey, UImanager.FinishKey, GameController.OldmanRoom1Key, GameController.OldmanRoom2Key, global::Room.OpenedKey }.Select(k => state[k]));
        var (earned, spent) = (output.Figure("earned"), output.Figure("spent"));
        Assert.Equal(state.Spent, spent);
        Assert.Equal(earned - spent, state.Balance);
        Assert.Equal(1, output.Figure("room-index"));
        Log.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Hours} h: earned {earned}, spent {spent}, balance {state.Balance}; happiness {state[GameController.HappyKey]}, furniture {state.FurniturePurchases}, residents {state.ResidentPurchases}"));
    }
}
