/*
 * The tests check the one-line progress summaries of both homes against stores written as short
 * texts. For the care home the same pairs feed the summary and a started game, and the expected
 * line is counted from what that game shows; for the classic home the expected lines are written
 * out.
 */
using System.Globalization;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Settings;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Scenes;

/// <summary>The line the import question and the snapshot list show for a store: what each game shows once it starts on that store.</summary>
public sealed class ProgressSummaryTests
{
    /// <summary>Stores as "key=value" pairs: fresh, partly played, all rooms open, and hand-edited past what the home holds.</summary>
    public static TheoryData<string> Stores => new()
    {
        "",
        "balance=500",
        "roomsOpened=3;room1Characters=0",
        "roomsOpened=2;room0Characters=2;room1Characters=3;balance=0",
        "roomsOpened=6",
        "roomsOpened=99;room0Characters=99;room5Characters=-4",
        "roomsOpened=0;room0Characters=-1",
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public void TheCareHomesLineCountsTheRoomsTheGameShowsOnThatStoreTheCommonRoomAmongThem(string stored)
    {
        var saved = Parse(stored);
        var summary = ProgressSummary.Facility(Reader(saved));

        var game = DialogViews.Start(FacilityScene.Name, saved);
        var rooms = game.The<Rooms>();
        // Counts the active room objects and adds the common room, which is not among the children
        // of Rooms.
        var shown = Enumerable.Range(0, rooms.Owner.ChildCount).Count(i => rooms.Owner.GetChild(i).ActiveSelf) + (game.The<LivingRoom>().Owner.ActiveSelf ? 1 : 0);

        // The int.MinValue fallback makes a balance missing from the started game's settings fail
        // the comparison.
        Assert.Equal($"{Count(shown, "room")}, ${game.Settings.ReadInt(Balance.Key, int.MinValue)}, {Count(rooms.GetCountCharactersOpened(), "resident")}", summary);
    }

    /// <summary>
    /// Room indexes count from zero, so index 1 means 2 rooms; 7 is held to 2 rooms and -3 to 1. A
    /// closed second room's residents don't count, and a missing first count reads as 1.
    /// </summary>
    [Theory]
    [InlineData("", "1 room, $0, 1 resident")]
    [InlineData("balanceCurrent=70;oldmanCountRoom1=2;oldmanCountRoom2=3", "1 room, $70, 2 residents")]
    [InlineData("currentRoomIndex=1;oldmanCountRoom1=9;oldmanCountRoom2=2", "2 rooms, $0, 4 residents")]
    [InlineData("currentRoomIndex=1", "2 rooms, $0, 1 resident")]
    [InlineData("currentRoomIndex=7;oldmanCountRoom2=1", "2 rooms, $0, 2 residents")]
    [InlineData("currentRoomIndex=-3;oldmanCountRoom2=1", "1 room, $0, 1 resident")]
    public void TheClassicHomesLineReadsItsStartForWhatIsMissingAndHoldsCountsToItsRooms(string stored, string line) =>
        Assert.Equal(line, ProgressSummary.Classic(Reader(Parse(stored))));

    /// <summary>
    /// Empty pieces are dropped, since pair[1] would throw on a piece without "=".
    /// </summary>
    private static (string Key, int Value)[] Parse(string stored) =>
        [.. stored.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=')).Select(pair => (pair[0], int.Parse(pair[1], CultureInfo.InvariantCulture)))];

    /// <summary>
    /// The returned delegate stays bound to its own new store, so cases share nothing.
    /// </summary>
    private static Func<string, int, int> Reader((string Key, int Value)[] saved)
    {
        var store = new StoredSettings();
        GameHarness.Stored(saved)(store);
        return store.ReadInt;
    }

    /// <summary>
    /// Only exactly 1 is singular: 0 gives "0 rooms".
    /// </summary>
    private static string Count(int count, string noun) => string.Create(CultureInfo.InvariantCulture, $"{count} {noun}{(count == 1 ? "" : "s")}");
}
