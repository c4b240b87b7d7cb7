using Fernhollow;
using Fernhollow.Platform.Events;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Settings;
using Fernhollow.Platform.Timing;

/// <summary>
/// The hub of the classic two-room game, on the object tagged "GameManager" beside its HUD. It owns the
/// whole classic economy and saves every change at once: income every two seconds, happiness, furniture
/// and residents along their price ladders, residents spawned from a template, and the second room. Once
/// that room is bought, "finish" is set and the next-room button shows the win panel instead.
/// </summary>
public sealed partial class GameController : SceneBehaviour
{
    public const string Tag = "GameManager";
    public const string RoomIndexKey = "currentRoomIndex";
    public const string BalanceKey = "balanceCurrent";
    public const string IncomeBaseKey = "balanceHowManyAdd";
    public const string HappyKey = "happyCurrent";
    public const string HappyPriceKey = "happyPrice";
    public const string InterierCountKey = "interierCurrentCountForNext";
    public const string InterierPriceKey = "interierPrice";
    public const string OldmanPriceKey = "oldmanPrice";
    public const string OldmanCountKey = "oldmanCurrentCountForNext";
    public const string OldmanRoom1Key = "oldmanCountRoom1";
    public const string OldmanRoom2Key = "oldmanCountRoom2";
    public const string OldmanFinishedKey = "OldmanIsFinish";
    public const string OldmanMax1Key = "OldmanMaxRoom1";
    public const string OldmanMax2Key = "OldmanMaxRoom2";

    /// <summary>Purchases of one kind that open a piece of furniture or spawn a resident.</summary>
    public const int CountForNext = 5;

    /// <summary>The first room's residents in a game that has bought none.</summary>
    public const int FirstRoomStartResidents = 1;

    public const float HappyGrowth = 1.1f;
    public const float InterierGrowth = 1.18f;
    public const float OldmanGrowth = 1.4f;

    /// <summary>How many residents each room holds.</summary>
    public static IReadOnlyList<int> MostResidents { get; } = [2, 3];

    public readonly ChangeNotice<int> ChangeBalance = new();
    public readonly ChangeNotice ChangeOldman = new();
    public readonly ChangeNotice<int> ChangeInterierSlider = new();
    public readonly ChangeNotice<int> ChangeOldmanSlider = new();

    public UImanager _uiManager = null!;
    public List<SceneObject> roomObjects = [];
    public int balanceCurrent;
    public SceneObject wall = null!;
    public SceneObject preSaleRoom = null!;
    public SceneObject oldmanTemplate = null!;
    public SceneObject spawnPoint = null!;
    public SceneObject spawnPoint2 = null!;

    /// <summary>
    /// The classic camera on the main camera. The scene sets it: the controller reaches for it while
    /// the scene is still being created, before any view has started and can be looked up.
    /// </summary>
    public CameraMovement? mainCamera;

    private Room _currentRoom = null!;
    private readonly int _priceRoom = 10000;
    private int _currentRoomIndex;
    private readonly float balanceAddTimer = 2f;
    private int balanceHowManyAdd = 50;
    private int happyCurrent;
    private int happyPrice = 90;
    private readonly int happyHowManyAdd = 1;
    private int interierPrice = 10;
    private int interierCurrentCountForNext;
    private int oldmanPrice = 200;
    private int[] oldmanMaxRoom = [];
    private int oldmanCurrentCountForNext;
    private int oldmanCountRoom1;
    private int oldmanCountRoom2;
    private bool gameIsStart;
    private int happyTickAddMoney;
    private int spawned;

    /// <summary>Money added at each payment.</summary>
    internal int HappyTickAddMoney => happyTickAddMoney;

    internal int CurrentRoomIndex => _currentRoomIndex;

    private ISettingsStore Settings => Stage.Settings;

    /// <summary>Adds <paramref name="value"/>, negative to pay; the balance stops at the ends of the int range instead of wrapping.</summary>
    public void AddBalanceCurrent(int value)
    {
        var before = balanceCurrent;
        balanceCurrent = Saturating.Add(balanceCurrent, value);
        Settings.WriteInt(BalanceKey, balanceCurrent);
        ChangeBalance.Fire(balanceCurrent);
        if (balanceCurrent > before)
        {
            // What the balance really rose by: near the top it stops short of the payment.
            Cheers.In(Stage)?.Earned(balanceCurrent - before);
        }

        CanBuyNextRoom();
        CheckButtonsInteractable();
    }

    public void AddHappy(int value)
    {
        happyCurrent = Saturating.Add(happyCurrent, value);
        Settings.WriteInt(HappyKey, happyCurrent);
        _uiManager.UpdateHappyPrice(happyPrice);
    }

    public void BuyHappy()
    {
        if (balanceCurrent < happyPrice)
        {
            return;
        }

        AddBalanceCurrent(-happyPrice);
        happyPrice = Grow(happyPrice, HappyGrowth);
        Settings.WriteInt(HappyPriceKey, happyPrice);
        AddHappy(happyHowManyAdd);
        CalculateHowManyAddBalance();
        _uiManager.HappyBuffText(happyTickAddMoney);
    }

    /// <summary>Tests no "InterierIsFinish": once the room is furnished its button is disabled, and opening does nothing.</summary>
    public void BuyInterier()
    {
        if (balanceCurrent < interierPrice)
        {
            return;
        }

        AddBalanceCurrent(-interierPrice);
        interierPrice = Grow(interierPrice, InterierGrowth);
        Settings.WriteInt(InterierPriceKey, interierPrice);
        _uiManager.UpdateInterierPrice(interierPrice);
        interierCurrentCountForNext++;

        // The purchase that opens the piece reads full, so that the count never stops a step short.
        if (_currentRoom.openedInteractiveObject >= 0 && _currentRoom.openedInteractiveObject < _currentRoom.InteractiveObjectsCount)
        {
            Cheers.In(Stage)?.Toward(_currentRoom.InteractiveObjects.GetChild(_currentRoom.openedInteractiveObject), Math.Min(interierCurrentCountForNext, CountForNext), CountForNext);
        }

        if (interierCurrentCountForNext >= CountForNext)
        {
            interierCurrentCountForNext = 0;
            _currentRoom.OpenNextInteractionObject();
            mainCamera?.MoveCameraToUp();
        }

        Settings.WriteInt(InterierCountKey, interierCurrentCountForNext);
        ChangeInterierSlider.Fire(interierCurrentCountForNext);
    }

    /// <summary>
    /// A room is finished by the spawn that brings it to its cap: the count before the spawn is
    /// compared with the cap less one. An attempt with too little money still saves and tells its counter.
    /// </summary>
    public void BuyOldman()
    {
        if (balanceCurrent >= oldmanPrice)
        {
            AddBalanceCurrent(-oldmanPrice);
            oldmanPrice = Grow(oldmanPrice, OldmanGrowth);
            Settings.WriteInt(OldmanPriceKey, oldmanPrice);
            _uiManager.UpdateOldmanPrice(oldmanPrice);
            oldmanCurrentCountForNext++;
            _uiManager.SpeedBuffText();
            if (oldmanCurrentCountForNext >= CountForNext)
            {
                oldmanCurrentCountForNext = 0;
                Cheers.In(Stage)?.Opened(SpawnOldman(_currentRoomIndex));
                if (_currentRoomIndex == 0)
                {
                    oldmanCountRoom1 = CountSpawn(oldmanCountRoom1, oldmanMaxRoom[0], OldmanMax1Key, OldmanRoom1Key);
                }
                else
                {
                    oldmanCountRoom2 = CountSpawn(oldmanCountRoom2, oldmanMaxRoom[1], OldmanMax2Key, OldmanRoom2Key);
                }
            }
        }

        Settings.WriteInt(OldmanCountKey, oldmanCurrentCountForNext);
        ChangeOldmanSlider.Fire(oldmanCurrentCountForNext);
        ChangeOldman.Fire();
    }

    /// <summary>The next room costs 10000 from the first room and 20000 from the second; both rooms must be complete.</summary>
    public void CanBuyNextRoom()
    {
        var price = _priceRoom + (_priceRoom * _currentRoomIndex);
        _uiManager.ShowButtonBuyNextRoom(price);
        if (Settings.ReadInt(Room.FinishedKey, 0) == 1 && Settings.ReadInt(OldmanFinishedKey, 0) == 1 && balanceCurrent >= price)
        {
            _uiManager.SetInteractableBtn();
        }
    }

    /// <summary>
    /// Buys and opens the second room. The HUD calls it only while the game is not finished; from the
    /// second room there is no room to open, so it does nothing rather than look past the room list.
    /// </summary>
    public void BuyNewRoom()
    {
        if (_currentRoomIndex + 1 >= roomObjects.Count)
        {
            return;
        }

        AddBalanceCurrent(-_priceRoom);
        _currentRoomIndex++;
        Settings.WriteInt(RoomIndexKey, _currentRoomIndex);
        _uiManager.AllowButtonBuyNextRoom();
        wall.SetActive(false);
        preSaleRoom.SetActive(false);
        balanceHowManyAdd = 100;
        Settings.WriteInt(IncomeBaseKey, balanceHowManyAdd);
        interierCurrentCountForNext = 0;
        Settings.WriteInt(InterierCountKey, interierCurrentCountForNext);
        _uiManager.UpdateHappyPrice(happyPrice);
        _uiManager.UpdateInterierPrice(interierPrice);
        _uiManager.UpdateOldmanPrice(oldmanPrice);
        Settings.WriteInt(UImanager.HappyFinishedKey, 0);
        Settings.WriteInt(Room.FinishedKey, 0);
        Settings.WriteInt(OldmanFinishedKey, 0);
        Settings.WriteInt(Room.OpenedKey, 1);
        Settings.WriteFloat(GrandMan.MoveSpeedKey, GrandMan.InitialSpeed);

        // The room's own creation runs as it is shown, and reads the values just stored.
        roomObjects[_currentRoomIndex].SetActive(true);
        _currentRoom = roomObjects[_currentRoomIndex].Get<Room>()!;
        mainCamera?.MoveCameraToTarget(_currentRoom.Owner.Position);
        mainCamera?.ResetCameraScale();
        SpawnOldman(1);
        Cheers.In(Stage)?.RoomOpened(roomObjects[_currentRoomIndex]);
        oldmanCountRoom2++;
        Settings.WriteInt(OldmanRoom2Key, oldmanCountRoom2);
        Settings.WriteInt(UImanager.FinishKey, 1);
    }

    public int GetInterierPrice() => interierPrice;

    public int GetOldmanPrice() => oldmanPrice;

    /// <summary>Each price grows by its factor in single precision, truncated, and stops at the top of the int range.</summary>
    private static int Grow(int price, float factor) => Saturating.ToInt(price * factor);

    /// <summary>Base plus a tenth of base times happiness, the product first; it stops at the int range instead of wrapping.</summary>
    private void CalculateHowManyAddBalance()
    {
        var income = balanceHowManyAdd + ((long)balanceHowManyAdd * happyCurrent / 10);
        happyTickAddMoney = (int)Math.Clamp(income, int.MinValue, int.MaxValue);
    }

    /// <summary>Pays every two seconds while the game runs; the first payment comes two seconds after creation.</summary>
    private IEnumerator<Wait> AddBaksTimer()
    {
        while (gameIsStart)
        {
            yield return Wait.For(balanceAddTimer);
            AddBalanceCurrent(happyTickAddMoney);
        }
    }

    private void CheckButtonsInteractable()
    {
        _uiManager.SetHappyInteractable(balanceCurrent >= happyPrice);
        _uiManager.SetRoomInteractable(balanceCurrent >= interierPrice && Settings.ReadInt(Room.FinishedKey, 0) != 1);
        // A save may hold a full room without its mark; play sets the mark as the room fills, so the count decides as well.
        var roomOpen = _currentRoomIndex == 0
            ? !Settings.Contains(OldmanMax1Key) && oldmanCountRoom1 < oldmanMaxRoom[0]
            : !Settings.Contains(OldmanMax2Key) && oldmanCountRoom2 < oldmanMaxRoom[1];
        _uiManager.SetOldmanInteractable(roomOpen && balanceCurrent >= oldmanPrice);
    }
}
