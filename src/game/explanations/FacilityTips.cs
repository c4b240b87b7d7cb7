/*
 * Builds the facility HUD's tooltips on request, from values read at the moment of the call. The
 * public methods take numbers from the manager, its ladders and the current room, let Say phrase
 * them, and return a Tip that carries reasons where a purchase is held back. The manager's object
 * has to carry the four ladders, and its Rooms must already be created.
 */
namespace Fernhollow.Explanations;

/// <summary>
/// The facility HUD's tooltips, from what the manager, its ladders and the rooms report: what each
/// purchase gives, what the next one opens, and why a purchase cannot be made now.
/// </summary>
public sealed class FacilityTips(GameManager manager)
{
    private readonly BuyHappy happy = manager.Owner.Get<BuyHappy>()!;
    private readonly BuyInteractive furniture = manager.Owner.Get<BuyInteractive>()!;
    private readonly BuyCharacter residents = manager.Owner.Get<BuyCharacter>()!;
    private readonly BuyRoom room = manager.Owner.Get<BuyRoom>()!;

    private Rooms Rooms => manager.rooms;

    /// <summary>
    /// Open rooms are children 0 to opened − 1, so with 3 open this is child 2. Rooms opens at
    /// least one at creation, which keeps the index from being −1.
    /// </summary>
    private Room Current => RoomAt(Rooms.GetOpened() - 1);

    private int Balance => manager.BalanceValue;

    private int Residents => Rooms.GetCountCharactersOpened();

    /// <summary>
    /// Has to stay the sum that FacilityEconomy multiplies by the resident count, or the tips would
    /// promise an income the timer does not pay.
    /// </summary>
    private int PerResident => Saturating.Add(manager.moneyByTimerDefault, happy.GetHint());

    /// <summary>
    /// With a default of 1, a hint of 2, an addition of 1 and 3 residents, the second line reads
    /// +$3/s more in all: income +$12/s (now +$9/s). The last figure is the income the manager last
    /// computed; the others are worked out here.
    /// </summary>
    public Tip Happiness()
    {
        var n = Residents;
        var a = happy.additionMoney;

        // The card shows each resident's pay from happiness after the next purchase; the tip starts from that figure.
        var lines = new List<string>
        {
            "Next +" + Say.Money(happy.GetHintNext()) + "/s for each resident (now +" + Say.Money(happy.GetHint()) + "/s)",
            n == 0
                ? "Nothing more until a resident moves in"
                : "+" + Say.Money(Saturating.Multiply(a, n)) + "/s more in all: income +" + Say.Money(Saturating.Multiply(n, Saturating.Add(PerResident, a))) + "/s (now +" + Say.Money(manager.MoneyByTimer) + "/s)",
        };
        return Say.Tip("Happiness: " + Say.Money(happy.GetPrice()), lines, Say.Short(Balance, happy.GetPrice()));
    }

    public Tip Furniture()
    {
        var current = Current;
        var opened = current.GetInteractivesOpened();
        var total = current.GetInteractivesCount();
        if (opened >= total)
        {
            return Say.Tip("Furniture: nothing left to buy here", [NextRoomHint()], null, "The " + current.Owner.Name + " has all its furniture");
        }

        // Pieces open in child order, so the opened count is also the next piece's index. The
        // check above must come first: with all open, that index is past the last child.
        var next = current.interactivesParent.GetChild(opened).Name;
        var lines = new List<string>
        {
            Say.Toward(furniture.countClickForOpen - furniture.GetProgress(), "open", "the next piece: " + next),
            current.Owner.Name + ": " + Say.Number(opened) + " of " + Say.Count(total, "piece", "pieces") + " open",
        };
        return Say.Tip("Furniture: " + Say.Money(furniture.GetPrice()), lines, Say.Short(Balance, furniture.GetPrice()));
    }

    public Tip Resident()
    {
        var current = Current;
        var opened = current.GetCharactersOpened();
        var total = current.GetCharactersCount();
        if (opened >= total)
        {
            return Say.Tip("Residents: nothing left to buy here", [NextRoomHint()], null, "The " + current.Owner.Name + " has all its residents");
        }

        var next = current.charactersParent.GetChild(opened).Name;
        // With 5 purchases needed and 3 made, the first line says 2 more purchases; with 4 made,
        // this purchase brings the resident. Income is residents times PerResident, so one more
        // resident adds that amount once.
        var lines = new List<string>
        {
            Say.Toward(residents.countClickForOpen - residents.GetProgress(), "bring", "the next resident: " + next),
            "+" + Say.Money(PerResident) + "/s more once " + next + " moves in",
        };
        return Say.Tip("Resident: " + Say.Money(residents.GetPrice()), lines, Say.Short(Balance, residents.GetPrice()));
    }

    public Tip Room()
    {
        var opened = Rooms.GetOpened();
        if (opened >= Rooms.GetCount())
        {
            return Say.Tip("Rooms: nothing left to buy", ["The whole home is yours"], null, "Every room of the home is open");
        }

        var lines = new List<string> { "Opens the next room: the " + Rooms.Owner.GetChild(opened).Name };
        // Reasons run from what is unfinished to the names still to open to the missing money,
        // which Say.Tip appends last; nulls drop out. The economy disables the room button on the
        // same conditions.
        return Say.Tip("Room: " + Say.Money(room.GetPrice()), lines, Say.Short(Balance, room.GetPrice()), Unfinished(), StillToOpen());
    }

    public Tip FurnitureBar() => Bar(furniture, "piece", Current.IsAvailableOpenInteractives(), "furniture");

    public Tip ResidentBar() => Bar(residents, "resident", Current.IsAvailableOpenCharacters(), "residents");

    public Tip Multiplier()
    {
        var n = Residents;
        var line = n == 0 ? "Nobody earns yet: buy residents" : Say.Count(n, "resident earns", "residents earn") + " " + Say.Money(PerResident) + "/s each";
        return Say.Tip("x" + Say.Number(n) + ": residents at work", [line, "Income: +" + Say.Money(manager.MoneyByTimer) + "/s in all"], null);
    }

    /// <summary>
    /// Passes no reasons, so a bar's tip is never locked, even when full.
    /// </summary>
    private Tip Bar(OpeningLadder ladder, string member, bool left, string kind)
    {
        if (!left)
        {
            return Say.Tip("Full", ["The " + Current.Owner.Name + " has all its " + kind], null);
        }

        var progress = ladder.GetProgress();
        var line = Say.Number(progress) + " of " + Say.Count(ladder.countClickForOpen, "purchase", "purchases") + " toward the next " + member;
        return Say.Tip("Toward the next " + member, [line, "Every " + Say.Number(ladder.countClickForOpen) + " purchases open one"], null);
    }

    /// <summary>
    /// Null once both groups are fully open. A Bedroom with 3 of 5 pieces and all its residents
    /// open gives: First complete the Bedroom: 2 more pieces.
    /// </summary>
    private string? Unfinished()
    {
        var current = Current;
        return Say.StillToOpen("the " + current.Owner.Name, current.GetInteractivesCount() - current.GetInteractivesOpened(), current.GetCharactersCount() - current.GetCharactersOpened());
    }

    /// <summary>The next piece and resident to open in an unfinished current room, by name.</summary>
    private string? StillToOpen()
    {
        var current = Current;
        var names = new List<string>();
        if (current.IsAvailableOpenInteractives())
        {
            names.Add(current.interactivesParent.GetChild(current.GetInteractivesOpened()).Name);
        }

        if (current.IsAvailableOpenCharacters())
        {
            names.Add(current.charactersParent.GetChild(current.GetCharactersOpened()).Name);
        }

        return names.Count == 0 ? null : "Next to open: " + string.Join(", ", names);
    }

    /// <summary>
    /// The opened count is the index of the first closed room, so it is looked up only while one
    /// remains.
    /// </summary>
    private string NextRoomHint() =>
        Rooms.GetOpened() < Rooms.GetCount() ? "The " + Rooms.Owner.GetChild(Rooms.GetOpened()).Name + " brings more: buy the next room" : "Every piece of the home is open";

    private Room RoomAt(int index) => Rooms.Owner.GetChild(index).Get<Room>()!;
}
