namespace Fernhollow.Scenes;

/// <summary>
/// Tells each opening of the classic game on the HUD's banner: the second room, each piece, each
/// resident (who come unnamed here). What is open at the start is the baseline.
/// </summary>
internal sealed class ClassicOpenings : Platform.Scene.SceneBehaviour, Platform.Scene.IFrameStep
{
    public GameController controller = null!;
    public Banner banner = null!;

    private int seenRoom;
    private int seenPieces;
    private int seenResidents;

    private string RoomName => ClassicSigns.InProse(controller.CurrentRoomIndex);

    public void OnFrame()
    {
        if (controller.CurrentRoomIndex != seenRoom)
        {
            banner.Say(ClassicSigns.InProse(1, opening: true) + " is open", BannerKind.Room);
            Look();
            return;
        }

        var room = controller.CurrentRoom;
        for (; seenPieces < room.openedInteractiveObject; seenPieces++)
        {
            banner.Say("New in " + RoomName + ": " + room.InteractiveObjects.GetChild(seenPieces).Name, BannerKind.Piece);
        }

        for (; seenResidents < controller.Residents; seenResidents++)
        {
            banner.Say("A new resident has moved in", BannerKind.Resident);
        }
    }

    protected override void OnFirstActive() => Look();

    private void Look()
    {
        seenRoom = controller.CurrentRoomIndex;
        seenPieces = controller.CurrentRoom.openedInteractiveObject;
        seenResidents = controller.Residents;
    }
}
