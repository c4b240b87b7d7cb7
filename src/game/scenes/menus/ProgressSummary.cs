using System.Globalization;
using System.Text;

namespace Fernhollow.Scenes;

/// <summary>
/// What a store of progress holds for each game, in a line the import question shows: what the game
/// would show on it, a missing key read as the game's start and a count held to what the game holds.
/// </summary>
internal static class ProgressSummary
{
    private static readonly CompositeFormat ResidentsKey = CompositeFormat.Parse(Characters.KeyFormat);

    /// <summary>
    /// The care home as it ships: the rooms that stand open, the common room with them as the player
    /// sees it beside the rooms bought, the balance as the game shows money, and the residents in the open rooms.
    /// </summary>
    public static string Facility(Func<string, int, int> read)
    {
        var (tuning, home) = (FacilityTuning.Default, HomePlan.Default);
        var rooms = OpenSequence.Held(read(Rooms.Key, tuning.StartRoomsOpened), 1, home.Rooms.Count);
        var residents = 0;
        for (var room = 0; room < rooms; room++)
        {
            var key = string.Format(CultureInfo.InvariantCulture, ResidentsKey, room);
            residents += OpenSequence.Held(read(key, tuning.StartResidentsOpened), 0, home.Rooms[room].Residents.Count);
        }

        return string.Create(CultureInfo.InvariantCulture, $"{Count(rooms + 1, "room")}, ${read(Balance.Key, tuning.BalanceDefault)}, {Count(residents, "resident")}");
    }

    /// <summary>The classic home: the room reached, its balance, its residents; the second room's only once that room is bought, as the game reads them.</summary>
    public static string Classic(Func<string, int, int> read)
    {
        var most = global::GameController.MostResidents;
        // Each room has its count of residents, so a saved room past them counts as the last.
        var roomIndex = Math.Clamp(read(global::GameController.RoomIndexKey, 0), 0, most.Count - 1);
        var residents = Math.Clamp(read(global::GameController.OldmanRoom1Key, global::GameController.FirstRoomStartResidents), 0, most[0])
            + (roomIndex >= 1 ? Math.Clamp(read(global::GameController.OldmanRoom2Key, 0), 0, most[1]) : 0);
        return string.Create(CultureInfo.InvariantCulture, $"{Count(roomIndex + 1, "room")}, ${read(global::GameController.BalanceKey, 0)}, {Count(residents, "resident")}");
    }

    private static string Count(int count, string noun) => count == 1 ? "1 " + noun : string.Create(CultureInfo.InvariantCulture, $"{count} {noun}s");
}
