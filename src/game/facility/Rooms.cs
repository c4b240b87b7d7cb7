using Fernhollow.Platform.Scene;

namespace Fernhollow;

/// <summary>
/// The rooms in opening order, as the ordered children of this object. Rooms 0 to <c>opened</c> − 1
/// are open; the last of them is the current room, into which furniture and residents open.
/// Created before the game manager, which reads what is open at its own creation.
/// </summary>
public sealed class Rooms : OpenSequence
{
    public const string Key = "roomsOpened";

    /// <summary>At least 1; the facility scene refuses to build otherwise.</summary>
    public int startRoomsOpened;

    private Room[] room = [];

    public Rooms() => key = Key;

    protected override int CreationOrder => -1;

    private Room Current => room[GetOpened() - 1];

    public bool IsAvailableOpenInteractives() => Current.IsAvailableOpenInteractives();

    public bool IsAvailableOpenCharacters() => Current.IsAvailableOpenCharacters();

    public void OpenInteractive() => Current.OpenInteractive();

    /// <summary>The current room's piece that opens next, still hidden; null once it has them all.</summary>
    public SceneObject? NextInteractive() => Current.NextInteractive();

    public void OpenCharacter() => Current.OpenCharacter();

    public int GetCountInteractivesOpened() => Sum(static r => r.GetInteractivesOpened());

    public int GetCountCharactersOpened() => Sum(static r => r.GetCharactersOpened());

    public void CameraFocus(int roomIndex) => room[roomIndex].CameraFocus();

    protected override void OnCreated()
    {
        // The current room is room opened − 1, so at least one room is open whatever the save says.
        ReadOpened(startRoomsOpened, fewest: 1);
        room = new Room[GetCount()];
        for (var i = 0; i < room.Length; i++)
        {
            room[i] = Owner.GetChild(i).Get<Room>()!;
        }

        ShowOpened();
    }

    /// <summary>The camera starts its glide before the room is shown.</summary>
    protected override void OpenMember(int index)
    {
        room[index].CameraFocus();
        Show(index, true);
        Cheers.In(Stage)?.RoomOpened(Owner.GetChild(index));
    }

    /// <summary>Showing a room hides its foundation; hiding one leaves the foundation as it is.</summary>
    protected override void Show(int index, bool state)
    {
        Owner.GetChild(index).SetActive(state);
        if (state)
        {
            room[index].Completion();
        }
    }

    private int Sum(Func<Room, int> part)
    {
        var sum = 0;
        for (var i = 0; i < GetOpened(); i++)
        {
            sum += part(room[i]);
        }

        return sum;
    }
}
