using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Timing;

namespace Fernhollow;

/// <summary>
/// The hub of the facility game, on the object named "GameManager" beside the four ladders: it
/// restores the balance, pays income every second, sells the four purchases, keeps the HUD's
/// buttons in step with the balance, resets, and hands furniture out to residents as targets.
/// </summary>
public sealed class GameManager : SceneBehaviour
{
    public UIManager ui = null!;
    public Rooms rooms = null!;
    public LivingRoom livingRoom = null!;
    public int balanceDefault;
    public int moneyByTimerDefault;

    /// <summary>
    /// Off in a scene that needs only the target list, as the classic home does: the manager then
    /// keeps no balance, pays no income, drives no HUD and reads or writes no stored key, so that
    /// playing that scene changes nothing the facility restores. Its pieces come through
    /// <see cref="AddInteractive"/>.
    /// </summary>
    public bool economy = true;

    private readonly List<InteractiveBusy> interactives = [];
    private Balance balance = null!;
    private BuyInteractive buyInteractive = null!;
    private BuyCharacter buyCharacter = null!;
    private BuyHappy buyHappy = null!;
    private BuyRoom buyRoom = null!;
    private int moneyByTimer;

    internal int BalanceValue => balance.Get();

    internal int MoneyByTimer => moneyByTimer;

    internal IReadOnlyList<InteractiveBusy> Interactives => interactives;

    public void OnBuyHappy()
    {
        var price = buyHappy.GetPrice();
        buyHappy.Buy();
        CalcMoneyByTimer();
        balance.Change(-price);
    }

    public void OnBuyInteractive()
    {
        var price = buyInteractive.GetPrice();
        buyInteractive.Buy();
        if (buyInteractive.IsAvailableOpen())
        {
            rooms.CameraFocus(rooms.GetOpened() - 1);
            rooms.OpenInteractive();
        }

        balance.Change(-price);
    }

    public void OnBuyCharacter()
    {
        var price = buyCharacter.GetPrice();
        buyCharacter.Buy();
        if (buyCharacter.IsAvailableOpen())
        {
            rooms.CameraFocus(rooms.GetOpened() - 1);
            rooms.OpenCharacter();
            CalcMoneyByTimer();
        }

        balance.Change(-price);
    }

    /// <summary>
    /// Charges last, as the other purchases do, so that the HUD's refresh sees the new room: its
    /// button then waits for that room to be complete. The room's start residents earn at once.
    /// </summary>
    public void OnBuyRoom()
    {
        var price = buyRoom.GetPrice();
        buyRoom.Buy();
        rooms.Open();
        AddInteractivesRoom(rooms.GetOpened() - 1);
        CalcMoneyByTimer();
        balance.Change(-price);
    }

    /// <summary>Deletes every stored key, the other game's too, and starts the scene afresh.</summary>
    public void OnResetValues()
    {
        Stage.Settings.RemoveAll();
        Stage.Scenes.Load(Stage.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// Hands caller <paramref name="id"/> (nonzero) a free piece, chosen uniformly among the free
    /// entries, and frees the entry it held before. The entry it holds counts as held while the
    /// pick is made, so the piece handed out is never the one given up.
    /// <para>When no entry is free but the caller's own (an empty list included) it returns null
    /// at once and changes nothing: the caller keeps its hold on the piece it has, should not walk
    /// anywhere, and asks again after a while, when a piece may have been freed or registered.</para>
    /// </summary>
    public SceneObject? GiveTarget(int id)
    {
        var free = 0;
        for (var i = 0; i < interactives.Count; i++)
        {
            if (interactives[i].idCharacter == 0)
            {
                free++;
            }
        }

        if (free == 0)
        {
            return null;
        }

        // One draw among the free entries instead of redrawing over the whole list until a free one
        // comes up: the same uniform choice, and it cannot run without end.
        var chosen = NthFree(Stage.Random.Next(0, free));
        for (var i = 0; i < interactives.Count; i++)
        {
            if (interactives[i].idCharacter == id)
            {
                interactives[i].idCharacter = 0;
                break;
            }
        }

        chosen.idCharacter = id;
        return chosen.interactive;
    }

    /// <summary>Appends one free entry for a piece; a scene that shows its pieces one by one registers each as it shows it.</summary>
    public void AddInteractive(SceneObject piece) => interactives.Add(new InteractiveBusy(piece));

    protected override void OnCreated()
    {
        if (economy)
        {
            // The store comes with the stage, so the counter is made here rather than in a constructor.
            balance = new Balance(Stage.Settings);
            buyInteractive = Owner.Get<BuyInteractive>()!;
            buyCharacter = Owner.Get<BuyCharacter>()!;
            buyHappy = Owner.Get<BuyHappy>()!;
            buyRoom = Owner.Get<BuyRoom>()!;
            balance.Restore(balanceDefault);
            AddInteractivesRoomOpened();
        }

        Stage.Analytics.Initialise();
    }

    protected override void OnFirstActive()
    {
        if (!economy)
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
        CalcMoneyByTimer();
        StartRoutine(AdditionMoneyTimer());
    }

    private IEnumerator<Wait> AdditionMoneyTimer()
    {
        while (true)
        {
            yield return Wait.For(1f);
            balance.Change(moneyByTimer);
            Cheers.In(Stage)?.Earned(moneyByTimer);
        }
    }

    private void CalcMoneyByTimer()
    {
        moneyByTimer = Saturating.Multiply(rooms.GetCountCharactersOpened(), Saturating.Add(moneyByTimerDefault, buyHappy.GetHint()));
        ui.SetBalanceHint(moneyByTimer);
        ui.SetHappyHint(buyHappy.GetHintNext());
        ui.SetCharacterHint(rooms.GetCountCharactersOpened());
    }

    private void ChangeBalance()
    {
        ui.SetBalance(balance.Get());
        UpdateButtonInteractive();
        UpdateButtonCharacter();
        UpdateButtonHappy();
        UpdateButtonRoom();
    }

    /// <summary>Offers the next piece while the current room has one left; a balance equal to the price is enough.</summary>
    private void UpdateButtonInteractive()
    {
        if (!rooms.IsAvailableOpenInteractives())
        {
            ui.SetInteractiveMax();
            return;
        }

        ui.SetInteractive(buyInteractive.GetPrice(), buyInteractive.GetProgress());
        ui.SetInteractiveButtonActive(CanAfford(buyInteractive));
    }

    private void UpdateButtonCharacter()
    {
        if (!rooms.IsAvailableOpenCharacters())
        {
            ui.SetCharacterMax();
            return;
        }

        ui.SetCharacter(buyCharacter.GetPrice(), buyCharacter.GetProgress());
        ui.SetCharacterButtonActive(CanAfford(buyCharacter));
    }

    private void UpdateButtonHappy()
    {
        ui.SetHappyPrice(buyHappy.GetPrice());
        ui.SetHappyButtonActive(CanAfford(buyHappy));
    }

    private void UpdateButtonRoom()
    {
        if (rooms.GetOpened() >= rooms.GetCount())
        {
            ui.SetRoomMax();
            return;
        }

        ui.SetRoomPrice(buyRoom.GetPrice());
        ui.SetRoomButtonActive(CanAfford(buyRoom)
            && !rooms.IsAvailableOpenCharacters()
            && !rooms.IsAvailableOpenInteractives());
    }

    private bool CanAfford(PurchaseLadder ladder) => balance.Get() >= ladder.GetPrice();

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

    private InteractiveBusy NthFree(int n)
    {
        for (var i = 0; ; i++)
        {
            if (interactives[i].idCharacter == 0 && n-- == 0)
            {
                return interactives[i];
            }
        }
    }
}
