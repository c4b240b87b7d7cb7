using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Settings;

namespace Fernhollow.Game.Tests.Classic;

/// <summary>Stores of the classic game in its four states, as the game itself leaves them.</summary>
internal static class ClassicStates
{
    /// <summary>The first room with every piece and both residents, and money to spare.</summary>
    public static Action<ISettingsStore> FirstRoomComplete(int balance) => GameHarness.Stored(
        ("balanceCurrent", balance), ("openedInteractiveObject", 6), ("InterierIsFinish", 1), ("OldmanIsFinish", 1),
        ("OldmanMaxRoom1", 1), ("oldmanCountRoom1", 2), ("interierPrice", 627), ("oldmanPrice", 1073));

    /// <summary>The second room bought and open with its first piece and its first resident.</summary>
    public static Action<ISettingsStore> SecondRoomBuilding(int balance) => GameHarness.Stored(
        ("balanceCurrent", balance), ("currentRoomIndex", 1), ("finish", 1), ("openedInteractiveObject", 1),
        ("InterierIsFinish", 0), ("OldmanIsFinish", 0), ("OldmanMaxRoom1", 1), ("oldmanCountRoom1", 2), ("oldmanCountRoom2", 1), ("balanceHowManyAdd", 100));

    /// <summary>Both rooms whole, with all five residents: the game is won.</summary>
    public static Action<ISettingsStore> SecondRoomComplete(int balance) => GameHarness.Stored(
        ("balanceCurrent", balance), ("currentRoomIndex", 1), ("finish", 1), ("openedInteractiveObject", 6),
        ("InterierIsFinish", 1), ("OldmanIsFinish", 1), ("OldmanMaxRoom1", 1), ("OldmanMaxRoom2", 1), ("oldmanCountRoom1", 2), ("oldmanCountRoom2", 3), ("balanceHowManyAdd", 100));

    /// <summary>The store an hour of autoplay leaves, every key it writes: both rooms whole and the game won.</summary>
    public static Action<ISettingsStore> WonByPlay(int balance) => store =>
    {
        GameHarness.Stored(
            ("balanceCurrent", balance), ("currentRoomIndex", 1), ("finish", 1), ("openedInteractiveObject", 6), ("InterierIsFinish", 1), ("OldmanIsFinish", 1),
            ("OldmanMaxRoom1", 1), ("OldmanMaxRoom2", 1), ("oldmanCountRoom1", 2), ("oldmanCountRoom2", 3), ("oldmanCurrentCountForNext", 0), ("oldmanPrice", 31003),
            ("interierCurrentCountForNext", 0), ("interierPrice", 26206), ("happyCurrent", 59), ("happyPrice", 23480), ("happyIsFinish", 0), ("balanceHowManyAdd", 100))(store);
        store.WriteFloat("CameraSize", 9.783333f);
        store.WriteFloat("MoveSpeed", 0.4f);
    };
}
