using Fernhollow.Platform.Settings;

namespace Fernhollow;

/// <summary>
/// The manager's money: the saved balance, the income per second, the four purchases and the HUD's
/// buttons kept in step with the balance. The manager keeps one only when its object carries the
/// four ladders; a manager without them hands out targets and touches no stored key.
/// </summary>
internal sealed class FacilityEconomy(GameManager manager, BuyInteractive buyInteractive, BuyCharacter buyCharacter, BuyHappy buyHappy, BuyRoom buyRoom)
{
    private Balance balance = null!;
    private int moneyByTimer;

    public int BalanceValue => balance.Get();

    public int MoneyByTimer => moneyByTimer;

    private UIManager Ui => manager.ui;

    private Rooms Rooms => manager.rooms;

    /// <summary>The economy of <paramref name="manager"/>'s object, if it carries all four ladders.</summary>
    public static FacilityEconomy? Of(GameManager manager)
    {
        var owner = manager.Owner;
        return owner.Get<BuyInteractive>() is { } interactive && owner.Get<BuyCharacter>() is { } character
            && owner.Get<BuyHappy>() is { } happy && owner.Get<BuyRoom>() is { } room
            ? new FacilityEconomy(manager, interactive, character, happy, room)
            : null;
    }

    public void Restore(ISettingsStore settings, int balanceDefault)
    {
        balance = new Balance(settings);
        balance.Restore(balanceDefault);
    }

    /// <summary>Pays the income; returns what the balance really rose by, less than the income where it stops at the top.</summary>
    public int Pay()
    {
        var before = balance.Get();
        balance.Change(moneyByTimer);
        return balance.Get() - before;
    }

    public void BuyHappy()
    {
        var price = buyHappy.GetPrice();
        buyHappy.Buy();
        CalcMoneyByTimer();
        balance.Change(-price);
    }

    public void BuyInteractive()
    {
        var price = buyInteractive.GetPrice();
        buyInteractive.Buy();
        var opens = buyInteractive.IsAvailableOpen();

        // The purchase that opens the piece reads full, so that the count never stops a step short.
        if (Rooms.NextInteractive() is { } next)
        {
            var needed = buyInteractive.countClickForOpen;
            Cheers.In(manager.Stage)?.Toward(next, opens ? needed : buyInteractive.GetProgress(), needed);
        }

        if (opens)
        {
            Rooms.CameraFocus(Rooms.GetOpened() - 1);
            Rooms.OpenInteractive();
        }

        balance.Change(-price);
    }

    public void BuyCharacter()
    {
        var price = buyCharacter.GetPrice();
        buyCharacter.Buy();
        if (buyCharacter.IsAvailableOpen())
        {
            Rooms.CameraFocus(Rooms.GetOpened() - 1);
            Rooms.OpenCharacter();
            CalcMoneyByTimer();
        }

        balance.Change(-price);
    }

    /// <summary>The ladder and the rooms move first; the charge comes last, through the caller.</summary>
    public int BuyRoom()
    {
        var price = buyRoom.GetPrice();
        buyRoom.Buy();
        Rooms.Open();
        return price;
    }

    public void Charge(int price) => balance.Change(-price);

    public void CalcMoneyByTimer()
    {
        moneyByTimer = Saturating.Multiply(Rooms.GetCountCharactersOpened(), Saturating.Add(manager.moneyByTimerDefault, buyHappy.GetHint()));
        Ui.SetBalanceHint(moneyByTimer);
        Ui.SetHappyHint(buyHappy.GetHintNext());
        Ui.SetCharacterHint(Rooms.GetCountCharactersOpened());
    }

    public void ChangeBalance()
    {
        Ui.SetBalance(balance.Get());
        UpdateButtonInteractive();
        UpdateButtonCharacter();
        UpdateButtonHappy();
        UpdateButtonRoom();
    }

    /// <summary>Offers the next piece while the current room has one left; a balance equal to the price is enough.</summary>
    private void UpdateButtonInteractive()
    {
        if (!Rooms.IsAvailableOpenInteractives())
        {
            Ui.SetInteractiveMax();
            return;
        }

        Ui.SetInteractive(buyInteractive.GetPrice(), buyInteractive.GetProgress());
        Ui.SetInteractiveButtonActive(CanAfford(buyInteractive));
    }

    private void UpdateButtonCharacter()
    {
        if (!Rooms.IsAvailableOpenCharacters())
        {
            Ui.SetCharacterMax();
            return;
        }

        Ui.SetCharacter(buyCharacter.GetPrice(), buyCharacter.GetProgress());
        Ui.SetCharacterButtonActive(CanAfford(buyCharacter));
    }

    private void UpdateButtonHappy()
    {
        Ui.SetHappyPrice(buyHappy.GetPrice());
        Ui.SetHappyButtonActive(CanAfford(buyHappy));
    }

    private void UpdateButtonRoom()
    {
        if (Rooms.GetOpened() >= Rooms.GetCount())
        {
            Ui.SetRoomMax();
            return;
        }

        Ui.SetRoomPrice(buyRoom.GetPrice());
        Ui.SetRoomButtonActive(CanAfford(buyRoom)
            && !Rooms.IsAvailableOpenCharacters()
            && !Rooms.IsAvailableOpenInteractives());
    }

    private bool CanAfford(PurchaseLadder ladder) => balance.Get() >= ladder.GetPrice();
}
