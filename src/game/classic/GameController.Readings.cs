/// <summary>What the classic game's tooltips and banners read of the controller; nothing here changes it.</summary>
public sealed partial class GameController
{
    internal int HappyPrice => happyPrice;

    internal int HappyCount => happyCurrent;

    internal int IncomeBase => balanceHowManyAdd;

    internal float PaymentSeconds => balanceAddTimer;

    internal int InterierProgress => interierCurrentCountForNext;

    internal int OldmanProgress => oldmanCurrentCountForNext;

    internal Room CurrentRoom => _currentRoom;

    internal int ResidentsHere => _currentRoomIndex == 0 ? oldmanCountRoom1 : oldmanCountRoom2;

    internal int ResidentCap => oldmanMaxRoom[_currentRoomIndex];

    internal int Residents => oldmanCountRoom1 + oldmanCountRoom2;

    internal int NextRoomPrice => _priceRoom + (_priceRoom * _currentRoomIndex);

    /// <summary>The income per payment that one more happiness purchase would give, worked out as the controller does.</summary>
    internal int IncomeAfterHappiness => (int)Math.Clamp(balanceHowManyAdd + ((long)balanceHowManyAdd * (happyCurrent + 1) / 10), int.MinValue, int.MaxValue);
}
