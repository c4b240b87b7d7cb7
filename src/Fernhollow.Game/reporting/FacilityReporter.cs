using Fernhollow.Platform.Scene;

namespace Fernhollow.Reporting;

/// <summary>
/// Watches a running facility for the <see cref="PlayReport"/>. Openings only follow a purchase,
/// and every purchase changes the balance, so the balance notice marks the next frame for a look at
/// the open counts; nothing else is read between notices. The balance and income are sampled at
/// each whole minute of game time. It sits on the manager's object, where residents of either game
/// find it to count what they do (<see cref="Completed"/>): every resident shown in the facility and
/// every facility interaction has a line from the start, at 0 until it happens.
/// </summary>
public sealed class FacilityReporter : SceneBehaviour, IFrameStep
{
    private const double MinuteSeconds = 60;
    private const string ResidentSection = "resident";
    private const string InteractionSection = "interaction";

    private PlayReport report = null!;
    private GameManager manager = null!;
    private int seenRooms;
    private int[] seenPieces = [];
    private int[] seenResidents = [];
    private readonly Dictionary<SceneObject, string> residentNames = [];
    private bool changed;
    private int nextMinute;

    public PlayReport Report => report;

    /// <summary>
    /// A resident finished an interaction of <paramref name="kind"/>: one more for the resident, as
    /// <c>resident	NAME	N</c>, and one more for the kind, as <c>interaction	KIND	N</c>. A facility
    /// resident is named <c>ROOM/NAME</c> like its opening, any other by its object's name; residents
    /// of both games that name a kind alike add to one count.
    /// </summary>
    public void Completed(SceneObject resident, string kind)
    {
        report.Count(ResidentSection, NameOf(resident));
        report.Count(InteractionSection, kind);
    }

    /// <summary>Reports on the stage if it holds the facility's manager; the baseline is what is open now.</summary>
    public static void AttachTo(Stage stage, PlayReport report)
    {
        if (stage.FindByName("GameManager")?.Get<GameManager>() is { } found)
        {
            found.Owner.Add(new FacilityReporter { report = report, manager = found });
        }
    }

    public void OnFrame()
    {
        if (changed)
        {
            changed = false;
            Look();
        }

        if (Clock.Time + 1e-9 >= nextMinute * MinuteSeconds)
        {
            report.Minute(nextMinute, manager.BalanceValue, manager.MoneyByTimer);
            nextMinute++;
        }
    }

    protected override void OnCreated()
    {
        var rooms = manager.rooms;
        seenRooms = rooms.GetOpened();
        seenPieces = new int[rooms.GetCount()];
        seenResidents = new int[rooms.GetCount()];
        for (var i = 0; i < seenRooms; i++)
        {
            var room = RoomAt(i);
            seenPieces[i] = room.GetInteractivesOpened();
            seenResidents[i] = room.GetCharactersOpened();
            for (var r = 0; r < seenResidents[i]; r++)
            {
                report.Declare(ResidentSection, NameOf(room.charactersParent.GetChild(r)));
            }
        }

        foreach (var kind in Enum.GetValues<Character.Interaction>())
        {
            if (kind != Character.Interaction.None)
            {
                report.Declare(InteractionSection, kind.ToString());
            }
        }

        nextMinute = (int)(Clock.Time / MinuteSeconds) + 1;
    }

    protected override void OnFirstActive() => Balance.OnChangedBalance.Subscribe(MarkChanged);

    protected override void OnDisabled() => Balance.OnChangedBalance.Unsubscribe(MarkChanged);

    private void MarkChanged() => changed = true;

    private Room RoomAt(int index) => manager.rooms.Owner.GetChild(index).Get<Room>()!;

    private void Look()
    {
        var opened = manager.rooms.GetOpened();
        for (; seenRooms < opened; seenRooms++)
        {
            report.Opened(Clock.Time, "room", manager.rooms.Owner.GetChild(seenRooms).Name);
        }

        for (var i = 0; i < opened; i++)
        {
            var room = RoomAt(i);
            for (; seenPieces[i] < room.GetInteractivesOpened(); seenPieces[i]++)
            {
                report.Opened(Clock.Time, "piece", $"{room.Owner.Name}/{room.interactivesParent.GetChild(seenPieces[i]).Name}");
            }

            for (; seenResidents[i] < room.GetCharactersOpened(); seenResidents[i]++)
            {
                var name = NameOf(room.charactersParent.GetChild(seenResidents[i]));
                report.Opened(Clock.Time, ResidentSection, name);
                report.Declare(ResidentSection, name);
            }
        }
    }

    private string NameOf(SceneObject resident)
    {
        if (!residentNames.TryGetValue(resident, out var name))
        {
            name = resident.Parent is { } group && group.Parent?.Get<Room>() is { } room && room.charactersParent == group
                ? $"{room.Owner.Name}/{resident.Name}"
                : resident.Name;
            residentNames.Add(resident, name);
        }

        return name;
    }
}
