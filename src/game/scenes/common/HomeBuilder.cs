using System.Numerics;
using Fernhollow.Platform.Effects;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;

namespace Fernhollow.Scenes;

/// <summary>Builds the rooms, their foundations and the living room from a <see cref="HomePlan"/>.</summary>
internal static class HomeBuilder
{
    /// <summary>The living room stands left of the first room.</summary>
    public const int LivingRoomSlot = -1;

    private const float FoundationDepth = 0.2f;

    // Walkers wait for their turn at a doorway this far from it: a body's width and more clear of its posts.
    private const float DoorwayApproach = 1.1f;

    public static Vector3 CentreOf(int slot) => new(slot * RoomShape.Pitch, 0f, 0f);

    public static Rooms BuildRooms(Stage stage, HomePlan home, FacilityTuning tuning, SceneObject buyingEffect)
    {
        var foundations = stage.CreateObject("Foundations");
        var roomsObject = stage.CreateObject("Rooms");
        var rooms = roomsObject.Add(new Rooms { startRoomsOpened = tuning.StartRoomsOpened });
        for (var i = 0; i < home.Rooms.Count; i++)
        {
            var plan = home.Rooms[i];
            var roomObject = Shell(stage, roomsObject, plan, CentreOf(i));
            var furniture = Child(roomObject, "Interactives");
            furniture.Add(new Interactives { startInteractivesOpened = tuning.StartPiecesOpened, buyingEffect = buyingEffect });
            AddPieces(furniture, plan);
            var residents = Child(roomObject, "Characters");
            residents.Add(new Characters { startCharactersOpened = tuning.StartResidentsOpened });
            foreach (var resident in plan.Residents)
            {
                var shown = Child(residents, resident.Name, resident.Position);
                ResidentBody.Dress(shown);
                shown.Add<Character>();
            }

            roomObject.Add(new Room
            {
                interactivesParent = furniture,
                charactersParent = residents,
                foundament = Foundation(foundations, plan.Name, CentreOf(i)),
                pointForCamera = FacilityView.PointFor(CentreOf(i)),
            });
        }

        return rooms;
    }

    public static LivingRoom BuildLivingRoom(Stage stage, HomePlan home)
    {
        var plan = home.LivingRoom;
        var roomObject = Shell(stage, null, plan, CentreOf(LivingRoomSlot));
        var furniture = Child(roomObject, "Furniture");
        AddPieces(furniture, plan);
        return roomObject.Add(new LivingRoom { interactivesParent = furniture });
    }

    /// <summary>The room object with its floor, walls, decor and look: what stands whether or not anything is open.</summary>
    public static SceneObject Shell(Stage stage, SceneObject? parent, RoomPlan plan, Vector3 centre)
    {
        var room = stage.CreateObject(plan.Name, parent);
        room.LocalPosition = centre;
        Child(room, "Floor").Add(new WalkableFloor { Size = new Vector2(2f * RoomShape.HalfWidth, 2f * RoomShape.HalfDepth) });
        var walls = Child(room, "Walls");
        const float t = RoomShape.WallThickness;
        var style = plan.Style;
        var wall = WallLook(style);
        var low = new Appearance { Model = ModelKind.LowWall, Colour = style.Wall };
        Wall(walls, "Wall at the back", new Vector3(-RoomShape.HalfWidth, 0f, RoomShape.InnerHalfDepth), new Vector3(2f * RoomShape.HalfWidth, 0f, t), wall);
        foreach (var (side, x) in new[] { ("left", -RoomShape.HalfWidth), ("right", RoomShape.InnerHalfWidth) })
        {
            // The stretch in front of the doorway is cut away, so that nobody in the doorway is hidden behind it.
            Wall(walls, $"Wall {side} front", new Vector3(x, 0f, -RoomShape.HalfDepth), new Vector3(t, 0f, RoomShape.DoorFrontZ + RoomShape.HalfDepth), low);
            Wall(walls, $"Wall {side} back", new Vector3(x, 0f, RoomShape.DoorBackZ), new Vector3(t, 0f, RoomShape.InnerHalfDepth - RoomShape.DoorBackZ), wall);
            walls.Add(new Passage
            {
                Centre = new Vector3(x + (t / 2f), 0f, (RoomShape.DoorFrontZ + RoomShape.DoorBackZ) / 2f),
                Size = new Vector2(t, RoomShape.DoorBackZ - RoomShape.DoorFrontZ),
                Approach = DoorwayApproach,
            });
        }

        var decor = Child(room, "Decor");
        foreach (var item in plan.Decor)
        {
            var box = Child(decor, item.Name, item.Position);
            box.Add(new BoxVolume { Centre = new Vector3(0f, item.Size.Y / 2f, 0f), Size = item.Size });
            box.Add(item.Model == ModelKind.Box ? Box(Palette.Timber) : new Appearance { Model = item.Model, Front = item.Front, CastsShadow = true });
        }

        room.Add(new RoomLook
        {
            Floor = style.Floor,
            FloorColour = style.FloorColour,
            FloorAccent = style.FloorAccent,
            Wainscot = style.Wainscot,
            InnerHalfSize = new Vector2(RoomShape.InnerHalfWidth, RoomShape.InnerHalfDepth),
            Props = [.. style.Props, .. Props.DoorFrame(-RoomShape.HalfWidth + (t / 2f)), .. Props.DoorFrame(RoomShape.InnerHalfWidth + (t / 2f))],
        });
        return room;
    }

    /// <summary>A full-height wall in the room's colour.</summary>
    public static Appearance WallLook(RoomStyle style) => new() { Model = ModelKind.Wall, Colour = style.Wall };

    /// <summary>A wall box from its corner nearest the origin, <paramref name="extent"/> across and deep, room height tall.</summary>
    private static void Wall(SceneObject walls, string name, Vector3 corner, Vector3 extent, Appearance look)
    {
        var size = extent with { Y = RoomShape.WallHeight };
        var wall = Child(walls, name);
        wall.Add(new BoxVolume { Centre = corner + (size / 2f), Size = size });
        wall.Add(new Appearance { Model = look.Model, Colour = look.Colour });
    }

    /// <summary>Drawn as its box volume in one colour.</summary>
    public static Appearance Box(Rgba colour) => new() { Model = ModelKind.Box, Colour = colour };

    public static void AddPieces(SceneObject furniture, RoomPlan plan)
    {
        foreach (var piece in plan.Pieces)
        {
            var item = Child(furniture, piece.Name, piece.Position);
            item.Tag = piece.Tag;
            item.LocalRotation = piece.Rotation;
            item.Add(new BoxVolume { Centre = piece.BoxCentre, Size = piece.BoxSize });
            item.Add(new Appearance
            {
                Model = piece.Model,
                Colour = piece.Finish,
                Front = piece.Front,
                CastsShadow = piece.CastsShadow,
                OpenState = piece.OpenState,
                OpenOnceState = piece.OpenOnceState,
            });
            item.Add<PieceUse>();
            item.Add<PieceSeat>();
            if (piece.SecondBox is var (centre, size))
            {
                item.Add(new BoxVolume { Centre = centre, Size = size });
            }

            if (piece.Controller is { } controller)
            {
                item.Add(controller());
            }

            if (piece.LampAt is { } lamp)
            {
                // The computer's seat rule switches the light on its first child; it starts off.
                Child(item, "Lamp", lamp).Add<Lamp>();
            }
        }
    }

    /// <summary>
    /// A child placed in its parent's frame. Adding a child keeps its world pose, which for a new
    /// object is the world origin, so the local pose is set after it is added.
    /// </summary>
    public static SceneObject Child(SceneObject parent, string name, Vector3 localPosition = default)
    {
        var child = parent.AddChild(name);
        child.LocalPosition = localPosition;
        child.LocalRotation = Quaternion.Identity;
        return child;
    }

    public static SceneObject Foundation(SceneObject foundations, string roomName, Vector3 centre)
    {
        var slab = Child(foundations, $"{roomName} foundation", centre);
        slab.Add(new BoxVolume
        {
            Centre = new Vector3(0f, -FoundationDepth / 2f, 0f),
            Size = new Vector3(2f * RoomShape.HalfWidth, FoundationDepth, 2f * RoomShape.HalfDepth),
            BlocksWalking = false,
        });
        slab.Add(new Appearance { Model = ModelKind.Plot, Colour = Palette.Concrete });
        return slab;
    }
}
