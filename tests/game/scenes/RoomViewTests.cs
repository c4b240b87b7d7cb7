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
