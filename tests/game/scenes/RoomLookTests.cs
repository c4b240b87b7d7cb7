using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Scenes;

/// <summary>How the homes' rooms are dressed: each its own, walls toward the camera cut away, a frame at every doorway, pieces that say when they are used.</summary>
public sealed class RoomLookTests
{
    public static TheoryData<string> Homes => [FacilityScene.Name, ClassicScene.Name, PrototypesScene.Name];

    [Fact]
    public void EveryRoomOfTheFacilityHasAFloorAndWallsOfItsOwn()
    {
        var rooms = HomePlan.Default.Rooms.Append(HomePlan.Default.LivingRoom).Select(room => room.Style).ToList();

        Assert.Equal(rooms.Count, rooms.Select(style => (style.Floor, style.FloorColour, style.Wall)).Distinct().Count());
        Assert.Equal(3, rooms.Select(style => style.Floor).Distinct().Count());
        Assert.All(rooms, style => Assert.NotEmpty(style.Props));
    }

    /// <summary>Rooms are told apart by what they hold: besides the doorways' posts and the hanging lamps, no prop stands in every room.</summary>
    [Fact]
    public void NoPropButPostsAndLampsRepeatsInEveryRoom()
    {
        var rooms = HomePlan.Default.Rooms.Append(HomePlan.Default.LivingRoom).Select(room => room.Style.Props.Select(p => p.Kind).ToHashSet()).ToList();
        var everywhere = rooms.Aggregate((all, kinds) => [.. all.Intersect(kinds)]);

        Assert.Empty(everywhere.Except([PropKind.DoorPost, PropKind.CeilingLamp]));
    }

    /// <summary>A kind that stands in several rooms wears a look of each room's own there, so that no two rooms show the same jukebox or water cooler.</summary>
    [Theory]
    [InlineData(FurnitureTags.WaterCooler)]
    [InlineData(FurnitureTags.Jukebox)]
    public void NoTwoRoomsDressAJukeboxOrAWaterCoolerAlike(string tag)
    {
        var rooms = HomePlan.Default.Rooms.Append(HomePlan.Default.LivingRoom);
        var looks = rooms.SelectMany(room => room.Pieces.Where(p => p.Tag == tag).Select(p => p.Model).Distinct().Select(model => (room.Name, model))).ToList();

        Assert.True(looks.Count > 2, $"{tag} stands in too few rooms to tell");
        Assert.All(looks.GroupBy(l => l.model), same => Assert.True(same.Count() == 1, $"{same.Key} is worn in {string.Join(", ", same.Select(l => l.Name))}"));
    }

    /// <summary>
    /// The strip along a room's open front, before its doorways, is what the camera shows nearest. Each room's is its own:
    /// no two rooms carry the same things there, no one thing stands there in more than two rooms, and all of it is
    /// low, about a metre at most, so that the fronts do not read as one row repeated and hide nobody behind them.
    /// </summary>
    [Theory]
    [InlineData(FacilityScene.Name)]
    [InlineData(ClassicScene.Name)]
    public void EachRoomsFrontEdgeCarriesThingsOfItsOwn(string home)
    {
        const float mostHigh = 1.05f;
        var rooms = home == ClassicScene.Name ? ClassicFurniture.Rooms.Select(r => r.Room).ToList() : [.. HomePlan.Default.Rooms.Append(HomePlan.Default.LivingRoom)];
        var fronts = rooms.Select(room => (room.Name, Things: StandingProps(room).Where(p => p.Position.Z < RoomShape.DoorFrontZ).Select(p => (Kind: p.Kind.ToString(), High: p.Size.Y))
            .Concat(room.Decor.Where(d => d.Position.Z < RoomShape.DoorFrontZ).Select(d => (Kind: d.Model.ToString(), High: d.Size.Y))).ToList())).ToList();
        var kinds = fronts.Select(f => (f.Name, Kinds: f.Things.Select(t => t.Kind).ToHashSet())).ToList();

        Assert.All(kinds, front => Assert.True(kinds.Count(other => other.Kinds.SetEquals(front.Kinds)) == 1, $"{front.Name}'s front carries the same as another's: {string.Join(", ", front.Kinds.Order())}"));
        Assert.All(kinds.SelectMany(k => k.Kinds).Distinct(), kind => Assert.True(kinds.Count(k => k.Kinds.Contains(kind)) <= 2, $"{kind} stands along the fronts of {string.Join(", ", kinds.Where(k => k.Kinds.Contains(kind)).Select(k => k.Name))}"));
        Assert.All(fronts.SelectMany(f => f.Things.Select(t => (f.Name, t.Kind, t.High))), t => Assert.True(t.High <= mostHigh, $"{t.Name}: a {t.Kind} {t.High} high along the front"));
    }

    /// <summary>
    /// Props on the floor are drawn only and nothing walks round them, so each stands inside the walls,
    /// on no piece's or decor's footprint, and out of the lanes into the doorways.
    /// </summary>
    [Fact]
    public void PropsOnTheFloorStandInsideTheWallsClearOfPiecesAndDoorways()
    {
        const float doorLane = 1.2f;
        foreach (var room in HomePlan.Default.Rooms.Append(HomePlan.Default.LivingRoom))
        {
            var taken = room.Pieces.Select(Footprint).Concat(room.Decor.Select(d => Around(d.Position.X, d.Position.Z, d.Size.X / 2f, d.Size.Z / 2f))).ToList();
            foreach (var prop in StandingProps(room))
            {
                var at = Around(prop.Position.X, prop.Position.Z, prop.Size.X / 2f, prop.Size.Z / 2f);
                var where = $"{room.Name}: {prop.Kind} at ({prop.Position.X}, {prop.Position.Z})";
                Assert.True(at.X >= -RoomShape.InnerHalfWidth && at.Z <= RoomShape.InnerHalfWidth && at.Y >= -RoomShape.HalfDepth && at.W <= RoomShape.InnerHalfDepth, $"{where} reaches into a wall");
                Assert.False(taken.Any(box => box.X < at.Z && at.X < box.Z && box.Y < at.W && at.Y < box.W), $"{where} stands on a piece");
                var inLane = at.Y < RoomShape.DoorBackZ && at.W > RoomShape.DoorFrontZ && (at.X < -RoomShape.InnerHalfWidth + doorLane || at.Z > RoomShape.InnerHalfWidth - doorLane);
                Assert.False(inLane, $"{where} stands in a doorway's lane");
            }
        }
    }

    /// <summary>
    /// Nothing walks round a prop on the floor, so the residents' own ways through the whole home in a minute of play
    /// pass clear of every one of them, by about a body's half width: no resident is drawn through a basket or a cat.
    /// </summary>
    [Fact]
    public void ResidentsWalkClearOfThePropsOnTheFloor()
    {
        const float body = 0.2f;
        var plans = HomePlan.Default.Rooms.Select((room, i) => (Room: room, Slot: i)).Append((Room: HomePlan.Default.LivingRoom, Slot: HomeBuilder.LivingRoomSlot)).ToList();
        var game = GameHarness.Facility(saved: GameHarness.Everything(HomePlan.Default));
        var residents = game.All<Character>();
        Assert.NotEmpty(residents);

        var hits = new HashSet<string>();
        for (var frame = 0; frame < 3000; frame++)
        {
            game.Frame();
            foreach (var resident in residents.Where(r => r.Owner.ActiveInScene))
            {
                var at = resident.Owner.Position;
                var (room, slot) = plans.MinBy(p => MathF.Abs(HomeBuilder.CentreOf(p.Slot).X - at.X));
                var local = at - HomeBuilder.CentreOf(slot);
                var touched = StandingProps(room).FirstOrDefault(p =>
                    MathF.Abs(local.X - p.Position.X) < (p.Size.X / 2f) + body && MathF.Abs(local.Z - p.Position.Z) < (p.Size.Z / 2f) + body);
                if (touched != default)
                {
                    hits.Add($"{room.Name}'s {touched.Kind} at ({touched.Position.X}, {touched.Position.Z})");
                }
            }
        }

        Assert.True(hits.Count == 0, $"residents walk through {string.Join(", ", hits.Order())}");
    }

    /// <summary>
    /// A side wall's stretch in front of a doorway stands between the camera and anyone in the doorway, so it
    /// is drawn low; the stretch behind stands full height. Each end of the doorway has a post of its frame,
    /// as thick as the wall so that it is flush with the wall's faces.
    /// </summary>
    [Theory]
    [MemberData(nameof(Homes))]
    public void WallsBeforeADoorwayAreLowAndEveryDoorwayIsFramed(string sceneName)
    {
        var stage = new GameHarness(sceneName, GameScenes.CreateCatalog().Find(sceneName)!.Build).Stage;
        var rooms = Everything(stage).Where(o => o.Get<RoomLook>() is not null).ToList();

        Assert.NotEmpty(rooms);
        foreach (var room in rooms)
        {
            var look = room.Get<RoomLook>()!;
            var sides = room.Children.Single(c => c.Name == "Walls").Children
                .Select(w => (Look: w.Get<Appearance>()!, Box: w.Get<BoxVolume>()!))
                .Where(w => w.Box.Size.X < w.Box.Size.Z)
                .GroupBy(w => w.Box.Centre.X);
            foreach (var side in sides)
            {
                var ordered = side.OrderBy(w => w.Box.Centre.Z).ToList();
                for (var i = 0; i + 1 < ordered.Count; i++)
                {
                    var doorFront = ordered[i].Box.Centre.Z + (ordered[i].Box.Size.Z / 2f);
                    var doorBack = ordered[i + 1].Box.Centre.Z - (ordered[i + 1].Box.Size.Z / 2f);
                    Assert.Equal(ModelKind.LowWall, ordered[i].Look.Model);
                    Assert.Equal(ModelKind.Wall, ordered[i + 1].Look.Model);
                    foreach (var end in new[] { doorFront, doorBack })
                    {
                        var post = Assert.Single(look.Props, p => p.Kind == PropKind.DoorPost && MathF.Abs(p.Position.X - side.Key) < 0.01f && MathF.Abs(p.Position.Z - end) < 0.15f);
                        Assert.Equal(ordered[i].Box.Size.X, post.Size.X, 0.001f);
                    }
                }
            }
        }
    }

    /// <summary>Pieces say when they are used by the residents touching them: free at the start, used as the residents go about their day.</summary>
    [Fact]
    public void PiecesAreInUseWhileResidentsUseThemAndFreeOtherwise()
    {
        var game = GameHarness.Facility(saved: GameHarness.Everything(HomePlan.Default));
        var pieces = game.All<PieceUse>();
        var everUsed = new HashSet<PieceUse>();
        Assert.All(pieces, piece => Assert.False(piece.InUse));

        for (var frame = 0; frame < 3000; frame++)
        {
            game.Frame();
            everUsed.UnionWith(pieces.Where(piece => piece.InUse));
        }

        Assert.True(everUsed.Count >= pieces.Count / 3, $"only {everUsed.Count} of {pieces.Count} pieces were ever in use in a minute of the whole home");
        Assert.Contains(pieces, piece => !piece.InUse);
    }

    // A piece's box turned as it stands, across the room's floor: (min x, min z, max x, max z).
    private static System.Numerics.Vector4 Footprint(PiecePlan piece)
    {
        var turn = System.Numerics.Matrix4x4.CreateFromQuaternion(piece.Rotation);
        var half = piece.BoxSize / 2f;
        var centre = piece.Position + System.Numerics.Vector3.Transform(piece.BoxCentre, piece.Rotation);
        var across = (MathF.Abs(turn.M11) * half.X) + (MathF.Abs(turn.M21) * half.Y) + (MathF.Abs(turn.M31) * half.Z);
        var deep = (MathF.Abs(turn.M13) * half.X) + (MathF.Abs(turn.M23) * half.Y) + (MathF.Abs(turn.M33) * half.Z);
        return Around(centre.X, centre.Z, across, deep);
    }

    private static IEnumerable<Prop> StandingProps(RoomPlan room) =>
        room.Style.Props.Where(p => p.Position.Y == 0f && p.Kind is not (PropKind.Rug or PropKind.DanceFloor or PropKind.DoorPost));

    private static System.Numerics.Vector4 Around(float x, float z, float halfAcross, float halfDeep) => new(x - halfAcross, z - halfDeep, x + halfAcross, z + halfDeep);

    private static IEnumerable<SceneObject> Everything(Stage stage) => stage.Roots.SelectMany(Below);

    private static IEnumerable<SceneObject> Below(SceneObject node) => node.Children.SelectMany(Below).Prepend(node);
}
