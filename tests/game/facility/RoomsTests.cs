/*
 * Checks how the facility's Rooms and Room components open rooms, furniture pieces and residents,
 * and how the counts are stored. A test lays out a home with TestHomes.Rooms, where each pair
 * gives the pieces and the residents of one room, and may store counts before the game starts.
 * Rooms applies an opening to the last open room and passes it on to that Room, whose members are
 * shown in child order. Results are read both from the active flags in the scene and from the
 * settings keys.
 */
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Scene;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Facility;

public sealed class RoomsTests
{
    /// <summary>
    /// With these start values a room that has no stored counts shows two pieces and one resident,
    /// which the expected flags below rely on.
    /// </summary>
    private static readonly FacilityTuning Tuning = FacilityTuning.Default with { StartPiecesOpened = 2, StartResidentsOpened = 1 };

    [Fact]
    public void AFreshGameShowsTheFirstRoomAndItsFirstMembersAndLeavesTheOtherFoundationsStanding()
    {
        var game = GameHarness.Facility(Tuning, TestHomes.Rooms((5, 3), (5, 3), (5, 3)));
        var rooms = game.The<Rooms>();

        Assert.Equal([true, false, false], Shown(rooms.Owner));
        // The foundation is the reverse of the room: it is hidden where the room is open and
        // stands where the room is still closed.
        Assert.Equal([false, true, true], [.. Enumerable.Range(0, 3).Select(i => RoomAt(rooms, i).foundament.ActiveSelf)]);
        Assert.Equal([true, true, false, false, false], Shown(RoomAt(rooms, 0).interactivesParent));
        Assert.Equal([true, false, false], Shown(RoomAt(rooms, 0).charactersParent));
        Assert.True(rooms.IsAvailableOpenInteractives());
        // Start values are shown without being saved; a count is written only once something is
        // opened.
        Assert.False(game.Settings.Contains("roomsOpened"));
        Assert.False(game.Settings.Contains("room0Interactives"));
    }

    [Fact]
    public void OpeningAPieceShowsItSpawnsOneEffectThereThatRemovesItselfAndWritesTheCount()
    {
        var game = GameHarness.Facility(Tuning, TestHomes.Rooms((5, 3)));
        var rooms = game.The<Rooms>();
        var pieces = RoomAt(rooms, 0).interactivesParent;

        rooms.OpenInteractive();

        Assert.Equal([true, true, true, false, false], Shown(pieces));
        Assert.Equal(3, game.Settings.ReadInt("room0Interactives", 0));
        var effect = Assert.Single(game.Stage.Roots, r => r.Name == "Buying effect");
        // Two pieces were open at the start, so the newly opened one is at index 2.
        Assert.Equal(pieces.GetChild(2).Position, effect.Position);
        // The two extra frames leave room for the effect to be removed after its time has run out.
        game.Run(Tuning.BuyingEffectSeconds + (2 * GameHarness.FrameTime));
        Assert.DoesNotContain(game.Stage.Roots, r => r.Name == "Buying effect");
    }

    [Fact]
    public void OpeningPastTheLastMemberOrRoomChangesNothing()
    {
        // A home of one room with two pieces and one resident is already full under the start
        // values, so all three calls below have nothing to open.
        var game = GameHarness.Facility(Tuning, TestHomes.Rooms((2, 1)));
        var rooms = game.The<Rooms>();

        rooms.OpenInteractive();
        rooms.OpenCharacter();
        rooms.Open();

        Assert.Equal(["balance"], game.Settings.SortedEntries().Select(e => e.Key));
        Assert.DoesNotContain(game.Stage.Roots, r => r.Name == "Buying effect");
        Assert.False(rooms.IsAvailableOpenInteractives());
        Assert.False(rooms.IsAvailableOpen());
    }

    /// <summary>
    /// The room count is held between 1 and the number of rooms, so 99 reads as 3 and -5 as 1: the
    /// first room can't be closed.
    /// </summary>
    [Theory]
    [InlineData(99, 3)]
    [InlineData(3, 3)]
    [InlineData(2, 2)]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    public void AStoredRoomCountOutsideTheSceneCountsAsAllOpenOrAsTheFirstRoom(int stored, int opened)
    {
        var game = GameHarness.Facility(Tuning, TestHomes.Rooms((2, 3), (2, 3), (2, 3)), s => s.WriteInt("roomsOpened", stored));
        var rooms = game.The<Rooms>();

        rooms.OpenCharacter();

        Assert.Equal(opened, rooms.GetOpened());
        Assert.Equal([.. Enumerable.Range(0, 3).Select(i => i < opened)], Shown(rooms.Owner));
        // The resident opened above went to the last open room, which now has its one start
        // resident plus one more.
        Assert.Equal(2, RoomAt(rooms, opened - 1).GetCharactersOpened());
        // Open rooms have one resident each and the last has one extra: with three rooms open, 1 +
        // 1 + 2 = 4.
        Assert.Equal(opened + 1, rooms.GetCountCharactersOpened());
        // A count out of range is corrected only on reading; the stored number stays as it was.
        Assert.Equal(stored, game.Settings.ReadInt("roomsOpened", 0));
    }

    /// <summary>
    /// A group may be empty, unlike the rooms, so -2 reads as 0 and not as the start value, which
    /// applies only when the key is missing.
    /// </summary>
    [Theory]
    [InlineData(99, 5, false)]
    [InlineData(5, 5, false)]
    [InlineData(4, 4, true)]
    [InlineData(-2, 0, true)]
    public void AStoredGroupCountOutsideTheSceneCountsAsAllOpenOrNone(int stored, int opened, bool more)
    {
        var game = GameHarness.Facility(Tuning, TestHomes.Rooms((5, 5)), s => s.WriteInt("room0Characters", stored));
        var rooms = game.The<Rooms>();

        Assert.Equal([.. Enumerable.Range(0, 5).Select(i => i < opened)], Shown(RoomAt(rooms, 0).charactersParent));
        Assert.Equal(opened, rooms.GetCountCharactersOpened());
        Assert.Equal(more, rooms.IsAvailableOpenCharacters());
    }

    [Fact]
    public void TheSumsAddTheOpenMembersOfTheOpenRoomsOnly()
    {
        // Rooms 0 and 1 are open. Residents are 3 stored plus 1 by default, and pieces 2 by
        // default plus 4 stored; the three residents stored for closed room 2 don't count.
        var game = GameHarness.Facility(Tuning, TestHomes.Rooms((4, 3), (4, 3), (4, 3)), GameHarness.Stored(("roomsOpened", 2), ("room0Characters", 3), ("room2Characters", 3), ("room1Interactives", 4)));
        var rooms = game.The<Rooms>();

        Assert.Equal(4, rooms.GetCountCharactersOpened());
        Assert.Equal(6, rooms.GetCountInteractivesOpened());
    }

    [Fact]
    public void EachRoomKeepsItsCountsUnderKeysNamedByItsPlace()
    {
        var game = GameHarness.Facility(Tuning, TestHomes.Rooms((5, 3), (5, 3)), s => s.WriteInt("roomsOpened", 2));
        var rooms = game.The<Rooms>();

        rooms.OpenCharacter();
        rooms.OpenInteractive();

        // Keys use the zero-based place, so the second room writes under "room1", going from one
        // resident to 2 and from two pieces to 3.
        Assert.Equal(2, game.Settings.ReadInt("room1Characters", 0));
        Assert.Equal(3, game.Settings.ReadInt("room1Interactives", 0));
        Assert.False(game.Settings.Contains("room0Characters"));
    }

    [Fact]
    public void OpeningARoomGlidesTheCameraThereShowsItWithItsStartMembersHidesItsFoundationAndWritesTheCount()
    {
        var game = GameHarness.Facility(Tuning, TestHomes.Rooms((5, 3), (5, 3), (5, 3)));
        var rooms = game.The<Rooms>();
        var second = RoomAt(rooms, 1);

        rooms.Open();

        Assert.Equal([true, true, false], Shown(rooms.Owner));
        Assert.False(second.foundament.ActiveSelf);
        Assert.True(RoomAt(rooms, 2).foundament.ActiveSelf);
        Assert.Equal(2, game.Settings.ReadInt("roomsOpened", 0));
        Assert.Equal([true, true, false, false, false], Shown(second.interactivesParent));
        Assert.Equal([true, false, false], Shown(second.charactersParent));
        // The camera glides instead of jumping, so it gets five seconds to arrive, and the check
        // allows a small remaining distance.
        game.Run(5);
        Assert.True(System.Numerics.Vector3.Distance(second.pointForCamera, game.The<CameraMovement>().Owner.Position) < 0.1f);
    }

    /// <summary>
    /// Relies on the rooms being the direct children of the Rooms object, in opening order.
    /// </summary>
    private static Room RoomAt(Rooms rooms, int index) => rooms.Owner.GetChild(index).Get<Room>()!;

    /// <summary>
    /// Reads a child's own flag, so a member can count as shown while a parent is hidden.
    /// </summary>
    private static bool[] Shown(SceneObject parent) => [.. parent.Children.Select(c => c.ActiveSelf)];
}
