/*
 * Checks the classic scene as it is built and as it plays. Some tests only inspect labels, wiring,
 * spacing and camera bounds at the start; others buy through GameController or let the game run
 * for simulated minutes. Targets and AllShow read the manager's list again after each change,
 * since residents choose from it and a hidden entry would strand them. The two long runs load the
 * finished second room and use Discarded as their log, so that nothing piles up there.
 */
using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Effects;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Viewing;
using Fernhollow.Scenes;
using Xunit.Abstractions;

namespace Fernhollow.Game.Tests.Classic;

public sealed class ClassicSceneTests(ITestOutputHelper output)
{
    /// <summary>
    /// The kinds of piece a resident looks for by tag. The scene's tags are compared with these as
    /// a whole set, so a missing kind and an unknown one both fail.
    /// </summary>
    private static readonly string[] Tags = [GrandMan.BedTag, GrandMan.WindowTag, GrandMan.WardrobeTag, GrandMan.WaterCoolerTag, GrandMan.ArmchairTag, GrandMan.ComputerTag];

    /// <summary>The second room stands left of the first, so plates that counted read backwards: each names its room by its look.</summary>
    [Fact]
    public void EachRoomsPlateAndThePlotsNameTheRoomByItsLookNotByItsTurn()
    {
        var controller = GameHarness.Classic().The<GameController>();

        var plates = controller.roomObjects.Select(r => r.Get<WorldLabel>()!.Text).ToList();
        var plot = controller.preSaleRoom.GetChild(0).Get<WorldLabel>()!.Text;

        // Matched anywhere in a label and in either case, so even a digit inside a longer text
        // counts.
        string[] counting = ["first", "second", "1", "2"];
        Assert.DoesNotContain(plates.Append(plot), p => counting.Any(c => p.Contains(c, StringComparison.OrdinalIgnoreCase)));
        Assert.Equal(2, plates.Distinct().Count());
        Assert.Equal(plates[1] + " (for sale)", plot);
    }

    [Fact]
    public void TheSceneHoldsWhatTheControllerTheRoomsAndTheResidentsLookFor()
    {
        var game = GameHarness.Classic();
        var controller = game.The<GameController>();
        var rooms = controller.roomObjects;

        Assert.Equal(["Room", "Day room"], rooms.Select(r => r.Name));
        Assert.Equal([true, false], rooms.Select(r => r.ActiveSelf));
        Assert.All(rooms, r => Assert.NotNull(r.Get<global::Room>()));
        Assert.Same(controller.Owner, game.Stage.FindByTag("GameManager"));
        Assert.Same(controller._uiManager, controller.Owner.Get<UImanager>());
        Assert.Same(game.Stage.FindMainCamera()!.Owner.Get<global::CameraMovement>(), controller.mainCamera);
        Assert.False(game.Stage.FindByName("GameManager")!.Get<GameManager>()!.HasEconomy);
        // The wall must stop residents, while the plot for sale has a volume that must not stand
        // in their way.
        Assert.True(controller.wall.Get<BoxVolume>()!.BlocksWalking);
        Assert.False(controller.preSaleRoom.GetChild(0).Get<BoxVolume>()!.BlocksWalking);
        // The template belongs to no stage: only its copies live in the scene, so it is never
        // counted or updated as a resident.
        Assert.Null(controller.oldmanTemplate.Stage);
        // Goes up from InteractiveObjects to its parent and down through each group there, so
        // tagged pieces kept beside the room's numbered ones are checked too. Objects without a
        // tag are left out.
        var pieces = rooms.SelectMany(r => r.Get<global::Room>()!.InteractiveObjects.Parent!.Children).SelectMany(group => group.Children).Where(p => p.Tag.Length > 0).ToList();
        Assert.Equal(Tags.Order(StringComparer.Ordinal), pieces.Select(p => p.Tag).Distinct().Order(StringComparer.Ordinal));
        Assert.All(pieces, p => Assert.NotNull(p.Get<ResidentTarget>()));
        Assert.All(pieces.Where(p => p.Tag == GrandMan.ComputerTag), p => Assert.NotNull(p.GetChild(0).Get<Lamp>()));
        // Wardrobes start closed.
        Assert.All(pieces.Where(p => p.Tag == GrandMan.WardrobeTag), p => Assert.False(p.Get<AnimationStates>()!.GetBool(GrandMan.OpenWardrobe)));
    }

    [Fact]
    public void AResidentCopyCarriesItsAgentBodyStatesMoneyEffectSpeedEffectAndCollider()
    {
        var resident = GameHarness.Classic().The<GrandMan>();
        var owner = resident.Owner;

        Assert.NotNull(owner.Get<WalkingAgent>());
        // The reference must lead to this copy's own body; one still pointing at the template's
        // would move nothing on the stage.
        Assert.Same(owner.Get<MovingBody>(), resident._rigidbody);
        Assert.NotNull(owner.Get<MovingBody>()!.Shape);
        Assert.NotNull(owner.Get<BurstEffect>());
        Assert.NotNull(owner.Get<HurryOnClick>());
        Assert.NotNull(owner.GetChild(0).Get<AnimationStates>());
        Assert.NotNull(resident.speedEffect!.Get<DestroyObject>());
        Assert.Null(resident.speedEffect.Stage);
    }

    /// <summary>
    /// A classic resident walks for ever to a piece that never shows, or that it cannot reach, so the
    /// manager's list must only ever hold pieces that show, in rooms the resident can walk into.
    /// </summary>
    [Fact]
    public void OnlyPiecesThatShowAreTargetsAndEachJoinsAsItShows()
    {
        // Enough money that no purchase in this test fails for its price.
        var game = GameHarness.Classic(GameHarness.Stored(("balanceCurrent", 100_000_000)));
        var controller = game.The<GameController>();
        var manager = game.Stage.FindByName("GameManager")!.Get<GameManager>()!;
        var counts = new List<int> { Targets(manager).Count };
        AllShow(manager);

        // A purchase does not have to open a piece, so the loop runs until the room is stored as
        // finished and notes a count only when it changes.
        while (game.Settings.ReadInt("InterierIsFinish", 0) == 0)
        {
            controller.BuyInterier();
            if (Targets(manager).Count != counts[^1])
            {
                counts.Add(Targets(manager).Count);
            }

            AllShow(manager);
        }

        // The next room needs the first one's residents complete as well as its furniture, so
        // these purchases must come before BuyNewRoom.
        for (var i = 0; i < 5; i++)
        {
            controller.BuyOldman();
        }

        controller.BuyNewRoom();
        counts.Add(Targets(manager).Count);
        AllShow(manager);

        // The first piece and the two windows, then a piece at each opening; the second room brings its first piece and windows.
        Assert.Equal([3, 4, 5, 6, 7, 8, 11], counts);
        // The counts alone would not tell a piece listed twice from two pieces.
        Assert.Equal(Targets(manager).Count, Targets(manager).Distinct().Count());
    }

    [Fact]
    public void TheSecondRoomOnARestartOffersBothRoomsWholeAndTheOpenedPiecesOfTheSecond()
    {
        var game = GameHarness.Classic(ClassicStates.SecondRoomBuilding(0));
        var manager = game.Stage.FindByName("GameManager")!.Get<GameManager>()!;

        // Six pieces and two windows of the first room, then one opened piece and two windows of
        // the second: 11, the same total that buying the second room reaches in play.
        Assert.Equal(6 + 2 + 1 + 2, Targets(manager).Count);
        AllShow(manager);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void PiecesOfAClassicRoomStandMoreThanAResidentsWidthApart(int room)
    {
        var plan = ClassicFurniture.Rooms[room];
        // Fittings are measured along with the pieces, as a resident has to pass between them too.
        // Skip(i + 1) below takes each pair once, and a gap of exactly 0.7 already fails.
        var boxes = FloorPlan.Footprints(plan.Room with { Pieces = [.. plan.Room.Pieces, .. plan.Fittings] });

        // An armchair and its television are one piece.
        Assert.All(
            boxes.SelectMany((a, i) => boxes.Skip(i + 1).Where(b => b.Name != a.Name).Select(b => (a, b))),
            p => Assert.True(p.a.Gap(p.b) > 0.7f, $"{p.a.Name} and {p.b.Name} are {p.a.Gap(p.b)} apart"));
    }

    [Fact]
    public void TheCameraStartsInsideItsBoundsAndItsGlideToTheSecondRoomEndsOnTheirLeftEdge()
    {
        var game = GameHarness.Classic();
        var camera = game.The<global::CameraMovement>();
        var start = camera.Owner.Position;

        Assert.True(camera.Owner.Get<ViewCamera>()!.IsMain);
        Assert.Equal(new Vector3(0f, 6f, -0.5f), start);
        Assert.InRange(start.Y, camera.yMin, camera.yMax);
        Assert.InRange(start.Z, camera.zMin, camera.zMax);
        // No glide is run here: the bound is compared with the place two units left of the second
        // room, so moving that room means moving the bound with it.
        Assert.Equal(camera.xMin, game.The<GameController>().roomObjects[1].Position.X - 2f, 4);
    }

    [Fact]
    public void AFacilitySaveWithMoreRoomsThanTheClassicHomeLeavesTheClassicGameAsAFreshOne()
    {
        // Keys of the facility game, with more rooms than the classic home's two, so reading any
        // of them as its own would show.
        var facility = GameHarness.Stored(("roomsOpened", 6), ("room5Interactives", 7), ("room5Characters", 4), ("balance", 123), ("buyRoomCount", 5));
        var game = GameHarness.Classic(facility);

        game.Run(60);

        Assert.Equal(1500, game.Settings.ReadInt("balanceCurrent", 0));
        Assert.Single(game.All<GrandMan>());
        Assert.True(game.The<GrandMan>().CompletedInteractions > 2);
        // Leaves out the keys containing "Current", such as balanceCurrent. The rest must be just
        // the five facility entries with their old values, which also shows that the classic game
        // wrote no other key.
        Assert.Equal([("balance", 123), ("buyRoomCount", 5), ("room5Characters", 4), ("room5Interactives", 7), ("roomsOpened", 6)],
            game.Settings.SortedEntries().Where(e => !e.Key.Contains("Current", StringComparison.Ordinal)).Select(e => (e.Key, e.IntValue)));
    }

    /// <summary>Half an hour in the second room with all five residents: each one keeps using the home.</summary>
    [Fact]
    public void InTheFullSecondRoomEveryResidentKeepsCompletingInteractionsForHalfAnHour()
    {
        var game = GameHarness.Classic(ClassicStates.SecondRoomComplete(0), log: new Discarded());
        var residents = game.All<GrandMan>();
        var windows = new List<int[]>();

        // Six windows of 300 seconds make the half hour; minute only counts them.
        for (var minute = 5; minute <= 30; minute += 5)
        {
            var before = residents.Select(r => r.CompletedInteractions).ToArray();
            game.Run(300);
            windows.Add([.. residents.Select((r, i) => r.CompletedInteractions - before[i])]);
        }

        output.WriteLine(string.Join("\n", residents.Select((r, i) => $"{r.Owner.Name}: {r.CompletedInteractions} in 30 min, per 5 min {string.Join(' ', windows.Select(w => w[i]))}")));
        Assert.Equal(5, residents.Count);
        // Judged per resident and per window: a total over the half hour would hide one who worked
        // well at first and then got stuck.
        Assert.All(windows, w => Assert.All(w, done => Assert.True(done >= 10, $"only {done} interactions in five minutes")));
    }

    /// <summary>Once warm, the full second room pays, walks, touches, plays and logs without allocating.</summary>
    [Fact]
    public void TheFullSecondRoomAllocatesNothingFrameByFrame()
    {
        var game = GameHarness.Classic(ClassicStates.SecondRoomComplete(0), log: new Discarded());
        var residents = game.All<GrandMan>();
        // Two minutes of play let first-time work, such as filling caches and growing lists,
        // happen before the measuring starts.
        game.Run(120);
        var done = residents.Sum(r => r.CompletedInteractions);

        // Counts this thread's allocations only. The sums over residents stay outside the two
        // readings, because their own enumeration could allocate.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Run(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty pass: a home that stood still would allocate nothing either. The
        // residents must average more than one interaction each in the minute.
        Assert.True(residents.Sum(r => r.CompletedInteractions) - done > residents.Count, "too few interactions while measuring");
    }

    /// <summary>
    /// A fresh list on each call, so a count taken earlier does not follow later changes.
    /// </summary>
    private static List<SceneObject> Targets(GameManager manager) => [.. manager.Interactives.Select(e => e.interactive)];

    private static void AllShow(GameManager manager) => Assert.All(Targets(manager), t => Assert.True(t.ActiveInScene, t.Name));

    /// <summary>
    /// Drops the text but still receives it as a finished string, so a caller that builds a new one
    /// for each line would show up in the allocation test.
    /// </summary>
    private sealed class Discarded : IDebugLog
    {
        public void Line(string text)
        {
        }
    }
}
