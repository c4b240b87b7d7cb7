using Fernhollow.Platform.Scene;

namespace Fernhollow.Reporting;

/// <summary>
/// Watches a running facility for the <see cref="PlayReport"/>. Openings only follow a purchase,
/// and every purchase changes the balance, so the balance notice marks the next frame for a look at
/// the open counts; between notices only the balance itself is read, for the ledger of what it gained
/// and lost. The balance and income are sampled at each whole minute of game time. Every resident
/// shown in the facility and every facility interaction has its line in the <see cref="ResidentTally"/>
/// from the start, at 0 until it happens.
/// </summary>
public sealed class FacilityReporter(PlayReport report, GameManager manager, ResidentTally tally) : SceneBehaviour, IFrameStep
{
    private const double MinuteSeconds = 60;

    private int seenRooms;
    private int[] seenPieces = [];
    private int[] seenResidents = [];
    private bool changed;
    private int nextMinute;

    public PlayReport Report => report;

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

    /// <summary>The baseline is what is open now.</summary>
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
                tally.Shown(room.charactersParent.GetChild(r));
            }
        }

        foreach (var kind in Enum.GetValues<Character.Interaction>())
        {
            if (kind != Character.Interaction.None)
            {
                tally.Expect(kind.ToString());
            }
        }

        nextMinute = (int)(Clock.Time / MinuteSeconds) + 1;
    }

    protected override void OnFirstActive()
    {
        report.OpenLedger(manager.BalanceValue);
        Balance.OnChangedBalance.Subscribe(BalanceChanged);
    }

    protected override void OnDisabled() => Balance.OnChangedBalance.Unsubscribe(BalanceChanged);

    private void BalanceChanged()
    {
        changed = true;
        report.BalanceIs(manager.BalanceValue);
    }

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
            Note(room, room.interactivesParent, room.GetInteractivesOpened(), ref seenPieces[i], "piece");
            Note(room, room.charactersParent, room.GetCharactersOpened(), ref seenResidents[i], "resident");
        }
    }

    private void Note(Room room, SceneObject group, int opened, ref int seen, string kind)
    {
        for (; seen < opened; seen++)
        {
            var member = group.GetChild(seen);
            report.Opened(Clock.Time, kind, $"{room.Owner.Name}/{member.Name}");
            if (group == room.charactersParent)
            {
                tally.Shown(member);
            }
        }
    }
}
