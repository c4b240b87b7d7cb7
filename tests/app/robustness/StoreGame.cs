using Fernhollow.App.Tests.Support;
using Fernhollow.Scenes;

namespace Fernhollow.App.Tests.Robustness;

/// <summary>
/// One of the two games as a start on a generated store sees it: its scene, the keys it owns, where
/// it keeps its balance, what play may write under each of its int keys, and what it must show.
/// </summary>
internal sealed record StoreGame(string Scene, IReadOnlySet<string> Owned, string BalanceKey, int BalanceDefault, Func<string, (int Least, int Most)> Range, Action<RunOutput> AssertShown)
{
    public static StoreGame Facility { get; } = new(
        FacilityScene.Name, FacilityState.Keys.ToHashSet(), "balance", FacilityTuning.Default.BalanceDefault, FacilityRange, _ => { });

    public static StoreGame Classic { get; } = new(
        ClassicScene.Name, ClassicState.IntKeys.Concat(ClassicState.FloatKeys).ToHashSet(), GameController.BalanceKey, 0, ClassicRange, AssertClassicShown);

    public override string ToString() => Scene;

    // Counts from a first purchase up, rooms and members within the home.
    private static (int Least, int Most) FacilityRange(string key)
    {
        var home = HomePlan.Default;
        var room = key.StartsWith("room", StringComparison.Ordinal) && char.IsAsciiDigit(key[4]) ? key[4] - '0' : -1;
        return key switch
        {
            "balance" => (int.MinValue, int.MaxValue),
            "roomsOpened" => (1, home.Rooms.Count),
            _ when room >= 0 && key.EndsWith("Interactives", StringComparison.Ordinal) => (0, home.Rooms[room].Pieces.Count),
            _ when room >= 0 => (0, home.Rooms[room].Residents.Count),
            _ => (1, int.MaxValue),
        };
    }

    // Flags are 0 or 1, the room one of the two, counts within their rooms, prices from a first purchase up.
    private static (int Least, int Most) ClassicRange(string key) => key switch
    {
        GameController.RoomIndexKey or GameController.OldmanFinishedKey or GameController.OldmanMax1Key or GameController.OldmanMax2Key
            or global::Room.FinishedKey or UImanager.FinishKey or UImanager.HappyFinishedKey => (0, 1),
        GameController.OldmanRoom1Key => (0, 2),
        GameController.OldmanRoom2Key => (0, 3),
        global::Room.OpenedKey => (1, ClassicFurniture.Rooms.Max(r => r.Room.Pieces.Count)),
        GameController.InterierCountKey or GameController.OldmanCountKey => (0, GameController.CountForNext - 1),
        GameController.HappyPriceKey or GameController.InterierPriceKey or GameController.OldmanPriceKey => (1, int.MaxValue),
        GameController.BalanceKey => (int.MinValue, int.MaxValue),
        _ => (0, int.MaxValue),
    };

    private static void AssertClassicShown(RunOutput output)
    {
        Assert.InRange(output.Figure("room-index"), 0, 1);
        Assert.InRange(output.Figure("camera-size"), global::CameraMovement.StandardSize, global::CameraMovement.LargestSize);
        foreach (var speed in new[] { "walking-speed-least", "walking-speed-most" }.Where(n => output.Lines("figure").Any(f => f[1] == n)))
        {
            // The report keeps three decimals.
            Assert.InRange(output.Figure(speed), Math.Round(GrandMan.TopWalkingSpeed * GrandMan.InitialSpeed, 3), Math.Round(GrandMan.TopWalkingSpeed * GrandMan.MaxSpeed, 3));
        }

        Assert.InRange(output.Lines("resident").Count(), 0, 5);
    }
}
