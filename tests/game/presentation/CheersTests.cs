/*
 * Checks which cheers a scene records for payments, purchases, openings and wins. CheersOf finds
 * the Cheers component on the main camera's owner, the test then runs the game or clicks a button,
 * and Latest reads the records back oldest first for comparison. Most tests compare the whole
 * list, so an extra cheer or a changed order fails them too. The last test fills a Cheers of its
 * own, without a scene.
 */
using Fernhollow.Game.Tests.Classic;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Viewing;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Presentation;

public sealed class CheersTests
{
    /// <summary>
    /// Pays 3 each second from a room with two pieces and one resident open. Tests that are not
    /// about income set the payment to 0 to keep income cheers out of their lists.
    /// </summary>
    private static readonly FacilityTuning Paying = FacilityTuning.Default with { MoneyByTimerDefault = 3, StartPiecesOpened = 2, StartResidentsOpened = 1 };

    [Fact]
    public void EachIncomePaymentIsCheeredWithItsAmountOverTheBalance()
    {
        var game = GameHarness.Facility(Paying, TestHomes.Rooms((4, 2), (4, 2)));
        var cheers = CheersOf(game.Stage);

        // Two payments fall within this time; the extra 0.05 s makes sure that the second has been
        // made.
        game.Run(2.05);

        Assert.Equal([new Cheer(CheerKind.Income, 3, null), new Cheer(CheerKind.Income, 3, null)], Latest(cheers));
        Assert.Same(game.Stage.FindByName("Money"), cheers.Balance);
    }

    /// <summary>Near the top the balance stops short of the income: the cheer says what was really paid, and nothing once nothing is.</summary>
    [Fact]
    public void APaymentIsCheeredWithWhatTheBalanceReallyRoseBy()
    {
        // Only 2 fits below the int limit, so the first payment of 3 is cheered as 2. The two
        // payments that follow raise nothing and add no cheer.
        var game = GameHarness.Facility(Paying, TestHomes.Rooms((4, 2), (4, 2)), GameHarness.Stored(("balance", int.MaxValue - 2)));
        var cheers = CheersOf(game.Stage);

        game.Run(3.05);

        Assert.Equal([new Cheer(CheerKind.Income, 2, null)], Latest(cheers));
    }

    [Fact]
    public void APurchaseThatOpensAResidentCheersItsButtonAndTheResidentWhereItStands()
    {
        var game = GameHarness.Facility(Paying with { MoneyByTimerDefault = 0 }, TestHomes.Rooms((4, 2), (4, 2)), GameHarness.Stored(("balance", 10_000)));
        var ui = game.The<UIManager>();
        var cheers = CheersOf(game.Stage);

        game.Click(ui.characterButton);

        // One resident is open from the start, so the purchase opens the child at index 1.
        var second = game.Stage.FindByName("Rooms")!.GetChild(0).Get<Room>()!.charactersParent.GetChild(1);
        // The first resident of all time is a milestone too.
        Assert.Equal([new Cheer(CheerKind.Opening, 0, second), new Cheer(CheerKind.Purchase, 0, ui.characterButton.Owner), new Cheer(CheerKind.Milestone, 0, null)], Latest(cheers));
    }

    /// <summary>
    /// The first room's only piece and only resident are stored as open, so the room is complete
    /// and its button takes the click. Other cheers may come with the purchase, so the test looks
    /// for this one alone.
    /// </summary>
    [Fact]
    public void ABoughtRoomIsCheeredAsTheRoomItself()
    {
        var game = GameHarness.Facility(Paying with { MoneyByTimerDefault = 0 }, TestHomes.Rooms((1, 1), (4, 2)), GameHarness.Stored(("balance", 100_000), ("room0Interactives", 1), ("room0Characters", 1)));
        var cheers = CheersOf(game.Stage);

        game.Click(game.The<UIManager>().roomButton);

        Assert.Contains(new Cheer(CheerKind.RoomOpened, 0, game.Stage.FindByName("Rooms")!.GetChild(1)), Latest(cheers));
    }

    [Fact]
    public void TheClassicWinIsCheeredOnceForEachShowingOfItsPanel()
    {
        var game = GameHarness.Classic(ClassicStates.SecondRoomComplete(20_000));
        var ui = game.The<UImanager>();
        var cheers = CheersOf(game.Stage);

        game.Click(ui._buyNextRoomBtn);

        // Counts the winning kind only, since the same click may bring other cheers.
        Assert.Equal(1, Latest(cheers).Count(c => c.Kind == CheerKind.Won));
    }

    /// <summary>
    /// Numbers start at 0 and keep rising after the ring is full. Number n holds the amount n + 1,
    /// so after five more than the capacity, numbers 0 to 4 are gone and the oldest left is number
    /// 5 with amount 6.
    /// </summary>
    [Fact]
    public void TheRingKeepsTheLatestByTheirNumbers()
    {
        var cheers = new Cheers();
        for (var i = 1; i <= Cheers.Capacity + 5; i++)
        {
            cheers.Earned(i);
        }

        Assert.Equal(Cheers.Capacity + 5, cheers.Count);
        Assert.Equal((6, Cheers.Capacity + 5), (cheers[5].Amount, cheers[cheers.Count - 1].Amount));
    }

    private static Cheers CheersOf(Stage stage) => stage.FindMainCamera()!.Owner.Get<Cheers>()!;

    // The latest cheers, oldest first, from those since the scene was built.
    private static List<Cheer> Latest(Cheers cheers)
    {
        var latest = new List<Cheer>();
        // Older numbers have been overwritten, so reading starts at Count - Capacity, or at 0
        // while the ring is not yet full: with two cheers it reads numbers 0 and 1.
        for (var n = Math.Max(0, cheers.Count - Cheers.Capacity); n < cheers.Count; n++)
        {
            latest.Add(cheers[n]);
        }

        return latest;
    }
}
