/*
 * Clicks the furniture button in the facility and in the classic home, then reads back the cheers
 * those clicks appended to the log on the main camera. Each test notes the log's Count before
 * clicking and hands it to Since, so cheers raised while the home loads are left out. The piece a
 * cheer should name is the child at the room's opened count, the next one still to open.
 */
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Viewing;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Presentation;

/// <summary>A furniture purchase is cheered at the piece it counts toward, in the room it will stand in; the one that opens it reads full.</summary>
public sealed class ProgressCheersTests
{
    [Fact]
    public void TheFurniturePurchasesOfAFreshHomeCountTowardTheWardrobeAndTheThirdReadsFullAsItOpensIt()
    {
        var game = GameHarness.Facility(saved: GameHarness.Stored(("balance", 100_000)));
        game.Frame();
        var cheers = CheersOf(game.Stage);
        var room = game.Stage.FindByName("Rooms")!.GetChild(0).Get<Room>()!;
        // Taken before the clicks because the third one opens this piece, after which the opened
        // count can no longer be relied on to lead to it.
        var wardrobe = room.interactivesParent.GetChild(room.GetInteractivesOpened());
        var button = game.Stage.FindAction(FacilityScene.FurnitureAction)!;

        var toward = new List<Cheer>();
        for (var purchase = 0; purchase < 3; purchase++)
        {
            var from = cheers.Count;
            game.Click(button);
            toward.AddRange(Since(cheers, from).Where(c => c.Kind is CheerKind.Progress or CheerKind.Opening));
        }

        Assert.Equal("Wardrobe", wardrobe.Name);
        // Three clicks give four cheers: progress 1, 2 and 3 of 3, then the opening. The order
        // matters, as the full count has to come before the piece is announced as open.
        Assert.Equal([new Cheer(CheerKind.Progress, 1, wardrobe, 3), new Cheer(CheerKind.Progress, 2, wardrobe, 3), new Cheer(CheerKind.Progress, 3, wardrobe, 3), new Cheer(CheerKind.Opening, 0, wardrobe)], toward);
    }

    /// <summary>The current room is the last one bought, wherever the view is: the cheer names its piece there.</summary>
    [Fact]
    public void APurchaseForTheLatestRoomCountsTowardItsNextPieceWhileTheViewIsElsewhere()
    {
        var game = GameHarness.Facility(saved: GameHarness.Stored(("balance", 100_000), ("roomsOpened", 2), ("room0Interactives", 5), ("room0Characters", 3)));
        game.Frame();
        var cheers = CheersOf(game.Stage);
        var lounge = game.Stage.FindByName("Rooms")!.GetChild(1).Get<Room>()!;

        var from = cheers.Count;
        game.Click(game.Stage.FindAction(FacilityScene.FurnitureAction)!);

        var progress = Assert.Single(Since(cheers, from), c => c.Kind == CheerKind.Progress);
        // Looked up after the click, which works only while a single purchase leaves the piece
        // unopened and the opened count where it was.
        Assert.Same(lounge.interactivesParent.GetChild(lounge.GetInteractivesOpened()), progress.Subject);
    }

    [Fact]
    public void AClassicFurniturePurchaseCountsTowardTheRoomsNextPieceOneInFive()
    {
        var game = GameHarness.Classic(GameHarness.Stored(("balanceCurrent", 100_000)));
        game.Frame();
        var cheers = CheersOf(game.Stage);
        // The classic home's room is the Room in the global namespace, hence the qualifier; its
        // pieces hang under InteractiveObjects, not interactivesParent.
        var room = game.The<GameController>().roomObjects[0].Get<global::Room>()!;

        var from = cheers.Count;
        game.Click(game.Stage.FindAction(ClassicScene.FurnitureAction)!);

        var progress = Assert.Single(Since(cheers, from), c => c.Kind == CheerKind.Progress);
        Assert.Equal(new Cheer(CheerKind.Progress, 1, room.InteractiveObjects.GetChild(room.openedInteractiveObject), GameController.CountForNext), progress);
    }

    [Fact]
    public void TheClassicPurchaseThatOpensAPieceReadsFullAtThatPiece()
    {
        var game = GameHarness.Classic(GameHarness.Stored(("balanceCurrent", 1_000_000)));
        game.Frame();
        var cheers = CheersOf(game.Stage);
        var room = game.The<GameController>().roomObjects[0].Get<global::Room>()!;
        var piece = room.InteractiveObjects.GetChild(room.openedInteractiveObject);

        var from = cheers.Count;
        for (var purchase = 0; purchase < GameController.CountForNext; purchase++)
        {
            game.Click(game.Stage.FindAction(ClassicScene.FurnitureAction)!);
        }

        // The run holds a progress cheer for the earlier purchases too, so only the last is
        // compared. It must read CountForNext of CountForNext on the piece just opened, not start
        // again on the next one.
        var last = Since(cheers, from).Last(c => c.Kind == CheerKind.Progress);
        Assert.Equal(new Cheer(CheerKind.Progress, GameController.CountForNext, piece, GameController.CountForNext), last);
        Assert.True(piece.ActiveSelf);
    }

    private static Cheers CheersOf(Stage stage) => stage.FindMainCamera()!.Owner.Get<Cheers>()!;

    /// <summary>
    /// Copies the cheers from index from up to the present end. A count taken earlier is the index
    /// of the first cheer added after it, and with nothing added the list is empty.
    /// </summary>
    private static List<Cheer> Since(Cheers cheers, long from)
    {
        var since = new List<Cheer>();
        for (var n = from; n < cheers.Count; n++)
        {
            since.Add(cheers[n]);
        }

        return since;
    }
}
