using Fernhollow.Game.Tests.Classic;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Settings;
using Fernhollow.Scenes;
using Fernhollow.Statistics;

namespace Fernhollow.Game.Tests.Statistics;

/// <summary>Each milestone of both games reached by play once, told once on the toast (but a room's, which its opening's line tells), and not again in this home or the next.</summary>
public sealed class MilestoneTests
{
    private const int Plenty = 1_000_000;

    /// <summary>
    /// Per milestone, a game just short of it, and the play that reaches it, which a second time reaches
    /// nothing; and whether the toast tells it, where the banner's line of a room's opening does not already.
    /// </summary>
    public static TheoryData<string, string, bool> Cases => new()
    {
        { FacilityScene.Name, "firstResident", true },
        { FacilityScene.Name, "firstPiece", true },
        { FacilityScene.Name, "room.Lounge", false },
        { FacilityScene.Name, "room.Dance hall", false },
        { FacilityScene.Name, "wholeHome", true },
        { FacilityScene.Name, "interactions100", true },
        { FacilityScene.Name, "interactions1000", true },
        { FacilityScene.Name, "earned10000", true },
        { FacilityScene.Name, "hourPlayed", true },
        { ClassicScene.Name, "firstResident", true },
        { ClassicScene.Name, "firstPiece", true },
        { ClassicScene.Name, "classic.secondRoom", false },
        { ClassicScene.Name, "classic.won", true },
        { ClassicScene.Name, "interactions100", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AMilestoneIsReachedByItsPlayOnceAndToldOnce(string scene, string id, bool toasted)
    {
        var milestone = Array.Find(Milestones.All, m => m.Id == id)!;
        var (game, play) = ShortOf(scene, id);
        var told = new List<string>();
        Watch(game, 0.5, told);
        Assert.Null(Milestones.ReachedAt(game.Services.Statistics, milestone));

        play(game, told);
        var at = Milestones.ReachedAt(game.Services.Statistics, milestone);
        play(game, told);

        Assert.NotNull(at);
        Assert.Equal(at, Milestones.ReachedAt(game.Services.Statistics, milestone));
        Assert.Equal(toasted ? 1 : 0, told.Count(l => l == "Milestone: " + milestone.Name));
        Assert.Equal(told.Count + (toasted ? 0 : 1), Milestones.All.Count(m => Milestones.ReachedAt(game.Services.Statistics, m) is not null));
    }

    /// <summary>A home that holds a room already as it starts, its milestone not yet reached, has no opening's line to tell it: the toast does.</summary>
    [Fact]
    public void ARoomOpenAtTheStartIsToldByTheToast()
    {
        var game = GameHarness.Facility(saved: GameHarness.Stored((Rooms.Key, 2)));
        var told = new List<string>();

        Watch(game, 1, told);

        Assert.Contains("Milestone: The Lounge opened", told);
    }

    /// <summary>The toast reads "Milestone: " and the name, so a room's name says what happened to it.</summary>
    [Theory]
    [InlineData("room.Lounge", "The Lounge opened")]
    [InlineData("room.Dance hall", "The Dance hall opened")]
    [InlineData("classic.secondRoom", "Classic day room opened")]
    [InlineData("classic.won", "The classic game won")]
    public void AnOpeningsMilestoneReadsAsASentence(string id, string name) =>
        Assert.Equal(name, Array.Find(Milestones.All, m => m.Id == id)!.Name);

    [Fact]
    public void AMilestoneReachedInOneHomeIsNotToldAgainInTheNextAfterAReset()
    {
        var game = GameHarness.Facility(saved: GameHarness.Stored(("balance", Plenty)));
        game.Run(1);
        game.Click(game.Stage.FindAction(FacilityScene.ResidentAction)!);
        game.Run(1);
        var at = Milestones.ReachedAt(game.Services.Statistics, Milestones.FirstResident);
        game.Click(game.Stage.FindAction(ConfirmedReset.Action)!);
        game.Click(game.Stage.FindAction(ConfirmedReset.Action + GameScenes.ConfirmSuffix)!);
        var told = new List<string>();

        // The fresh home's first resident, bought once the fresh balance affords one.
        Watch(game, 20, told);
        var residents = HomeProgress.Of(game.The<GameManager>()).Residents;
        game.Click(game.Stage.FindAction(FacilityScene.ResidentAction)!);
        Watch(game, Banner.ShowSeconds, told);

        Assert.Equal(residents + 1, HomeProgress.Of(game.The<GameManager>()).Residents);
        Assert.NotNull(at);
        Assert.Equal(at, Milestones.ReachedAt(game.Services.Statistics, Milestones.FirstResident));
        Assert.Empty(told);
    }

    private static (GameHarness Game, Action<GameHarness, List<string>> Play) ShortOf(string scene, string id)
    {
        var facility = scene == FacilityScene.Name;
        var resident = facility ? FacilityScene.ResidentAction : ClassicScene.ResidentAction;
        var furniture = facility ? FacilityScene.FurnitureAction : ClassicScene.FurnitureAction;
        (Action<ISettingsStore>? Saved, (string Key, int Value)? Statistics, Action<GameHarness, List<string>> Play) start = id switch
        {
            "firstResident" => (Rich(facility), null, Buy(resident, facility ? 1 : GameController.CountForNext)),
            "firstPiece" => (Rich(facility), null, Buy(furniture, facility ? 3 : GameController.CountForNext)),
            "room.Lounge" => (WithFirstRoom(), null, Buy(FacilityScene.RoomAction, 1)),
            "room.Dance hall" => (AllBut(resident: false, room: true), null, Buy(FacilityScene.RoomAction, 1)),
            "wholeHome" => (AllBut(resident: true, room: false), null, Buy(resident, 1)),
            "classic.secondRoom" => (ClassicStates.FirstRoomComplete(Plenty), null, Buy(ClassicScene.RoomAction, 1)),
            "classic.won" => (ClassicStates.SecondRoomComplete(Plenty), null, Buy(ClassicScene.RoomAction, 1)),
            "interactions100" => (null, ("all.interactions.Bed", 99), Wait(90)),
            "interactions1000" => (null, ("all.interactions.Window", 999), Wait(90)),
            "earned10000" => (null, ("all.moneyEarned", 9_999), Wait(3)),
            "hourPlayed" => (null, ("all.secondsPlayed", 3_598), Wait(2)),
            _ => throw new ArgumentOutOfRangeException(nameof(id)),
        };
        var game = facility ? GameHarness.Facility(saved: start.Saved) : GameHarness.Classic(start.Saved);
        if (start.Statistics is var (key, value))
        {
            game.Services.Statistics.WriteInt(key, value);
        }

        return (game, start.Play);
    }

    private static Action<ISettingsStore> Rich(bool facility) => GameHarness.Stored((facility ? "balance" : "balanceCurrent", Plenty));

    private static Action<ISettingsStore> WithFirstRoom()
    {
        var first = HomePlan.Default.Rooms[0];
        return GameHarness.Stored(("balance", Plenty), ("room0Interactives", first.Pieces.Count), ("room0Characters", first.Residents.Count));
    }

    /// <summary>Every room, piece and resident of the home open but the last resident, or the last room with what it holds.</summary>
    private static Action<ISettingsStore> AllBut(bool resident, bool room) => store =>
    {
        var rooms = HomePlan.Default.Rooms;
        GameHarness.Everything(HomePlan.Default)(store);
        store.WriteInt("balance", Plenty);
        if (resident)
        {
            store.WriteInt($"room{rooms.Count - 1}Characters", rooms[^1].Residents.Count - 1);
        }

        if (room)
        {
            store.WriteInt(Rooms.Key, rooms.Count - 1);
            store.WriteInt($"room{rooms.Count - 1}Interactives", 0);
            store.WriteInt($"room{rooms.Count - 1}Characters", 0);
        }
    };

    private static Action<GameHarness, List<string>> Buy(string action, int times) => (game, told) =>
    {
        for (var i = 0; i < times; i++)
        {
            game.Click(game.Stage.FindAction(action)!);
        }

        Watch(game, 1, told);
    };

    private static Action<GameHarness, List<string>> Wait(double seconds) => (game, told) => Watch(game, seconds, told);

    /// <summary>
    /// Runs on for the seconds given and until the toast has told all it has to (a minute at most),
    /// noting each line as the toast starts showing it, one that started in a click's frames included.
    /// </summary>
    private static void Watch(GameHarness game, double seconds, List<string> told)
    {
        var toast = game.The<MilestoneWatcher>().toast;
        var shown = told.Count > 0 ? told[^1] : null;
        for (var t = 0.0; t < seconds || (toast.Busy && t < 60); t += GameHarness.FrameTime)
        {
            game.Frame();
            if (toast.Showing is { } line && line != shown)
            {
                told.Add(line);
            }

            shown = toast.Showing;
        }
    }
}
