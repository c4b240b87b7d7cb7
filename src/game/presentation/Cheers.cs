using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Viewing;

namespace Fernhollow;

/// <summary>
/// The moments a scene celebrates, kept on its main camera for the drawing side to show: a short
/// ring of the latest, numbered from the scene's start, so that the drawing side takes each once by
/// its number and nothing in the game waits on it or changes with it.
/// </summary>
public sealed class Cheers : SceneBehaviour
{
    public const int Capacity = 32;

    private readonly Cheer[] ring = new Cheer[Capacity];

    /// <summary>How many moments there have been; the latest <see cref="Capacity"/> are kept.</summary>
    public long Count { get; private set; }

    /// <summary>The widget that shows the balance: payments rise over it and coins fly to it.</summary>
    public SceneObject? Balance { get; set; }

    /// <summary>The moment of this number, one of the latest kept.</summary>
    public Cheer this[long number] => ring[number % Capacity];

    public static Cheers? In(Stage stage) => stage.FindMainCamera()?.Owner.Get<Cheers>();

    public void Earned(int amount) => Add(new Cheer(CheerKind.Income, amount, null));

    public void Bought(SceneObject button) => Add(new Cheer(CheerKind.Purchase, 0, button));

    public void Opened(SceneObject member) => Add(new Cheer(CheerKind.Opening, 0, member));

    /// <summary>A purchase brought <paramref name="piece"/>, still hidden, <paramref name="bought"/> of <paramref name="needed"/> purchases toward opening.</summary>
    public void Toward(SceneObject piece, int bought, int needed) => Add(new Cheer(CheerKind.Progress, bought, piece, needed));

    public void RoomOpened(SceneObject room) => Add(new Cheer(CheerKind.RoomOpened, 0, room));

    /// <summary>The game won: confetti, and each of <paramref name="rooms"/> that shows celebrates on its own.</summary>
    public void Won(IReadOnlyList<SceneObject> rooms)
    {
        Add(new Cheer(CheerKind.Won, 0, null));
        foreach (var room in rooms)
        {
            if (room.ActiveSelf)
            {
                Add(new Cheer(CheerKind.Celebration, 0, room));
            }
        }
    }

    public void Milestone() => Add(new Cheer(CheerKind.Milestone, 0, null));

    private void Add(Cheer cheer)
    {
        ring[Count % Capacity] = cheer;
        Count++;
    }
}
