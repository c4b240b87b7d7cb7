namespace Fernhollow.Scenes;

/// <summary>
/// The classic rooms' names, on their plates and in the tooltips and banners, and the second room's
/// plot until it is bought. The second room stands to the left of the first, so a name that counts
/// would read backwards: each is named by its look instead.
/// </summary>
internal static class ClassicSigns
{
    public static readonly string[] Names = ["Rose room", "Day room"];

    /// <summary>The room of this index as a sentence calls it, "the rose room", or "The rose room" to open one.</summary>
    public static string InProse(int room, bool opening = false) => (opening ? "The " : "the ") + Names[room].ToLowerInvariant();

    public static void Put(GameController controller)
    {
        for (var i = 0; i < controller.roomObjects.Count && i < Names.Length; i++)
        {
            RoomSigns.Name(controller.roomObjects[i], Names[i], RoomSigns.AtTheFront - ClassicHome.FromMiddle);
        }

        // In a narrow window the plot shows only in part beside the first room; its plate, smaller than a room's, slides into that part.
        RoomSigns.ForSale(controller.preSaleRoom.GetChild(0), Names[1], RoomSigns.AtTheFront, mostPixels: 22f);
    }
}
