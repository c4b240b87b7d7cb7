using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Scenes;

/// <summary>
/// The rooms seen from the game's camera, with everything bought: each piece, decor and prop standing on the
/// floor is seen whole to its foot, so that nothing reads as standing on or under another.
/// </summary>
public sealed class RoomViewTests
{
    public static TheoryData<string, int> Rooms
    {
        get
        {
            var rooms = new TheoryData<string, int>();
            foreach (var room in HomePlan.Default.Rooms.Append(HomePlan.Default.LivingRoom))
            {
                rooms.Add(room.Name, -1);
            }

            for (var i = 0; i < ClassicFurniture.Rooms.Count; i++)
            {
                rooms.Add(ClassicFurniture.Rooms[i].Room.Name, i);
            }

            return rooms;
        }
    }

    public static TheoryData<string> FacilityRooms => [.. HomePlan.Default.Rooms.Append(HomePlan.Default.LivingRoom).Select(r => r.Name)];

    /// <summary>
    /// The camera looks down at 40°, so a thing as tall as h hides the floor for h / tan 40° behind it. Whatever
    /// stands behind another across the same stretch of x keeps at least that far back, or its foot is hidden and
    /// it reads as standing under the one in front. A piece's own parts, chairs drawn up to a table, and the wall's windows, are let be.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rooms))]
    public void NothingOnTheFloorHidesTheFootOfWhatStandsBehindIt(string roomName, int classic)
    {
        var room = classic < 0 ? HomePlan.Default.Rooms.Append(HomePlan.Default.LivingRoom).Single(r => r.Name == roomName) : ClassicFurniture.Rooms[classic].Room;
        var items = Standing(room);
        var shadow = 1f / MathF.Tan(FacilityView.PitchDegrees * MathF.PI / 180f);
        var chairs = room.Pieces.Where(p => p.Tag == FurnitureTags.DiningChair).Select(p => p.Name).ToHashSet();
        var tables = room.Decor.Select(d => d.Name).ToHashSet();
        bool AtTable(string a, string b) => (chairs.Contains(a) && tables.Contains(b)) || (chairs.Contains(b) && tables.Contains(a));
        var hidden = new List<string>();
        foreach (var front in items)
        {
            foreach (var back in items.Where(b => b.Name != front.Name && !AtTable(front.Name, b.Name) && b.Min.Y >= front.Max.Y - 1e-3f && b.Min.X < front.Max.X - 1e-3f && front.Min.X < b.Max.X - 1e-3f))
            {
                var reach = front.Max.Y + (front.Top * shadow);
                if (reach > back.Min.Y + 1e-3f)
                {
                    hidden.Add($"{front.Name} hides {reach - back.Min.Y:F2} of the floor before {back.Name}");
                }
            }
        }

        Assert.True(hidden.Count == 0, $"{roomName}: {string.Join("; ", hidden)}");
    }

    /// <summary>
    /// A doorway's posts stand as tall as the wall behind them, so from the camera each covers a column of
    /// the floor behind it up the screen, to h / tan 40° back. What lies, sits or stands along a side wall (a
    /// bed, a bench, a desk with its chair and lamp, the classic water cooler) and decor seen within that stretch keep
    /// some floor between them and the post's column across the screen, or they read as pressed to the post.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rooms))]
    public void NothingStandsPressedToADoorPost(string roomName, int classic)
    {
        const float clear = 0.25f;
        var room = classic < 0 ? HomePlan.Default.Rooms.Append(HomePlan.Default.LivingRoom).Single(r => r.Name == roomName) : ClassicFurniture.Rooms[classic].Room;
        var shadow = 1f / MathF.Tan(FacilityView.PitchDegrees * MathF.PI / 180f);
        var rows = new[]
        {
            (From: RoomShape.DoorBackZ - 0.12f, To: RoomShape.DoorBackZ + (RoomShape.WallHeight * shadow)),
            (From: RoomShape.DoorFrontZ, To: RoomShape.DoorFrontZ + 0.12f + ((Walls.LowHeight + 0.08f) * shadow)),
        };
        var pressed = new List<string>();
        var alongWalls = room.Pieces.Where(p => p.Tag is FurnitureTags.Bed or GrandMan.BedTag or FurnitureTags.Bench or FurnitureTags.Computer or GrandMan.ComputerTag or GrandMan.WaterCoolerTag).ToList();
        foreach (var item in FloorPlan.Footprints(room with { Pieces = [] }).Concat(alongWalls.Select(Drawn)))
        {
            var (nearest, gap) = (RoomShape.InnerHalfWidth + item.Min.X, RoomShape.InnerHalfWidth - item.Max.X) is var (left, right) && left < right ? ("left", left) : ("right", right);
            if (gap < clear && rows.Any(r => item.Min.Y < r.To && r.From < item.Max.Y + (item.Top * shadow)))
            {
                pressed.Add($"{item.Name} stands {gap:F2} from the {nearest} post");
            }
        }

        Assert.True(pressed.Count == 0, $"{roomName}: {string.Join("; ", pressed)}");
    }

    // A piece's footprint as drawn: a seat's model reaches along its front from the rear of its back to its seat's edge only;
    // a desk's chair, turned to the desk, stands out before the desk's own box.
    private static FloorPlan.Box Drawn(PiecePlan piece)
    {
        var box = FloorPlan.Footprints(new RoomPlan(piece.Name, [piece], [], [])).Single();
        if (SeatShape.Of(piece.Model) is not { } seat)
        {
            return box;
        }

        var front = Vector3.Transform(piece.Front, piece.Rotation);
        var (rear, edge) = (piece.Position + (front * seat.Rear), piece.Position + (front * seat.Edge));
        var (min, max) = (new Vector2(MathF.Min(rear.X, edge.X), MathF.Min(rear.Z, edge.Z)), new Vector2(MathF.Max(rear.X, edge.X), MathF.Max(rear.Z, edge.Z)));
        if (seat.Toward < 0f)
        {
            (min, max) = (Vector2.Min(min, box.Min), Vector2.Max(max, box.Max));
        }

        return MathF.Abs(front.X) > 0.5f ? box with { Min = box.Min with { X = min.X }, Max = box.Max with { X = max.X } } : box with { Min = box.Min with { Y = min.Y }, Max = box.Max with { Y = max.Y } };
    }

    /// <summary>
    /// A desk's typist sits out from the desk's origin into the room, never nearer the back wall than it. A lamp on
    /// the desk's end nearer the view than that stands before the typist's body and is drawn through it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rooms))]
    public void NoDeskLampStandsBeforeItsTypist(string roomName, int classic)
    {
        var room = classic < 0 ? HomePlan.Default.Rooms.Append(HomePlan.Default.LivingRoom).Single(r => r.Name == roomName) : ClassicFurniture.Rooms[classic].Room;
        var before = room.Pieces.Where(p => p.LampAt is { } lamp && (p.Position + Vector3.Transform(lamp, p.Rotation)).Z < p.Position.Z - 1e-3f);

        Assert.Empty(before.Select(p => p.Name));
    }

    /// <summary>
    /// A basin is shallow and reads by its bowl and mirror, so it hangs on the back wall facing the view. On a side
    /// wall the view meets the mirror edge on and the bowl lies against the wall's top, as if half behind it: the
    /// check of the floor behind the posts let it by, as it stands clear of them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rooms))]
    public void EveryBasinHangsOnTheBackWallFacingTheView(string roomName, int classic)
    {
        var room = classic < 0 ? HomePlan.Default.Rooms.Append(HomePlan.Default.LivingRoom).Single(r => r.Name == roomName) : ClassicFurniture.Rooms[classic].Room;

        Assert.All(room.Pieces.Where(p => p.Model == ModelKind.Washbasin), p => Assert.True(Vector3.Distance(Vector3.Transform(p.Front, p.Rotation), -Vector3.UnitZ) < 1e-3f, $"{p.Name} faces {Vector3.Transform(p.Front, p.Rotation)}"));
    }

    /// <summary>
    /// The bedroom's middle is furnished with things nobody uses, and the residents walk round them: with everything
    /// bought, in a few minutes of play every piece of every room is used, none cut off behind the furnishing.
    /// </summary>
    [Fact]
    public void WithTheMiddlesFurnishedEveryPieceIsStillReachedAndUsed()
    {
        var game = GameHarness.Facility(saved: GameHarness.Everything(HomePlan.Default));
        var pieces = game.All<PieceUse>().Where(p => p.Owner.ActiveInScene && p.Owner.Parent?.Parent?.Name != HomePlan.Default.LivingRoom.Name).ToList();
        var used = new HashSet<PieceUse>();
        for (var frame = 0; frame < 15000 && used.Count < pieces.Count; frame++)
        {
            game.Frame();
            used.UnionWith(pieces.Where(piece => piece.InUse));
        }

        Assert.True(used.Count == pieces.Count, $"never used: {string.Join(", ", pieces.Except(used).Select(p => $"{p.Owner.Parent?.Parent?.Name}/{p.Owner.Name}"))}");
    }

    /// <summary>
    /// The front half of a room is what the camera shows largest, so it is dressed like the rest: no spot of
    /// its floor lies further than a couple of steps from a piece, decor, a prop or a rug. Its side walls count
    /// as things to stand by; the open front, which the camera looks in through, does not. (The classic rooms
    /// keep their front's middle for their plates.)
    /// </summary>
    [Theory]
    [MemberData(nameof(FacilityRooms))]
    public void NoFrontHalfLiesBareFloor(string roomName)
    {
        const float mostAway = 2f;
        var room = HomePlan.Default.Rooms.Append(HomePlan.Default.LivingRoom).Single(r => r.Name == roomName);
        var things = Standing(room);
        foreach (var rug in room.Style.Props.Where(p => p.Kind is PropKind.Rug or PropKind.DanceFloor))
        {
            var half = new Vector2(rug.Size.X, rug.Size.Z) / 2f;
            things.Add(new FloorPlan.Box($"{rug.Kind} at ({rug.Position.X}, {rug.Position.Z})", new Vector2(rug.Position.X, rug.Position.Z) - half, new Vector2(rug.Position.X, rug.Position.Z) + half));
        }

        var (bareAt, bare) = (Vector2.Zero, 0f);
        for (var x = -RoomShape.InnerHalfWidth; x <= RoomShape.InnerHalfWidth; x += 0.1f)
        {
            for (var z = -RoomShape.HalfDepth; z <= 0f; z += 0.1f)
            {
                var spot = new FloorPlan.Box("spot", new Vector2(x, z), new Vector2(x, z));
                var away = things.Min(t => t.Gap(spot));
                away = MathF.Min(away, RoomShape.InnerHalfWidth - MathF.Abs(x));
                (bareAt, bare) = away > bare ? (new Vector2(x, z), away) : (bareAt, bare);
            }
        }

        Assert.True(bare <= mostAway, $"{roomName}: the floor at {bareAt} lies {bare:F2} from anything");
    }

    /// <summary>A classic room's plate stands over the middle of its front edge, about three wide in the largest window: nothing low along that edge stands behind it.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void NothingAlongAClassicRoomsFrontStandsBehindItsPlate(int classic)
    {
        const float plateHalf = 1.5f;
        var room = ClassicFurniture.Rooms[classic].Room;
        var covered = Standing(room).Where(b => b.Min.Y < RoomShape.DoorFrontZ && b.Max.X > RoomSigns.AtTheFront.X - plateHalf && b.Min.X < RoomSigns.AtTheFront.X + plateHalf);

        Assert.Empty(covered.Select(b => b.Name));
    }

    // The footprints of pieces (windows but set in the wall) and decor, and of props standing on the floor.
    private static List<FloorPlan.Box> Standing(RoomPlan room)
    {
        var boxes = FloorPlan.Footprints(room with { Pieces = [.. room.Pieces.Where(p => p.Tag is not (FurnitureTags.Window or GrandMan.WindowTag))] });
        foreach (var prop in room.Style.Props.Where(p => p.Position.Y == 0f && p.Kind is not (PropKind.Rug or PropKind.DanceFloor or PropKind.DoorPost)))
        {
            var half = new Vector2(prop.Size.X, prop.Size.Z) / 2f;
            var at = new Vector2(prop.Position.X, prop.Position.Z);
            boxes.Add(new FloorPlan.Box($"{prop.Kind} at ({prop.Position.X}, {prop.Position.Z})", at - half, at + half) { Top = prop.Size.Y });
        }

        return boxes;
    }
}
