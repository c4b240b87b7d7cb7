namespace Fernhollow.Scenes;

/// <summary>
/// Tells each opening on the HUD's banner: a room bought, "The Lounge is open"; a resident,
/// "Walter has moved in"; a piece, "New in the Bedroom: Wardrobe". What is open at the start is
/// the baseline, and a new room's start members come with the room's own line.
/// </summary>
internal sealed class FacilityOpenings : Platform.Scene.SceneBehaviour, Platform.Scene.IFrameStep
{
    public Rooms rooms = null!;
    public Banner banner = null!;

    private int seenRooms;
    private int seenPieces;
    private int seenResidents;

    public void OnFrame()
    {
        var opened = rooms.GetOpened();
        if (opened != seenRooms)
        {
            if (opened > seenRooms)
            {
                banner.Say("The " + rooms.Owner.GetChild(opened - 1).Name + " is open", BannerKind.Room);
            }

            Look();
            return;
        }

        var room = Current();
        for (; seenPieces < room.GetInteractivesOpened(); seenPieces++)
        {
            banner.Say("New in the " + room.Owner.Name + ": " + room.interactivesParent.GetChild(seenPieces).Name, BannerKind.Piece);
        }

        for (; seenResidents < room.GetCharactersOpened(); seenResidents++)
        {
            banner.Say(room.charactersParent.GetChild(seenResidents).Name + " has moved in", BannerKind.Resident);
        }
    }

    protected override void OnFirstActive() => Look();

    private Room Current() => rooms.Owner.GetChild(rooms.GetOpened() - 1).Get<Room>()!;

    private void Look()
    {
        seenRooms = rooms.GetOpened();
        var room = Current();
        seenPieces = room.GetInteractivesOpened();
        seenResidents = room.GetCharactersOpened();
    }
}
