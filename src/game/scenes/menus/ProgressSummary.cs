using System.Globalization;

namespace Fernhollow.Scenes;

/// <summary>What a store of progress holds for each game, in a line the import question shows.</summary>
internal static class ProgressSummary
{
    private const int MostRooms = 16;

    /// <summary>The care home: rooms open, balance, residents.</summary>
    public static string Facility(Func<string, int, int> read)
    {
        var rooms = Math.Clamp(read("roomsOpened", 1), 1, MostRooms);
        var residents = 0;
        for (var room = 0; room < rooms; room++)
        {
            residents += read(string.Create(CultureInfo.InvariantCulture, $"room{room}Characters"), 0);
        }

        return string.Create(CultureInfo.InvariantCulture, $"{Count(rooms, "room")}, {read("balance", 0)} coins, {Count(residents, "resident")}");
    }

    /// <summary>The classic home: the room reached, its balance, its residents. The classic game starts with one resident in its first room; the second room's count only once that room is bought, as the game reads them.</summary>
    public static string Classic(Func<string, int, int> read)
    {
        var roomIndex = read(global::GameController.RoomIndexKey, 0);
        var residents = read(global::GameController.OldmanRoom1Key, 1) + (roomIndex >= 1 ? read(global::GameController.OldmanRoom2Key, 0) : 0);
        return string.Create(CultureInfo.InvariantCulture, $"{Count(roomIndex + 1, "room")}, {read(global::GameController.BalanceKey, 0)} coins, {Count(residents, "resident")}");
    }

    private static string Count(int count, string noun) => count == 1 ? "1 " + noun : string.Create(CultureInfo.InvariantCulture, $"{count} {noun}s");
}
