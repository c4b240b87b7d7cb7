/*
 * Checks which piece GameManager.GiveTarget hands to a caller and how the manager's list of
 * entries grows as rooms open. The allocation tests build one room through Facility, with a
 * scripted or seeded random source, then call GiveTarget with plain ids and read the outcome
 * through Holders. An entry whose holder is 0 is free. The later tests build their own homes to
 * check which pieces are registered, in what order, and what a manager without an economy does.
 */
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;
using Fernhollow.Reporting;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Game;

public sealed class TargetAllocationTests
{
    /// <summary>
    /// Caller ids must differ from 0, because 0 marks a free entry.
    /// </summary>
    private const int A = 101;
    private const int B = 202;

    /// <summary>
    /// The scripted 0 picks the first free entry each time: A takes entry 0 and B entry 1. Only
    /// entry 2 is then free, so A moves there and entry 0 goes back to 0.
    /// </summary>
    [Fact]
    public void WithTheOtherEntriesHeldTheCallerGetsTheLastFreeOneAndGivesUpItsOwn()
    {
        var (manager, pieces) = Facility(3, new ScriptedRandom(0));
        manager.GiveTarget(A);
        manager.GiveTarget(B);

        var next = manager.GiveTarget(A);

        Assert.Same(pieces[2], next);
        Assert.Equal([0, B, A], Holders(manager));
    }

    /// <summary>
    /// The draw is an index into the free entries, not into the whole list. Draw 1 of five gives A
    /// entry 1; draw 2 among 0, 2, 3, 4 gives B entry 3. Entries 0, 2 and 4 remain, so a third draw
    /// of 1 means entry 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    public void ThePickIsOneDrawAmongTheFreeEntriesOnly(int draw, int expected)
    {
        var random = new ScriptedRandom(1, 2, draw);
        var (manager, pieces) = Facility(5, random);
        manager.GiveTarget(A);
        manager.GiveTarget(B);

        var piece = manager.GiveTarget(303);

        Assert.Same(pieces[expected], piece);
        // The upper bound is the number of free entries at that moment, and each call asks once.
        Assert.Equal([(0, 5), (0, 4), (0, 3)], random.Asked);
    }

    /// <summary>
    /// B takes entry 1. The same draw of 1 among the free entries 0, 2 and 3 then gives A entry 2,
    /// and B's hold is untouched.
    /// </summary>
    [Fact]
    public void AFirstCallFreesNothingAndTakesOneFreeEntry()
    {
        var (manager, _) = Facility(4, new ScriptedRandom(1));
        manager.GiveTarget(B);

        manager.GiveTarget(A);

        Assert.Equal([0, B, A, 0], Holders(manager));
    }

    [Fact]
    public void ACallerNeverGetsThePieceItHeldAndNoPieceHasTwoHolders()
    {
        // Four pieces for three callers leave at least one entry free, so no call here may come
        // back empty.
        var (manager, _) = Facility(4, new SeededRandom(7));
        var held = new Dictionary<int, SceneObject?> { [A] = null, [B] = null, [303] = null };

        for (var i = 0; i < 300; i++)
        {
            var caller = held.Keys.ElementAt(i % 3);
            var next = manager.GiveTarget(caller);
            // In the first round the held value is null, so this also demands that a piece was
            // given.
            Assert.NotSame(held[caller], next);
            held[caller] = next;
            // The first three calls add a holder each; after that a call only moves its caller. A
            // lower count would mean that one hold had overwritten another, a higher one that an
            // old hold was not given up.
            Assert.Equal(Math.Min(i + 1, 3), Holders(manager).Count(h => h != 0));
        }
    }

    [Fact]
    public void WithNoFreeEntryTheCallerGetsNothingAtOnceAndKeepsWhatItHolds()
    {
        var random = new ScriptedRandom(0);
        var (manager, _) = Facility(2, random);
        manager.GiveTarget(A);
        manager.GiveTarget(B);
        // Drops the two draws made while setting up, so that the list shows only what the refused
        // calls ask.
        random.Asked.Clear();

        Assert.Null(manager.GiveTarget(A));
        Assert.Null(manager.GiveTarget(303));
        Assert.Equal([A, B], Holders(manager));
        Assert.Empty(random.Asked);
    }

    [Fact]
    public void AnEmptyListHandsOutNothing()
    {
        var (manager, _) = Facility(0, new ScriptedRandom(0));

        Assert.Null(manager.GiveTarget(A));
    }

    [Fact]
    public void EveryPieceOfAnOpenRoomIsRegisteredInChildOrderShownOrNotAndTheLivingRoomNever()
    {
        // Only two of the first room's four pieces start opened, yet all four get entries. The
        // second room is closed, so its three are absent.
        var game = GameHarness.Facility(FacilityTuning.Default with { StartPiecesOpened = 2 }, TestHomes.Rooms((4, 0), (3, 0)));
        var manager = game.The<GameManager>();

        Assert.Equal(Children(game.The<Rooms>().Owner.GetChild(0).Get<Room>()!.interactivesParent), manager.Interactives.Select(e => e.interactive));
        Assert.Equal([0, 0, 0, 0], Holders(manager));
        Assert.DoesNotContain(manager.Interactives, e => Children(game.The<LivingRoom>().interactivesParent).Contains(e.interactive));
    }

    [Fact]
    public void ABoughtRoomAddsItsPiecesAsFreeEntriesAtTheEndAndHoldsStay()
    {
        var game = GameHarness.Facility(FacilityTuning.Default, TestHomes.Rooms((2, 1), (3, 1)), GameHarness.Stored(("room0Interactives", 2), ("balance", 100_000)));
        var manager = game.The<GameManager>();
        manager.GiveTarget(A);

        manager.OnBuyRoom();

        var second = Children(game.The<Rooms>().Owner.GetChild(1).Get<Room>()!.interactivesParent);
        Assert.Equal(second, manager.Interactives.Skip(2).Select(e => e.interactive));
        // This home uses the harness's own random source, so the test counts A's hold instead of
        // naming its entry.
        Assert.Equal(1, Holders(manager).Count(h => h == A));
        Assert.Equal([0, 0, 0], Holders(manager).Skip(2));
    }

    /// <summary>
    /// Both rooms are open from the start, giving 2 + 3 = 5 entries. The purchase appends the
    /// second room's three again, so entries 5 to 7 repeat entries 2 to 4.
    /// </summary>
    [Fact]
    public void BuyingARoomWithEveryRoomOpenRegistersTheLastRoomAgain()
    {
        var game = GameHarness.Facility(FacilityTuning.Default, TestHomes.Rooms((2, 1), (3, 1)), s => s.WriteInt("roomsOpened", 2));
        var manager = game.The<GameManager>();

        manager.OnBuyRoom();

        Assert.Equal(8, manager.Interactives.Count);
        Assert.Equal(manager.Interactives.Skip(2).Take(3).Select(e => e.interactive), manager.Interactives.Skip(5).Select(e => e.interactive));
    }

    /// <summary>The classic home keeps such a manager for its residents beside a store that the facility's save shares.</summary>
    [Fact]
    public void AManagerWithoutItsEconomyTouchesNoKeyPaysNothingAndHandsOutOnlyThePiecesAddedToIt()
    {
        GameManager manager = null!;
        var pieces = new List<SceneObject>();
        var game = new GameHarness("targets", stage =>
        {
            // These keys are stored before the manager is created, so any use it made of them
            // would show in the comparison below.
            GameHarness.Stored(("roomsOpened", 6), ("room5Interactives", 7))(stage.Settings);
            manager = stage.CreateObject("GameManager").Add(new GameManager());
            pieces.Add(stage.CreateObject("piece"));
        });
        var saved = game.Settings.SortedEntries();
        manager.AddInteractive(pieces[0]);

        game.Run(3);
        PlayReporters.AttachTo(game.Stage, new PlayReport());

        Assert.Equal(saved, game.Settings.SortedEntries());
        Assert.Same(pieces[0], manager.GiveTarget(A));
        // A holds the only piece added, so nothing is left for B.
        Assert.Null(manager.GiveTarget(B));
        Assert.Null(manager.Owner.Get<FacilityReporter>());
    }

    /// <summary>
    /// The room has no residents, so only the test's own calls take entries. The returned list is
    /// copied in entry order: pieces[i] belongs to entry i of Holders.
    /// </summary>
    private static (GameManager Manager, IReadOnlyList<SceneObject> Pieces) Facility(int pieces, IRandomSource random)
    {
        var game = GameHarness.Facility(FacilityTuning.Default, TestHomes.Rooms((pieces, 0)), random: random);
        var manager = game.The<GameManager>();
        return (manager, manager.Interactives.Select(e => e.interactive).ToList());
    }

    private static int[] Holders(GameManager manager) => [.. manager.Interactives.Select(e => e.idCharacter)];

    private static List<SceneObject> Children(SceneObject parent) => [.. parent.Children];
}
