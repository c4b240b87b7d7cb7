using Fernhollow.Platform.Scene;

namespace Fernhollow.Statistics;

/// <summary>
/// What a home holds open now, the start's included: rooms, pieces and residents; and whether it is
/// complete: in the facility every one of them open, in the classic game the game won, its win shown.
/// </summary>
public readonly record struct HomeProgress(int Rooms, int Pieces, int Residents, bool Complete)
{
    public int Opened => Rooms + Pieces + Residents;

    public static HomeProgress Of(GameManager facility)
    {
        var rooms = facility.rooms;
        var whole = rooms.GetOpened() == rooms.GetCount();
        for (var i = 0; whole && i < rooms.GetCount(); i++)
        {
            var room = rooms.Owner.GetChild(i).Get<Room>()!;
            whole = room.GetInteractivesOpened() == room.GetInteractivesCount() && room.GetCharactersOpened() == room.GetCharactersCount();
        }

        return new HomeProgress(rooms.GetOpened(), rooms.GetCountInteractivesOpened(), rooms.GetCountCharactersOpened(), whole);
    }

    public static HomeProgress Of(GameController classic)
    {
        int rooms = 0, pieces = 0, residents = 0;
        foreach (var room in classic.roomObjects)
        {
            if (room.ActiveSelf && room.Get<global::Room>() is { } shown)
            {
                rooms++;
                pieces += shown.openedInteractiveObject;
                residents += ResidentsIn(room);
            }
        }

        return new HomeProgress(rooms, pieces, residents, classic._uiManager.winPanel.ActiveSelf);
    }

    private static int ResidentsIn(SceneObject room)
    {
        var count = 0;
        for (var i = 0; i < room.ChildCount; i++)
        {
            count += room.GetChild(i).Get<GrandMan>() is null ? 0 : 1;
        }

        return count;
    }
}
