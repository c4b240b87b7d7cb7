/*
 * Checks how a classic room shows its pieces, from the saved count through further openings to a
 * restart, and how it hands them to residents that ask by id. Each test builds a game from its own
 * settings store, reaches the room through RoomOf and reads the outcome from the pieces' active
 * flags, the interface's controls or the store. Carried passes the store of one game to the next
 * to stand for a restart. Counting wraps the random source, so that a refused request can be seen
 * to draw nothing.
 */
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Settings;

namespace Fernhollow.Game.Tests.Classic;

public sealed class ClassicRoomTests
{
    /// <summary>
    /// Nothing stored and a stored 0 differ: the first shows one piece, the second none. Of the
    /// counts out of range, 99 is cut to the six pieces and -5 is taken as none.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(3, 3)]
    [InlineData(99, 6)]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    public void TheFirstRoomShowsTheSavedNumberOfPiecesFromTheFirstAndNeverMoreThanItHas(int? saved, int shown)
    {
        var game = GameHarness.Classic(saved is { } count ? GameHarness.Stored(("openedInteractiveObject", count)) : null);

        // Compares the flags in order, not just their number: for 3 the row must read true, true,
        // true, false, false, false, so the right count of the wrong pieces fails too.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => i < shown), Pieces(game, 0).Select(p => p.ActiveSelf));
    }

    /// <summary>A count below none once had the next opening look for a piece before the first, and end the game's step.</summary>
    [Fact]
    public void AnOpeningAfterASavedCountBelowNoneShowsTheFirstPiece()
    {
        var game = GameHarness.Classic(GameHarness.Stored(("openedInteractiveObject", -5)));

        RoomOf(game, 0).OpenNextInteractionObject();

        Assert.Equal([true, false, false, false, false, false], Pieces(game, 0).Select(p => p.ActiveSelf));
        // The stored count goes from -5 to 1, not to -4, so the opening counts up from none.
        Assert.Equal(1, game.Settings.ReadInt("openedInteractiveObject", 0));
    }

    [Fact]
    public void OpeningTheLastPieceShowsMaxDisablesFurnitureAndSavesTheRoomFinishedAndAFurtherOpeningDoesNothing()
    {
        // Five of the six pieces are open, so a single opening reaches the last one.
        var game = GameHarness.Classic(GameHarness.Stored(("openedInteractiveObject", 5), ("balanceCurrent", 10_000)));
        var ui = game.The<UImanager>();
        var room = RoomOf(game, 0);

        room.OpenNextInteractionObject();
        Assert.All(Pieces(game, 0), p => Assert.True(p.ActiveSelf));
        Assert.Equal(("MAX", false, 0f), (ui._priceInterierText.Text, ui._buyInterierBtn.Interactable, ui._sliderInterier.Value));
        Assert.Equal((6, 1), (game.Settings.ReadInt("openedInteractiveObject", 0), game.Settings.ReadInt("InterierIsFinish", 0)));
        // Both baselines are taken after the last piece has opened, so the next opening is
        // measured alone: it may neither spawn sparks nor write a key.
        var sparks = game.Stage.Roots.Count(r => r.Name == "Opening sparks");
        var before = game.Settings.SortedEntries();

        room.OpenNextInteractionObject();
        // Adding zero leaves the stored balance alone but still goes through the controller's
        // balance change, after which the furniture button must stay disabled.
        game.The<GameController>().AddBalanceCurrent(0);

        Assert.Equal(before, game.Settings.SortedEntries());
        Assert.Equal(sparks, game.Stage.Roots.Count(r => r.Name == "Opening sparks"));
        Assert.False(ui._buyInterierBtn.Interactable);
    }

    [Fact]
    public void TheSecondRoomOpensWithItsFirstPieceAndAtTheNextStartTheFirstRoomShowsWhole()
    {
        var game = GameHarness.Classic(ClassicStates.FirstRoomComplete(10_000));
        game.The<GameController>().BuyNewRoom();

        Assert.Equal([true, false, false, false, false, false], Pieces(game, 1).Select(p => p.ActiveSelf));
        // A second game on a copy of the first one's entries is the restart; it shares no scene
        // objects with the first.
        var restarted = GameHarness.Classic(Carried(game.Settings));

        // One key holds the count of the room being furnished, so after the purchase it is 1 for
        // the second room. The first room must show all six pieces in spite of it.
        Assert.Equal(1, restarted.Settings.ReadInt("openedInteractiveObject", 0));
        Assert.All(Pieces(restarted, 0), p => Assert.True(p.ActiveSelf));
        Assert.Equal([true, false, false, false, false, false], Pieces(restarted, 1).Select(p => p.ActiveSelf));
    }

    [Fact]
    public void ASparksCopyGoesThreeSecondsAfterItShows()
    {
        var game = GameHarness.Classic();
        RoomOf(game, 0).OpenNextInteractionObject();

        // Spawned between frames, it first shows in the next one.
        game.Run(3);
        Assert.Contains(game.Stage.Roots, r => r.Name == "Opening sparks");
        // Brings the total to 3.04 seconds, just past the sparks' three seconds and the frame in
        // which they first show.
        game.Run(0.04);

        Assert.DoesNotContain(game.Stage.Roots, r => r.Name == "Opening sparks");
    }

    [Fact]
    public void AResidentAskingForAPieceOfTheRoomGivesUpItsOwnAndNeverGetsOneThatIsHeld()
    {
        var room = RoomOf(GameHarness.Classic(random: new SeededRandom(3)), 0);
        var held = new Dictionary<int, SceneObject?>();

        // Five ids, 101 to 105, ask in turn for six pieces. From the sixth request on five pieces
        // are held, so the one free piece is the only right answer.
        for (var i = 0; i < 300; i++)
        {
            var id = 101 + (i % 5);
            // Null on an id's first request, when it has no piece to give up.
            var before = held.GetValueOrDefault(id);
            var piece = room.GetTargetPoint(id);
            Assert.NotNull(piece);
            Assert.NotSame(before, piece);
            Assert.DoesNotContain(held, h => h.Key != id && h.Value == piece);
            held[id] = piece;
            // A zero in Holders marks a free piece. Were a resident's old piece not released, this
            // count would outgrow the number of ids.
            Assert.Equal(held.Count, room.Holders.Count(h => h != 0));
        }
    }

    [Fact]
    public void WithEveryPieceHeldAResidentGetsNothingAtOnceAndNothingChanges()
    {
        var random = new Counting(new SeededRandom(5));
        var room = RoomOf(GameHarness.Classic(random: random), 0);
        for (var id = 1; id <= 6; id++)
        {
            room.GetTargetPoint(id * 100);
        }

        var holders = room.Holders.ToList();
        // Unchanged draws show that a full room is recognised before a piece is drawn at random,
        // not by drawing until one turns out free.
        var draws = random.Draws;

        Assert.Null(room.GetTargetPoint(700));
        // This id already holds a piece: it must neither get it back as a new one nor lose it by
        // asking.
        Assert.Null(room.GetTargetPoint(100));
        Assert.Equal(holders, room.Holders);
        Assert.Equal(draws, random.Draws);
    }

    private static global::Room RoomOf(GameHarness game, int index) => game.The<GameController>().roomObjects[index].Get<global::Room>()!;

    /// <summary>
    /// In child order, which is the order the openings follow.
    /// </summary>
    private static List<SceneObject> Pieces(GameHarness game, int room) => [.. RoomOf(game, room).InteractiveObjects.Children];

    /// <summary>
    /// Copies each entry by its kind. Whatever is not an int is read as a float, so another kind of
    /// setting would need a branch of its own.
    /// </summary>
    private static Action<ISettingsStore> Carried(StoredSettings from) => to =>
    {
        foreach (var entry in from.SortedEntries())
        {
            if (entry.Kind == SettingKind.Int)
            {
                to.WriteInt(entry.Key, entry.IntValue);
            }
            else
            {
                to.WriteFloat(entry.Key, entry.FloatValue);
            }
        }
    };

    /// <summary>
    /// Passes each draw on unchanged, so the room sees the same sequence as from the inner source
    /// alone.
    /// </summary>
    private sealed class Counting(IRandomSource inner) : IRandomSource
    {
        public int Draws { get; private set; }

        public int Next(int minInclusive, int maxExclusive)
        {
            Draws++;
            return inner.Next(minInclusive, maxExclusive);
        }
    }
}
