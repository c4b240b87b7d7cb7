/*
 * Checks the facility game's plan and the scene built from it: refused settings, the parts of each
 * room, their positions, the camera's bounds and the HUD. Some tests build the scene through
 * GameHarness and compare it with HomePlan.Default; the furniture tests work on the plans alone,
 * without a scene, and take in the classic game's rooms too. Those rest on FloorPlan.Footprints,
 * which gives each piece's box on the floor, and on the piece's rotated axes, from which a
 * resident's place and facing are derived.
 */
using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Ui;
using Fernhollow.Platform.Viewing;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Scenes;

public sealed class FacilitySceneTests
{
    /// <summary>
    /// The tags that the home must use, no more and no fewer.
    /// EveryPieceSeatsAResidentLevelOnFreeFloorFacingWhatItUses has a case for each of them, and a
    /// new tag needs one there as well.
    /// </summary>
    private static readonly string[] Tags =
    [
        "InteractiveWindow", "InteractiveWardrobe", "InteractivePC", "InteractiveTV", "InteractiveBed", "InteractiveFridge",
        "InteractiveWater", "InteractiveBrench", "InteractiveToiletCabine", "InteractiveDance", "InteractiveFoodChair", "InteractiveToiletSink",
    ];

    [Theory]
    [InlineData("furniture", 0, "BuyInteractive.countClickForOpen is 0")]
    [InlineData("resident", -1, "BuyCharacter.countClickForOpen is -1")]
    [InlineData("rooms", 0, "Rooms.startRoomsOpened is 0")]
    [InlineData("home", 0, "the number of rooms is 0")]
    public void ValuesThatCannotRunAreRefusedWhenTheSceneIsBuilt(string what, int value, string message)
    {
        // "home" keeps the default tuning, because its fault lies in the plan: TestHomes.Rooms()
        // without arguments yields a home of no rooms.
        var tuning = what switch
        {
            "furniture" => FacilityTuning.Default with { FurnitureClicksForOpen = value },
            "resident" => FacilityTuning.Default with { ResidentClicksForOpen = value },
            "rooms" => FacilityTuning.Default with { StartRoomsOpened = value },
            _ => FacilityTuning.Default,
        };
        var home = what == "home" ? TestHomes.Rooms() : HomePlan.Default;

        var error = Assert.Throws<InvalidOperationException>(() => GameHarness.Facility(tuning, home));

        // The message must name the setting and its value as well as the lowest value allowed.
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
        Assert.Contains("at least 1", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheHomeHasAtLeastFiveRoomsUsesEveryFurnitureTagAndOutnumbersItsResidentsWithPieces()
    {
        var rooms = HomePlan.Default.Rooms;

        Assert.True(rooms.Count >= 5);
        // Both sides are sorted and free of duplicates, so a missing tag and an unknown one each
        // break the equality.
        Assert.Equal(Tags.Order(StringComparer.Ordinal), rooms.SelectMany(r => r.Pieces).Select(p => p.Tag).Distinct().Order(StringComparer.Ordinal));
        Assert.All(rooms, r => Assert.True(r.Pieces.Count > r.Residents.Count, r.Name));
    }

    [Fact]
    public void TheBuiltSceneCarriesFloorsWallsFoundationsBodiesAndTheManagerWithItsLadders()
    {
        var game = GameHarness.Facility();
        var roomsObject = game.The<Rooms>().Owner;
        var manager = game.Stage.FindByName("GameManager")!;

        Assert.Equal(HomePlan.Default.Rooms.Count, roomsObject.ChildCount);
        foreach (var room in roomsObject.Children.Select(r => r.Get<Room>()!))
        {
            // Single also fails when a room has two floors.
            Assert.NotNull(room.Owner.Children.Single(c => c.Name == "Floor").Get<WalkableFloor>());
            Assert.All(room.Owner.Children.Single(c => c.Name == "Walls").Children, w => Assert.True(w.Get<BoxVolume>()!.BlocksWalking));
            Assert.All(room.interactivesParent.Children, p => Assert.True(p.Get<BoxVolume>()!.BlocksWalking));
            Assert.All(room.charactersParent.Children, r => Assert.Equal("Body", r.GetChild(0).Name));
            // The foundation must hang elsewhere than under its room, although it stands at the
            // same place.
            Assert.NotSame(room.Owner, room.foundament.Parent);
        }

        Assert.All(roomsObject.Children.SelectMany(r => r.Get<Room>()!.interactivesParent.Children).Where(p => p.Tag == "InteractivePC"), pc => Assert.Equal("Lamp", pc.GetChild(0).Name));
        Assert.NotNull(manager.Get<GameManager>());
        Assert.NotNull(manager.Get<BuyInteractive>());
        Assert.NotNull(manager.Get<BuyCharacter>());
        Assert.NotNull(manager.Get<BuyHappy>());
        Assert.NotNull(manager.Get<BuyRoom>());
    }

    [Fact]
    public void EveryRoomStandsInARowAndEverythingInItWhereItsPlanPutsIt()
    {
        var game = GameHarness.Facility();
        // Built rooms are paired with their plans by name and not by position in the list, so
        // names in the plan have to be unique.
        var rooms = game.The<Rooms>().Owner.Children.Select(r => (r, HomePlan.Default.Rooms.Single(p => p.Name == r.Name)));
        var living = game.The<LivingRoom>().Owner;

        foreach (var ((room, plan), i) in rooms.Select((r, i) => (r, i)))
        {
            // Rooms follow each other along X, one pitch apart: the first at 0, the third at 2 ×
            // Pitch.
            var centre = new Vector3(i * RoomShape.Pitch, 0f, 0f);
            var built = room.Get<Room>()!;
            Assert.Equal(centre, room.Position);
            Assert.Equal(centre, room.Children.Single(c => c.Name == "Floor").Position);
            Assert.Equal(centre, built.foundament.Position);
            // Positions are sums of floats and are compared with a tolerance; rotations are
            // expected exactly as planned.
            Assert.Equal(plan.Pieces.Select(p => centre + p.Position), built.interactivesParent.Children.Select(c => c.Position), Near);
            Assert.Equal(plan.Pieces.Select(p => p.Rotation), built.interactivesParent.Children.Select(c => c.Rotation));
            Assert.Equal(plan.Residents.Select(r => centre + r.Position), built.charactersParent.Children.Select(c => c.Position), Near);
            Assert.All(built.charactersParent.Children, r => Assert.Equal(r.Position, r.GetChild(0).Position));
        }

        // The living room's floor lies one pitch to the left of the first room, continuing the row
        // at index -1.
        Assert.Equal(new Vector3(-RoomShape.Pitch, 0f, 0f), living.Children.Single(c => c.Name == "Floor").Position);
        Assert.Equal(HomePlan.Default.LivingRoom.Pieces.Select(p => living.Position + p.Position), living.Get<LivingRoom>()!.interactivesParent.Children.Select(c => c.Position), Near);
    }

    [Fact]
    public void EveryCameraPointLiesInsideTheDragBoundsSoAStillPressLeavesTheViewWhereAGlidePutIt()
    {
        var game = GameHarness.Facility();
        var camera = game.The<CameraMovement>();

        Assert.True(camera.Owner.Get<ViewCamera>()!.IsMain);
        // The bounds are inclusive. A point outside them would be pulled back as soon as a press
        // applied the drag limits.
        Assert.All(game.The<Rooms>().Owner.Children.Select(r => r.Get<Room>()!.pointForCamera), p =>
        {
            Assert.InRange(p.X, camera.xMin, camera.xMax);
            Assert.InRange(p.Y, camera.yMin, camera.yMax);
            Assert.InRange(p.Z, camera.zMin, camera.zMax);
        });
    }

    [Fact]
    public void TheHudFitsOnA1280By720ScreenWithoutOverlapAndItsBarsCountTheClicksOfAnOpening()
    {
        var game = GameHarness.Facility();
        var ui = game.The<UIManager>();
        var screen = ViewCamera.DefaultViewportSize;
        var buttons = new[] { ui.happyButton, ui.interactiveButton, ui.characterButton, ui.roomButton, game.Stage.FindAction(FacilityScene.ResetAction)!.Get<UiButton>()! };
        var rects = buttons.Select(b => b.Owner.Get<UiRect>()!.ScreenRectFor(screen)).ToList();

        Assert.All(rects, r => Assert.True(r.Min.X >= 0 && r.Min.Y >= 0 && r.Max.X <= screen.X && r.Max.Y <= screen.Y, r.ToString()));
        // Pairs each button with those after it, so five buttons give 4 + 3 + 2 + 1 = 10 pairs and
        // none is compared with itself.
        Assert.All(rects.SelectMany((a, i) => rects.Skip(i + 1).Select(b => (a, b))), p => Assert.False(Overlap(p.a, p.b), $"{p.a} {p.b}"));
        // A bar fills once per opening, so its maximum has to equal the clicks that the tuning
        // asks for.
        Assert.Equal(FacilityTuning.Default.FurnitureClicksForOpen, ui.interactiveSlider.Maximum);
        Assert.Equal(FacilityTuning.Default.ResidentClicksForOpen, ui.characterSlider.Maximum);
    }

    [Theory]
    [MemberData(nameof(RoomNames))]
    public void FurnitureStandsInsideItsRoomApartFromTheRestAndClearOfTheDoorways(string roomName)
    {
        var room = Room(roomName);
        var boxes = FloorPlan.Footprints(room);

        Assert.All(boxes, b => Assert.True(InsideRoom(b.Min) && InsideRoom(b.Max), b.Name));
        Assert.All(boxes.SelectMany((a, i) => boxes.Skip(i + 1).Select(b => (a, b))), p => Assert.False(p.a.Overlaps(p.b), $"{p.a.Name} and {p.b.Name}"));
        foreach (var side in new[] { -1f, 1f })
        {
            // The doorway is kept clear one unit to either side of the wall line, between the
            // door's front and back edges. The vectors are floor coordinates: their Y holds the
            // world's Z.
            var door = new FloorPlan.Box("doorway", new Vector2(side * RoomShape.InnerHalfWidth, RoomShape.DoorFrontZ) - new Vector2(1f, 0f), new Vector2(side * RoomShape.InnerHalfWidth, RoomShape.DoorBackZ) + new Vector2(1f, 0f));
            Assert.All(boxes, b => Assert.False(b.Overlaps(door), b.Name));
        }
    }

    /// <summary>
    /// The residents' contact rules turn a resident along one of the touched piece's axes and set it
    /// off from the piece's origin along another, and two interactions move it again when they end.
    /// Each piece is authored so that the resident then faces level, stands on the floor of the room,
    /// looks at what it uses, and steps off onto free floor. A classic piece follows the rules of the
    /// facility piece it resembles, but for the computer, where the classic resident sits nearer.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pieces))]
    public void EveryPieceSeatsAResidentLevelOnFreeFloorFacingWhatItUses(string roomName, string pieceName)
    {
        var room = Room(roomName);
        var piece = room.Pieces.Single(p => p.Name == pieceName);
        var boxes = FloorPlan.Footprints(room);
        var (right, up, forward) = Axes(piece.Rotation);
        var p = piece.Position;
        // Free means within the room's walls and on no piece's footprint, the used piece's own
        // included.
        bool Free(Vector3 point) => InsideRoom(point) && !boxes.Any(b => b.Holds(point));

        // A classic tag is replaced by the facility tag it resembles, and a tag without a twin
        // stands for itself.
        switch (ClassicFurniture.Twins.GetValueOrDefault(piece.Tag, piece.Tag))
        {
            // Only the piece's upright stance is checked for these two.
            case "InteractiveWindow" or "InteractiveWater":
                Assert.Equal(Vector3.UnitY, up, Near);
                break;
            case "InteractiveToiletSink":
                // Right has to point through the wall, which puts the resident on the opposite
                // side, 0.8 into the room.
                Level(right);
                Assert.False(InsideRoom(p + right), "right points into the wall");
                Assert.True(Free(p - (0.8f * right)));
                break;
            case "InteractiveBed":
                Level(-right);
                // The resident lies facing -right and gets up 1.2 against the Right axis of that
                // facing, not of the bed.
                Assert.True(Free(p - (1.2f * Axes(Facing(-right)).Right)), "gets up onto free floor");
                break;
            case "InteractiveTV":
                Level(forward);
                // The seat is 0.15 along the piece's up axis and must come out at a height of
                // 0.15, which ties the origin to the floor.
                Assert.Equal(0.15f, (p + (0.15f * up)).Y, 4);
                Assert.True(Free(p + (0.15f * up) + (1.05f * forward)), "gets up onto free floor");
                break;
            case "InteractiveWardrobe" or "InteractiveDance":
                Stands(-forward, p + forward);
                break;
            case "InteractiveFridge":
                Stands(right, p - (2f * right));
                break;
            case "InteractivePC":
                // The piece's up axis lies level here, so the seat is offset along it over the
                // floor. The test looks at the piece's own tag, since the switch has already
                // mapped the classic computer to this case.
                Stands(-up, p + ((piece.Tag == GrandMan.ComputerTag ? GrandMan.SeatOffset : 0.25f) * up));
                break;
            case "InteractiveBrench":
                Level(up);
                // Seated 0.15 along the up axis, the resident needs free floor another 0.8 further
                // on.
                Assert.True(Free(p + (0.15f * up) + (0.8f * up)), "faces the room");
                break;
            case "InteractiveToiletCabine":
                Level(-right);
                Assert.Equal(0.05f, (p + (0.05f * up)).Y, 4);
                Assert.True(Free(p - (0.8f * right)), "faces out of the cabin");
                break;
            case "InteractiveFoodChair":
                Level(-right);
                // The point 0.6 ahead of the chair must fall on the footprint named Table, so the
                // resident eats at the table.
                Assert.Contains(boxes, b => b.Name == "Table" && b.Holds(p - (0.6f * right)));
                break;
            default:
                Assert.Fail($"{piece.Tag} is not a tag that residents know");
                break;
        }

        // The dot product is positive when the piece's origin lies ahead. For the wardrobe the
        // resident stands at p + forward facing -forward, so p - at is -forward and the product is
        // 1.
        void Stands(Vector3 facing, Vector3 at)
        {
            Level(facing);
            Assert.True(Free(at), "stands on free floor");
            Assert.True(Vector3.Dot(facing, p - at) > 0f, "faces the piece");
        }
    }

    public static TheoryData<string> RoomNames() => [.. AllRooms().Select(r => r.Name)];

    public static TheoryData<string, string> Pieces()
    {
        var data = new TheoryData<string, string>();
        foreach (var room in AllRooms())
        {
            foreach (var piece in room.Pieces)
            {
                data.Add(room.Name, piece.Name);
            }
        }

        return data;
    }

    /// <summary>
    /// Used for positions and axes, where float rounding rules out exact equality.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Near = new Tolerance();

    /// <summary>
    /// Names must be unique over both games, which is why AllRooms prefixes the classic ones.
    /// </summary>
    private static RoomPlan Room(string name) => AllRooms().Single(r => r.Name == name);

    /// <summary>Every room that either game builds; a classic room's fittings stand among its pieces.</summary>
    private static IEnumerable<RoomPlan> AllRooms() => HomePlan.Default.Rooms.Append(HomePlan.Default.LivingRoom)
        .Concat(ClassicFurniture.Rooms.Select(r => r.Room with { Name = $"classic {r.Room.Name}", Pieces = [.. r.Room.Pieces, .. r.Fittings] }));

    /// <summary>
    /// Level and of length 1, each to four decimals, so the vector can serve as a facing as it is.
    /// </summary>
    private static void Level(Vector3 facing)
    {
        Assert.Equal(0f, facing.Y, 4);
        Assert.Equal(1f, facing.Length(), 4);
    }

    private static Quaternion Facing(Vector3 direction) => Platform.Maths.Rotations.Facing(direction);

    private static (Vector3 Right, Vector3 Up, Vector3 Forward) Axes(Quaternion rotation) =>
        (Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(Vector3.UnitZ, rotation));

    private static bool InsideRoom(Vector3 point) => InsideRoom(new Vector2(point.X, point.Z));

    /// <summary>
    /// The depth is not symmetrical: the front limit is -HalfDepth, the back one InnerHalfDepth.
    /// The margin of 1e-3 lets a piece touch a wall despite rounding.
    /// </summary>
    private static bool InsideRoom(Vector2 point) =>
        Math.Abs(point.X) <= RoomShape.InnerHalfWidth + 1e-3f && point.Y >= -RoomShape.HalfDepth - 1e-3f && point.Y <= RoomShape.InnerHalfDepth + 1e-3f;

    /// <summary>
    /// Strict comparisons let edges touch: a button ending at X 100 does not overlap one that
    /// starts at 100.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private sealed class Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-4f;

        /// <summary>
        /// Near vectors count as equal and so must share a hash, which no hash of the coordinates
        /// could promise; a constant can.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
