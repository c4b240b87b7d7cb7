using System.Numerics;
using Fernhollow.Platform.Viewing;

namespace Fernhollow.Scenes;

/// <summary>
/// A name over the back wall of each room, hidden with its room; the living room, shared by every
/// resident and never bought, is the common room; a plot not yet bought says whose it will be.
/// </summary>
internal static class RoomSigns
{
    public const string CommonRoom = "Common room";

    private static readonly Vector3 OverTheBackWall = new(0f, RoomShape.WallHeight + 0.45f, RoomShape.InnerHalfDepth);

    public static void Put(Rooms rooms, LivingRoom livingRoom)
    {
        Sign(livingRoom.Owner, CommonRoom);
        var all = rooms.Owner;
        for (var i = 0; i < all.ChildCount; i++)
        {
            var room = all.GetChild(i);
            Sign(room, room.Name);
            room.Get<Room>()!.foundament.Add(new WorldLabel
            {
                Text = room.Name + " (for sale)",
                Offset = new Vector3(0f, 0.3f, 0f),
                LetterHeight = 0.45f,
                FewestPixels = 12f,
                MostPixels = 28f,
                Plate = new(214, 204, 186, 220),
            });
        }
    }

    private static void Sign(Platform.Scene.SceneObject room, string name)
    {
        room.Add(new WorldLabel { Text = name, Offset = OverTheBackWall, LetterHeight = 0.55f, FewestPixels = 13f, MostPixels = 36f });
    }
}
