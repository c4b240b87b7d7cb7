/*
 * Builds the tooltips for the classic HUD's purchase buttons and progress bars, reading the
 * controller, its current room and the saved marks anew on each call. The furniture, resident and
 * happiness tips first test whether anything is left to buy and return a tip without a price if
 * not; otherwise they join the price, the detail lines and what Say.Short makes of balance and
 * price. The next-room tip adds what Unfinished reports, and the two opening bars share Bar.
 */
namespace Fernhollow.Explanations;

/// <summary>
/// The classic HUD's tooltips, from what the controller and the current room report and the marks the
/// controller's own guards read: what each purchase gives, what the next one opens, and why not now.
/// </summary>
public sealed class ClassicTips(GameController controller)
{
    private const int PerOpening = GameController.CountForNext;

    private int Balance => controller.balanceCurrent;

    private string RoomName => Scenes.ClassicSigns.InProse(controller.CurrentRoomIndex);

    /// <summary>
    /// Only a stored 1 counts as set; an absent key reads as 0 and so as unmarked.
    /// </summary>
    private bool Marked(string key) => controller.Stage.Settings.ReadInt(key, 0) == 1;

    public Tip Happiness()
    {
        var price = controller.HappyPrice;
        if (Marked(UImanager.HappyFinishedKey))
        {
            return Say.Tip("Happiness: nothing left to buy", [], null, "Happiness is at its most here");
        }

        var lines = new List<string>
        {
            "Each payment then: " + Say.Money(controller.IncomeAfterHappiness) + " (now " + Say.Money(controller.HappyTickAddMoney) + ")",
            "A payment comes every " + Say.Number((int)controller.PaymentSeconds) + " seconds",
        };
        return Say.Tip("Happiness: " + Say.Money(price), lines, Say.Short(Balance, price));
    }

    public Tip Furniture()
    {
        var room = controller.CurrentRoom;
        // Either sign is enough. The count test also guards the GetChild below, which would
        // otherwise be asked for a child past the last.
        if (Marked(global::Room.FinishedKey) || room.openedInteractiveObject >= room.InteractiveObjectsCount)
        {
            return Say.Tip("Furniture: nothing left to buy here", [], null, Capital(RoomName) + " has all its furniture");
        }

        // The opened count doubles as the index of the next piece: with 3 open, children 0 to 2
        // show and child 3 is next, the one OpenNextInteractionObject will take.
        var next = room.InteractiveObjects.GetChild(room.openedInteractiveObject).Name;
        var lines = new List<string>
        {
            Say.Toward(PerOpening - controller.InterierProgress, "open", "the next piece: " + next),
            Say.Number(room.openedInteractiveObject) + " of " + Say.Count(room.InteractiveObjectsCount, "piece", "pieces") + " open in " + RoomName,
        };
        var price = controller.GetInterierPrice();
        return Say.Tip("Furniture: " + Say.Money(price), lines, Say.Short(Balance, price));
    }

    public Tip Resident()
    {
        var here = controller.ResidentsHere;
        var cap = controller.ResidentCap;
        // Goes by the head count alone, while Unfinished also accepts the saved mark.
        if (here >= cap)
        {
            return Say.Tip("Residents: nothing left to buy here", [], null, Capital(RoomName) + " has all its residents (" + Say.Number(here) + " of " + Say.Number(cap) + ")");
        }

        var lines = new List<string>
        {
            Say.Toward(PerOpening - controller.OldmanProgress, "bring", "a new resident"),
            Say.Number(here) + " of " + Say.Count(cap, "resident", "residents") + " in " + RoomName,
        };
        var price = controller.GetOldmanPrice();
        return Say.Tip("Resident: " + Say.Money(price), lines, Say.Short(Balance, price));
    }

    /// <summary>
    /// Once the second room is bought the button shows the win, behind the same guard as the purchase:
    /// until that room is complete the tip says what is left, and claims the win only once it is true.
    /// </summary>
    public Tip NextRoom()
    {
        var price = controller.NextRoomPrice;
        var unfinished = Unfinished();
        // The same key and test as in OnClickBuyNewRoom, so the tip turns to the win when the
        // click does.
        if (!Marked(UImanager.FinishKey))
        {
            return Say.Tip("Next room: " + Say.Money(price), ["Opens " + Scenes.ClassicSigns.InProse(1) + ", with a resident", "Each payment then starts from $100"], Say.Short(Balance, price), unfinished);
        }

        var rule = "Needs " + Say.Money(price) + " saved; nothing is charged";
        return unfinished is null
            ? Say.Tip("Both rooms are complete", ["Shows your win", rule], Say.Short(Balance, price))
            : Say.Tip("Your win: complete " + RoomName, ["Shows your win once " + RoomName + " is complete", rule], Say.Short(Balance, price), unfinished);
    }

    public Tip FurnitureBar() =>
        Bar("piece", "Every " + Say.Number(PerOpening) + " purchases open one", controller.InterierProgress);

    public Tip ResidentBar() =>
        Bar("resident", "Every " + Say.Number(PerOpening) + " purchases bring one", controller.OldmanProgress);

    /// <summary>
    /// The tenth, like the $100 in NextRoom, is fixed wording and must be edited by hand if the
    /// payment rule changes.
    /// </summary>
    public Tip HappinessBar() =>
        Say.Tip("Happiness bought: " + Say.Number(controller.HappyCount), ["Each adds a tenth of the base to a payment"], null);

    /// <summary>
    /// Needs at least one character, since an empty text has no first one to raise.
    /// </summary>
    private static string Capital(string text) => char.ToUpperInvariant(text[0]) + text[1..];

    /// <summary>
    /// Shows purchases already made, where the button tips pass on those still to go: PerOpening
    /// less progress.
    /// </summary>
    private static Tip Bar(string member, string rule, int progress) =>
        Say.Tip("Toward the next " + member, [Say.Number(progress) + " of " + Say.Number(PerOpening) + " purchases toward the next " + member, rule], null);

    /// <summary>
    /// A set mark gives 0 whatever the counts say. Without it the floor of 0 applies: 8 pieces with
    /// 6 open leave 2, and 6 residents under a cap of 5 leave 0, not -1. NextRoom reads a null
    /// result as a complete room.
    /// </summary>
    private string? Unfinished()
    {
        var room = controller.CurrentRoom;
        var pieces = Marked(global::Room.FinishedKey) ? 0 : Math.Max(0, room.InteractiveObjectsCount - room.openedInteractiveObject);
        var people = Marked(GameController.OldmanFinishedKey) ? 0 : Math.Max(0, controller.ResidentCap - controller.ResidentsHere);
        return Say.StillToOpen(RoomName, pieces, people);
    }
}
