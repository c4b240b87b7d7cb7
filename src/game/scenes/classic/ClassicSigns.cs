namespace Fernhollow.Scenes;

/// <summary>The classic rooms' name plates, as the tooltips and banners call them, and the second room's plot until it is bought.</summary>
internal static class ClassicSigns
{
    public static readonly string[] Names = ["First room", "Second room"];

    public static void Put(GameController controller)
    {
        for (var i = 0; i < controller.roomObjects.Count && i < Names.Length; i++)
        {
            RoomSigns.Name(controller.roomObjects[i], Names[i], RoomSigns.AtTheFront - ClassicHome.FromMiddle);
        }

        // The plot shows only in part at the window's edge beside the first room; its plate keeps clear of the wall between them.
        RoomSigns.ForSale(controller.preSaleRoom.GetChild(0), Names[1], RoomSigns.AtTheFront, mostPixels: 22f);
    }
}
