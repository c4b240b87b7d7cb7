using Fernhollow.Platform.Events;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Timing;

namespace Fernhollow;

/// <summary>
/// The hub of the facility game, on the object named "GameManager". It hands furniture out to
/// residents as targets from its <see cref="TargetList"/>, and resets. Where its object carries the
/// four ladders it also keeps the economy: it restores the balance, pays income every second, sells
/// the four purchases and keeps the HUD's buttons in step with the balance. A manager without them,
/// as the classic home keeps, reads or writes no stored key; its pieces come through
/// <see cref="AddInteractive"/>.
/// </summary>
public sealed class GameManager : SceneBehaviour
{
    public UIManager ui = null!;
    public Rooms rooms = null!;
    public LivingRoom livingRoom = null!;
    public int balanceDefault;
    public int moneyByTimerDefault;

    private readonly TargetList interactives = new();
    private FacilityEconomy? economy;

    /// <summary>Told by residents as they complete an interaction, and by those that say so as they start their cycle.</summary>
    public ChangeNotice<ResidentNotice> Residents { get; } = new();

    /// <summary>Whether this manager keeps the facility's economy: its object carries the four ladders.</summary>
    internal bool HasEconomy => economy is not null;

    internal int BalanceValue => economy!.BalanceValue;

    internal int MoneyByTimer => economy!.MoneyByTimer;

    internal IReadOnlyList<InteractiveBusy> Interactives => interactives.Entries;

    public void OnBuyHappy() => economy!.BuyHappy();

    public void OnBuyInteractive() => economy!.BuyInteractive();

    public void OnBuyCharacter() => economy!.BuyCharacter();

    /// <summary>
    /// Charges last, as the other purchases do, so that the HUD's refresh sees the new room: its
    /// button then waits for that room to be complete. The room's start residents earn at once.
    /// </summary>
    public void OnBuyRoom()
    {
        var price = economy!.BuyRoom();
        AddInteractivesRoom(rooms.GetOpened() - 1);
        economy.CalcMoneyByTimer();
        economy.Charge(price);
    }

    /// <summary>Deletes every stored key, the other game's too, and starts the scene afresh.</summary>
    public void OnResetValues()
    {
        Stage.Settings.RemoveAll();
        Stage.Scenes.Load(Stage.Scenes.ActiveSceneName);
    }

    /// <inheritdoc cref="TargetList.Give"/>
    public SceneObject? GiveTarget(int id) => interactives.Give(id, Stage.Random);

    /// <summary>Appends one free entry for a piece; a scene that shows its pieces one by one registers each as it shows it.</summary>
    public void AddInteractive(SceneObject piece) => interactives.Add(piece);

    protected override void OnCreated()
    {
        // The store comes with the stage, so the economy's counter is made here rather than in a constructor.
        economy = FacilityEconomy.Of(this);
        if (economy is not null)
        {
            economy.Restore(Stage.Settings, balanceDefault);
            AddInteractivesRoomOpened();
        }

        Stage.Analytics.Initialise();
    }

    protected override void OnFirstActive()
    {
        if (economy is null)
        {
            return;
        }

        Balance.OnChangedBalance.Subscribe(ChangeBalance);

        // The restore's notice came before anyone listened; the buttons guard purchases from the first frame, not the first payment.
        ChangeBalance();
        AdditionMoneyTimerStart();
        rooms.CameraFocus(0);
    }

    protected override void OnDisabled() => Balance.OnChangedBalance.Unsubscribe(ChangeBalance);

    private void AdditionMoneyTimerStart()
    {
        economy!.CalcMoneyByTimer();
        StartRoutine(AdditionMoneyTimer());
    }

    private IEnumerator<Wait> AdditionMoneyTimer()
    {
        while (true)
        {
            yield return Wait.For(1f);
            if (economy!.Pay() is > 0 and var paid)
            {
                Cheers.In(Stage)?.Earned(paid);
            }
        }
    }

    private void ChangeBalance() => economy!.ChangeBalance();

    private void AddInteractivesRoomOpened()
    {
        for (var i = 0; i < rooms.GetOpened(); i++)
        {
            AddInteractivesRoom(i);
        }
    }

    /// <summary>Every piece of the room, shown or not: a hidden piece needs no new entry when it opens.</summary>
    private void AddInteractivesRoom(int roomIndex)
    {
        var furniture = rooms.Owner.GetChild(roomIndex).Get<Room>()!.interactivesParent;
        for (var i = 0; i < furniture.ChildCount; i++)
        {
            AddInteractive(furniture.GetChild(i));
        }
    }
}
