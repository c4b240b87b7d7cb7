using System.Numerics;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Scenes;

/// <summary>
/// Builds the classic home: two rooms of the facility's shape side by side, the second to the left of
/// the first, with the wall that closes the doorway between them and the plot that shows the second
/// room for sale. The rooms' furniture is hidden as authored, for each room to show what it has opened.
/// </summary>
internal static class ClassicHome
{
    /// <summary>The first room's middle; the camera looks at it from its start.</summary>
    public static readonly Vector3 FirstMiddle = new(0.5f, 0f, ClassicView.Start.Z + ClassicView.FloorAhead);

    /// <summary>The second room's middle, one room to the left, where the camera's glide to it ends, at x −10.</summary>
    public static readonly Vector3 SecondMiddle = FirstMiddle - new Vector3(RoomShape.Pitch, 0f, 0f);

    /// <summary>The camera's glide stops 2 left of the room object it is sent to, so each room's object stands 2 right of its middle.</summary>
    public static readonly Vector3 FromMiddle = new(2f, 0f, 0f);

    private static readonly Vector3[] Middles = [FirstMiddle, SecondMiddle];

    /// <summary>The room objects in order, the first shown and the second hidden, each with its classic room.</summary>
    public static List<SceneObject> BuildRooms(Stage stage, SceneObject buyEffect)
    {
        var rooms = new List<SceneObject>();
        for (var i = 0; i < ClassicFurniture.Rooms.Count; i++)
        {
            var plan = ClassicFurniture.Rooms[i];
            var room = stage.CreateObject(plan.Room.Name);
            room.LocalPosition = Middles[i] + FromMiddle;
            var shell = HomeBuilder.Shell(stage, room, plan.Room, -FromMiddle);
            var furniture = HomeBuilder.Child(shell, "Furniture");
            AddPieces(furniture, plan.Room);
            foreach (var piece in furniture.Children)
            {
                piece.SetActive(false);
            }

            AddPieces(HomeBuilder.Child(shell, "Fittings"), plan.Room with { Pieces = plan.Fittings });
            room.Add(new global::Room { InteractiveObjects = furniture, buyEffectTemplate = buyEffect });
            room.SetActive(i == 0);
            rooms.Add(room);
        }

        return rooms;
    }

    /// <summary>Closes the doorway from the first room into the second until the second is bought.</summary>
    public static SceneObject BuildWall(Stage stage)
    {
        var wall = stage.CreateObject("Wall between the rooms");
        // In the first room's own side wall and of its colour: with the plot beside it bare, a wall as thick as two rooms' would stand out over it as a slab.
        wall.LocalPosition = FirstMiddle - new Vector3(RoomShape.HalfWidth - (RoomShape.WallThickness / 2f), 0f, 0f);
        var size = new Vector3(RoomShape.WallThickness, RoomShape.WallHeight, RoomShape.DoorBackZ - RoomShape.DoorFrontZ);
        wall.Add(new BoxVolume { Centre = new Vector3(0f, size.Y / 2f, (RoomShape.DoorFrontZ + RoomShape.DoorBackZ) / 2f), Size = size });
        wall.Add(HomeBuilder.WallLook(ClassicFurniture.Rooms[0].Room.Style));
        return wall;
    }

    /// <summary>The bare plot where the second room will stand, until it is bought.</summary>
    public static SceneObject BuildForSale(Stage stage)
    {
        var plot = stage.CreateObject("Second room for sale");
        var slab = HomeBuilder.Foundation(plot, ClassicFurniture.Rooms[1].Room.Name, SecondMiddle);

        // Seen from the first room's side, where a narrow window shows only that half of it.
        slab.Get<Appearance>()!.Front = Vector3.UnitX;
        return plot;
    }

    /// <summary>Where the residents of a room appear: near its open front, clear of the furniture.</summary>
    public static SceneObject SpawnPoint(Stage stage, int room)
    {
        var point = stage.CreateObject($"Spawn point {room + 1}");
        point.LocalPosition = Middles[room] + new Vector3(0f, 0f, -2.5f);
        return point;
    }

    /// <summary>Each piece becomes a target as it shows; a wardrobe's doors open by the states its plan gives it.</summary>
    internal static void AddPieces(SceneObject parent, RoomPlan plan)
    {
        HomeBuilder.AddPieces(parent, plan);
        foreach (var piece in parent.Children)
        {
            piece.Add<ResidentTarget>();
        }
    }
}
