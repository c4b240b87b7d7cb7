using System.Numerics;
using Fernhollow;
using Fernhollow.Platform.Scene;

/// <summary>
/// A room of the classic game: its furniture is the ordered children of <see cref="InteractiveObjects"/>,
/// of which the first <c>openedInteractiveObject</c> show. Both rooms share the one saved count, which
/// follows the current room; the first room, named "Room", shows whole once the game is past it.
/// </summary>
public sealed class Room : SceneBehaviour
{
    public const string FirstRoomName = "Room";
    public const string OpenedKey = "openedInteractiveObject";
    public const string FinishedKey = "InterierIsFinish";

    public UImanager uiManager = null!;
    public SceneObject InteractiveObjects = null!;
    public int openedInteractiveObject = 1;
    public int InteractiveObjectsCount;
    public SceneObject? buyEffectTemplate;
    public int currentRoom;

    private readonly List<SceneObject> _interactiveObject = [];
    private readonly List<int> _idGrandMan = [];

    /// <summary>For each piece, the resident that holds it, or 0.</summary>
    internal IReadOnlyList<int> Holders => _idGrandMan;

    /// <summary>Shows the next piece with its effect and saves the count; past the last piece it does nothing.</summary>
    public void OpenNextInteractionObject()
    {
        if (openedInteractiveObject >= InteractiveObjectsCount)
        {
            return;
        }

        var piece = InteractiveObjects.GetChild(openedInteractiveObject);
        piece.SetActive(true);
        Cheers.In(Stage)?.Opened(piece);
        if (buyEffectTemplate is not null)
        {
            Stage.Spawn(buyEffectTemplate, piece.Position, Quaternion.Identity);
        }

        openedInteractiveObject++;
        Stage.Settings.WriteInt(OpenedKey, openedInteractiveObject);
        if (openedInteractiveObject >= InteractiveObjectsCount)
        {
            uiManager.DisableBuyInterierButton();
            Stage.Settings.WriteInt(FinishedKey, 1);
        }
    }

    /// <summary>
    /// Hands resident <paramref name="idGrandMan"/> (nonzero) a free piece of this room, opened or
    /// not, and frees the one it held. The pick is one draw among the free pieces rather than a redraw
    /// until a free one comes up: the same uniform choice, and with no free piece, or none at all, it
    /// returns null at once and changes nothing, where the redraw would never end.
    /// </summary>
    public SceneObject? GetTargetPoint(int idGrandMan)
    {
        var free = 0;
        foreach (var holder in _idGrandMan)
        {
            if (holder == 0)
            {
                free++;
            }
        }

        if (free == 0)
        {
            return null;
        }

        var chosen = NthFree(Stage.Random.Next(0, free));
        var held = _idGrandMan.IndexOf(idGrandMan);
        if (held >= 0)
        {
            _idGrandMan[held] = 0;
        }

        _idGrandMan[chosen] = idGrandMan;
        return _interactiveObject[chosen];
    }

    protected override void OnCreated()
    {
        var settings = Stage.Settings;
        currentRoom = settings.ReadInt(GameController.RoomIndexKey, 0);
        uiManager = Stage.FindByTag(GameController.Tag)!.Get<UImanager>()!;
        InteractiveObjectsCount = InteractiveObjects.ChildCount;

        // A saved count below none counts as none and one past the pieces as all, so that the next opening is always a piece the room has.
        openedInteractiveObject = Math.Clamp(settings.ReadInt(OpenedKey, openedInteractiveObject), 0, InteractiveObjectsCount);
        _interactiveObject.Clear();
        _idGrandMan.Clear();

        // A stored room index above 1 counts as the second room, as the controller takes it.
        var whole = currentRoom >= 1 && Owner.Name == FirstRoomName;
        for (var i = 0; i < InteractiveObjectsCount; i++)
        {
            var piece = InteractiveObjects.GetChild(i);
            _interactiveObject.Add(piece);
            _idGrandMan.Add(0);
            piece.SetActive(whole || i < openedInteractiveObject);
        }
    }

    private int NthFree(int n)
    {
        for (var i = 0; ; i++)
        {
            if (_idGrandMan[i] == 0 && n-- == 0)
            {
                return i;
            }
        }
    }
}
