using System.Numerics;
using Fernhollow.Platform.Scene;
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

    /// <summary>From a room's middle: the front edge of its floor.</summary>
    public static readonly Vector3 AtTheFront = new(0f, 0.05f, 0.5f - RoomShape.HalfDepth);

    /// <summary>From a room's middle: the path before its floor, where a plate names the room without covering what stands at its front.</summary>
    public static readonly Vector3 OnThePath = new(0f, 0f, -RoomShape.HalfDepth - 0.7f);

    /// <summary>A plate slides along its room's front to stay whole in the window, short of the walls.</summary>
    private const float Slide = RoomShape.HalfWidth - 1.5f;

    /// <summary>The HUD's row of purchase buttons and the tray under them, with a little room above it, on the reference screen.</summary>
    private static readonly float HudRow = HudBuilder.RowTop + Widgets.TrayMargin + 4f;

    /// <summary>A plate stays narrower than its room, with a gap to its neighbour's.</summary>
    private const float MostWidth = (2f * RoomShape.HalfWidth) - 1f;

    /// <summary>The home's name, as the signboard in the garden before the common room reads it.</summary>
    public const string HomeName = "Fernhollow";

    /// <summary>From the common room's middle: the face of the garden's signboard, by its walk, a little way before the home.</summary>
    public static readonly Vector3 AtTheBoard = new(-3.1f, 1.05f, -RoomShape.InnerHalfDepth - 7.25f);

    /// <summary>
    /// The home's name on the garden's signboard before <paramref name="room"/>, the first of the row. It is put on
    /// the room's walls, which stand at its middle and carry no plate of their own: an object of its own would change the scene's count.
    /// </summary>
    public static void HomeSign(SceneObject room) =>
        room.Children.First(c => c.Name == "Walls").Add(new WorldLabel
        {
            Text = HomeName,
            Offset = AtTheBoard,
            FitReference = Widgets.Reference,
            LetterHeight = 0.75f,
            FewestPixels = 11f,
            MostPixels = 30f,
            KeepsToPoint = true,
            Colour = new(64, 104, 70),
            Plate = new(250, 238, 218, 255),
        });

    public static void Put(Rooms rooms, LivingRoom livingRoom)
    {
        Name(livingRoom.Owner, CommonRoom, OnThePath);
        HomeSign(livingRoom.Owner);
        var all = rooms.Owner;
        for (var i = 0; i < all.ChildCount; i++)
        {
            var room = all.GetChild(i);
            Name(room, room.Name, OnThePath);
            ForSale(room.Get<Room>()!.foundament, room.Name, OnThePath);
        }
    }

    /// <summary>The plate of a room whose middle lies at <paramref name="front"/> less the front edge from its object.</summary>
    public static void Name(SceneObject room, string name, Vector3 front) =>
        room.Add(new WorldLabel
        {
            Text = name,
            Offset = front,
            Slide = Slide,
            ClearBelow = HudRow,
            MostWidth = MostWidth,
            FitReference = Widgets.Reference,
            LetterHeight = 0.5f,
            FewestPixels = 17f,
            MostPixels = 34f,
        });

    /// <param name="at">Where the plate stands from the plot's object.</param>
    /// <param name="mostPixels">The letters' largest height on the reference screen: smaller where only a part of the plot shows beside a room.</param>
    public static void ForSale(SceneObject plot, string name, Vector3 at, float mostPixels = 28f) => plot.Add(new WorldLabel
    {
        Text = name + " (for sale)",
        Offset = at,
        Slide = Slide,
        ClearBelow = HudRow,
        MostWidth = MostWidth,
        FitReference = Widgets.Reference,
        LetterHeight = 0.45f,
        FewestPixels = 12f,
        MostPixels = mostPixels,
        Plate = new(214, 204, 186, 220),
    });
}
