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

        return string.Create(CultureInfo.InvariantCulture, $"{Rooms(rooms)}, {read("balance", 0)} coins, {residents} residents");
    }

    /// <summary>The classic home: the room reached, its balance, the residents of that room.</summary>
    public static string Classic(Func<string, int, int> read) => string.Create(
        CultureInfo.InvariantCulture,
        $"{Rooms(read(global::GameController.RoomIndexKey, 0) + 1)}, {read(global::GameController.BalanceKey, 0)} coins, {read(global::GameController.OldmanCountKey, 0)} residents");

    private static string Rooms(int rooms) => rooms == 1 ? "1 room" : string.Create(CultureInfo.InvariantCulture, $"{rooms} rooms");
}
