/// <summary>The classic game as the store left it, read at creation, every value held to what play can make.</summary>
public sealed partial class GameController
{
    protected override void OnCreated()
    {
        // The income is worked out before the save is read, so every start pays 50 until the next
        // happiness purchase, whatever happiness was bought before.
        CalculateHowManyAddBalance();
        gameIsStart = true;
        oldmanMaxRoom = [.. MostResidents];

        // Only two rooms exist: a saved index past them, or below the first, counts as the nearest room.
        _currentRoomIndex = Math.Clamp(Settings.ReadInt(RoomIndexKey, _currentRoomIndex), 0, roomObjects.Count - 1);
        _currentRoom = roomObjects[_currentRoomIndex].Get<Room>()!;
        balanceCurrent = Settings.ReadInt(BalanceKey, 0);

        // Values that play never makes, as a hand-edited save may hold, count as the nearest it does:
        // no income or happiness below nothing, no price below its first, no count beyond its room.
        balanceHowManyAdd = AtLeast(IncomeBaseKey, balanceHowManyAdd, 0);
        happyCurrent = AtLeast(HappyKey, 0, 0);
        happyPrice = AtLeast(HappyPriceKey, happyPrice, happyPrice);
        interierCurrentCountForNext = Math.Clamp(Settings.ReadInt(InterierCountKey, 0), 0, CountForNext - 1);
        interierPrice = AtLeast(InterierPriceKey, interierPrice, interierPrice);
        oldmanPrice = AtLeast(OldmanPriceKey, oldmanPrice, oldmanPrice);
        oldmanCurrentCountForNext = Math.Clamp(Settings.ReadInt(OldmanCountKey, 0), 0, CountForNext - 1);
        oldmanCountRoom1 = Math.Clamp(Settings.ReadInt(OldmanRoom1Key, FirstRoomStartResidents), 0, oldmanMaxRoom[0]);

        // The second room has nobody in it until it is bought.
        oldmanCountRoom2 = _currentRoomIndex == 0 ? 0 : Math.Clamp(Settings.ReadInt(OldmanRoom2Key, 0), 0, oldmanMaxRoom[1]);
        StartRoutine(AddBaksTimer());
        if (_currentRoomIndex == 0 && oldmanCountRoom1 >= oldmanMaxRoom[0])
        {
            _uiManager.DisableBuyOldmanButton();
        }

        if (_currentRoomIndex == 1 && oldmanCountRoom2 >= oldmanMaxRoom[1])
        {
            _uiManager.DisableBuyOldmanButton();
        }

        AddBalanceCurrent(0);
        AddHappy(0);
        ChangeInterierSlider.Fire(interierCurrentCountForNext);
        SetOpenRooms();
        for (var i = 0; i < oldmanCountRoom1; i++)
        {
            SpawnOldman(0);
        }

        for (var i = 0; i < oldmanCountRoom2; i++)
        {
            SpawnOldman(1);
        }
    }

    private int AtLeast(string key, int start, int least) => Math.Max(Settings.ReadInt(key, start), least);

    private void SetOpenRooms()
    {
        roomObjects[_currentRoomIndex].SetActive(true);
        if (_currentRoomIndex != 0)
        {
            preSaleRoom.SetActive(false);
            wall.SetActive(false);
            mainCamera?.MoveCameraToTarget(_currentRoom.Owner.Position);
        }
    }
}
