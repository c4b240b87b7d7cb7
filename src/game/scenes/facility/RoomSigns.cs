using System.Numerics;
using Fernhollow.Platform.Viewing;

namespace Fernhollow.Scenes;

/// <summary>
/// A name plate at the front edge of each room's floor, hidden with its room, clear of the HUD along
/// the top and of the residents' paths; the living room, shared by every resident and never bought,
/// is the common room; a plot not yet bought says which room it will be.
/// </summary>
internal static class RoomSigns
{
    public const string CommonRoom = "Common room";

    private static readonly Vector3 AtTheFront = new(0f, 0.05f, 0.5f - RoomShape.HalfDepth);

    /// <summary>A plate slides along its room's front to stay whole in the window, short of the walls.</summary>
    private const float Slide = RoomShape.HalfWidth - 1.5f;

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
                Offset = AtTheFront,
                Slide = Slide,
                LetterHeight = 0.45f,
                FewestPixels = 12f,
                MostPixels = 28f,
                Plate = new(214, 204, 186, 220),
            });
        }
    }

    private static void Sign(Platform.Scene.SceneObject room, string name)
    {
        room.Add(new WorldLabel { Text = name, Offset = AtTheFront, Slide = Slide, LetterHeight = 0.5f, FewestPixels = 13f, MostPixels = 34f });
    }
}
