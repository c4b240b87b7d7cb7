/*
 * Drives the Esc menu's export, the question a dropped file asks and the snapshot browser with
 * keys, clicks and drops, then checks both the dialogs' text and the numbers left in the store.
 * The constructor opens a StoredSettings in a temporary folder and loads a scene that holds what
 * GameMenu.AddTo puts on its stage. The runtime and the tests share that one store, so a value
 * written by a dialog can be read back directly. The private helpers look nodes up by name under
 * the stage's first root and see active ones only, so a null from Find means hidden as well as
 * absent.
 */
using Fernhollow.Platform.Hosting;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Settings;
using Fernhollow.Platform.Ui;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Scenes;

/// <summary>The Esc menu's export and the question a dropped file asks, on a store in a folder of its own.</summary>
public sealed class CarryDialogsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the folder exists when the store
    /// opens its file there. Exports, dropped files and settings.json share it, and Dispose deletes
    /// it whole.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("fh-carry-dialogs-").FullName;
    private readonly StoredSettings store;
    private readonly Timeline game;

    public CarryDialogsTests()
    {
        // The notices object throws on a post, so a problem the store reports to the player
        // surfaces as an exception instead of passing unseen.
        store = SettingsFile.Open(Path.Combine(folder, "settings.json"), new ListNotices());
        // The same store serves as the settings, as the source and target of StoreCarry, and as
        // the one entry run at the end of a frame.
        var runtime = new Runtime(new SceneCatalog().Add(new SceneDefinition("game", stage => GameMenu.AddTo(stage), [])), new RuntimeSetup
        {
            Settings = store,
            Log = new RecordingDebugLog(),
            Strict = true,
            Carry = new StoreCarry(store, folder, TimeProvider.System),
            EndOfFrame = [store],
        });
        game = new Timeline(runtime, 1f / 60);
        runtime.Load("game");
    }

    [Fact]
    public void TheMenusExportWritesTheProgressToADatedFileAndSaysWhere()
    {
        // 777 differs from the fallback of 0 used when reading the file back, so a missing entry
        // cannot pass for a written one.
        store.WriteInt("balance", 777);
        Escape();

        Click("Export");

        // Single fails on no export and on two alike; settings.json does not match the pattern.
        // The name must then carry eight digits, a hyphen and six more.
        var written = Assert.Single(Directory.GetFiles(folder, "fernhollow-*.json"));
        Assert.Matches(@"fernhollow-\d{8}-\d{6}\.json$", written);
        Assert.Equal(777, CarriedProgress.Read(written).ReadInt("balance", 0));
        Assert.Equal(["Written to the file", Path.GetFileName(written), "in " + folder], Lines(CarryDialogs.ExportedName));
        Click("Close");
        Assert.Null(Find(game.Stage.Roots[0], CarryDialogs.ExportedName));
    }

    [Fact]
    public void ADroppedFileAsksWhatItHoldsAgainstNowAndOnlyYesTakesItAfterASnapshot()
    {
        var file = Path.Combine(folder, "carried.json");
        // The numbers tell the two games apart in the question: roomsOpened 2 shows as 3 rooms and
        // 3 + 1 characters as 4 residents, while currentRoomIndex 1 shows as 2 rooms and 2 + 1 old
        // men as 3 residents.
        File.WriteAllText(file, "{\"format\": 1, \"ints\": {\"balance\": 9000, \"roomsOpened\": 2, \"room0Characters\": 3, \"room1Characters\": 1, \"balanceCurrent\": 40, \"currentRoomIndex\": 1, \"oldmanCurrentCountForNext\": 2, \"oldmanCountRoom1\": 2, \"oldmanCountRoom2\": 1}}");
        store.WriteInt("balance", 30);
        Idle();

        Drop(file);
        // Lines come in pairs, what the file holds and then what the store holds now. With only a
        // balance of 30 stored, the other "now" figures are those of a fresh game.
        Assert.Equal(
            ["Care home: 3 rooms, $9000, 4 residents", "    now 2 rooms, $30, 1 resident", "Classic home: 2 rooms, $40, 3 residents", "    now 1 room, $0, 1 resident"],
            Lines(CarryDialogs.QuestionName));
        Click("ImportNo");
        Assert.Equal(30, store.ReadInt("balance", 0));
        // Contains is asked rather than ReadInt, since a fallback value would hide whether a
        // refused import had left a key behind.
        Assert.False(store.Contains("roomsOpened"));

        Drop(file);
        Assert.Equal("Yes, import", Caption("ImportYes"));
        // Kept to prove that a yes replaces the stage. The helpers read game.Stage afresh at each
        // call, so they follow to the new one.
        var before = game.Stage;
        Click("ImportYes");

        Assert.Equal(9000, store.ReadInt("balance", 0));
        Assert.Equal(2, store.ReadInt("roomsOpened", 0));
        Assert.NotSame(before, game.Stage);
        store.Flush();
        // The first snapshot is the newest. It holds 30, the balance before the import, and not
        // 9000, so it was taken before the file's values went in.
        Assert.Equal(30, CarriedProgress.Read(store.Snapshots()[0].File).ReadInt("balance", 0));
    }

    [Fact]
    public void ADroppedFileThatCannotBeTakenSaysWhyAndChangesNothing()
    {
        var file = Path.Combine(folder, "newer.json");
        File.WriteAllText(file, "{\"format\": 7}");
        store.WriteInt("balance", 30);
        Idle();

        Drop(file);

        // Lines the reason does not need stay in the panel with empty text, hence four entries for
        // a path and a one-line reason.
        Assert.Equal([Shown(file), "it is from a newer Fernhollow (format 7)", "", ""], Lines(CarryDialogs.RefusedName));
        Assert.Null(Find(game.Stage.Roots[0], CarryDialogs.QuestionName));
        Escape();
        Assert.Null(Find(game.Stage.Roots[0], CarryDialogs.RefusedName));
        Assert.Equal(30, store.ReadInt("balance", 0));
    }

    [Fact]
    public void TheMenuListsTheSnapshotsNewestFirstAndRestoresOneAfterTheQuestion()
    {
        // Leaves three snapshots with balances 100, 200 and 300, so the newest, shown first, is
        // the one with $300.
        for (var balance = 100; balance <= 300; balance += 100)
        {
            store.WriteInt("balance", balance);
            store.Snapshot();
        }

        // 5 matches none of the snapshots, which keeps the current progress distinguishable in the
        // question and in the snapshot taken on restoring.
        store.WriteInt("balance", 5);
        store.Flush();
        Escape();

        Click("Snapshots");
        Assert.Equal("Snapshot 1 of 3", Heading(SnapshotBrowser.DialogName));
        Assert.Equal("Care home: 2 rooms, $300, 1 resident", Lines(SnapshotBrowser.DialogName)[1]);
        Click("SnapshotOlder");
        Click("SnapshotOlder");
        // The browser goes from 1 to 2 to 3 with the first two clicks; this third one finds the
        // button switched off and must leave it at 3.
        Click("SnapshotOlder");
        Assert.Equal("Snapshot 3 of 3", Heading(SnapshotBrowser.DialogName));
        Assert.Equal((true, false, true), (Offered("SnapshotNewer"), Offered("SnapshotOlder"), Offered("SnapshotRestore")));
        Assert.StartsWith("Taken ", Lines(SnapshotBrowser.DialogName)[0], StringComparison.Ordinal);

        // Restoring asks through the same dialog as an import, so the question and its buttons
        // keep the import's names and only the wording differs.
        Click("SnapshotRestore");
        Assert.Equal("Restore this snapshot?", Heading(CarryDialogs.QuestionName));
        Assert.Equal("Yes, restore", Caption("ImportYes"));
        Assert.Equal("    now 2 rooms, $5, 1 resident", Lines(CarryDialogs.QuestionName)[1]);
        Click("ImportYes");

        Assert.Equal(100, store.ReadInt("balance", 0));
        store.Flush();
        // Three taken above plus the one that restoring takes of the progress it replaces, which
        // comes first in the list and holds 5.
        Assert.Equal(4, store.Snapshots().Count);
        Assert.Equal(5, CarriedProgress.Read(store.Snapshots()[0].File).ReadInt("balance", 0));
    }

    [Fact]
    public void EscapeLeavesTheSnapshotsForTheMenu()
    {
        Escape();
        Click("Snapshots");
        Assert.Equal("No snapshots yet", Heading(SnapshotBrowser.DialogName));
        // The three buttons remain shown when there is nothing to browse, but none can be pressed.
        Assert.Equal((false, false, false), (Offered("SnapshotNewer"), Offered("SnapshotOlder"), Offered("SnapshotRestore")));

        Escape();

        Assert.Null(Find(game.Stage.Roots[0], SnapshotBrowser.DialogName));
        Assert.NotNull(Find(game.Stage.Roots[0], "Menu"));
    }

    /// <summary>However the export's result is closed, the menu shows again, the keys on the button that exported.</summary>
    [Theory]
    [InlineData("Close")]
    [InlineData("Enter")]
    [InlineData("Escape")]
    public void ClosingTheExportsResultGoesBackToTheMenu(string how)
    {
        Escape();
        // The export is reached by keys alone, because the last check wants the focus back on the
        // button that was pressed. Four tabs lead to Export, so a change in the order of the
        // menu's buttons changes this count.
        foreach (var key in new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Enter })
        {
            game.Press(key);
        }

        Assert.NotNull(Find(game.Stage.Roots[0], CarryDialogs.ExportedName));

        switch (how)
        {
            case "Close":
                Click("Close");
                break;
            default:
                // "Enter" and "Escape" double as names of Key members, while "Close" is the name
                // of a button and has its own case.
                game.Press(Enum.Parse<Key>(how));
                break;
        }

        Idle();
        Assert.Null(Find(game.Stage.Roots[0], CarryDialogs.ExportedName));
        Assert.NotNull(Find(game.Stage.Roots[0], "Menu"));
        Assert.Equal("Export", game.Shown<UiButton>().Single(b => b.Focused).Owner.Name);
    }

    /// <summary>Where one Enter would wipe or replace the progress, the keys start on the answer that keeps it.</summary>
    [Theory]
    [InlineData("Reset", "No")]
    [InlineData("Snapshots", "SnapshotBack")]
    [InlineData("Snapshots, SnapshotRestore", "ImportNo")]
    [InlineData("", "ImportNo")]
    public void TheKeysStartOnTheAnswerThatKeepsTheProgress(string clicks, string expected)
    {
        // Prepares both ways to the question: a snapshot for the browser to list and an exported
        // file to drop.
        store.WriteInt("balance", 100);
        store.Snapshot();
        store.Flush();
        var file = Path.Combine(folder, "carried.json");
        Assert.Null(store.Export(file));
        // An empty string stands for the dropped file. Otherwise the names are clicked in order
        // from the menu, so "Snapshots, SnapshotRestore" opens the browser and then its question.
        if (clicks.Length == 0)
        {
            Drop(file);
        }
        else
        {
            Escape();
            foreach (var name in clicks.Split(", "))
            {
                Click(name);
            }
        }

        Assert.Equal(expected, game.Shown<UiButton>().Single(b => b.Focused).Owner.Name);
    }

    /// <summary>A reason is broken between words over the dialog's lines; past the last, it is cut short.</summary>
    [Theory]
    [InlineData("it is from a newer Fernhollow (format 7)", "it is from a newer Fernhollow (format 7)|||")]
    [InlineData(
        "it is damaged (\"theResidentsFavouriteTeaOfTheAfternoonIn…\" in \"ints\" has a value of the wrong type or range)",
        "it is damaged|(\"theResidentsFavouriteTeaOfTheAfternoonIn…\" in \"ints\"|has a value of the wrong type or range)|")]
    [InlineData(
        "a reason of many short words that goes on and on past every line the dialog has for it, and then a little further still, so that its end cannot be shown",
        "a reason of many short words that goes on and on past|every line the dialog has for it, and then a little|further still, so that its end cannot be shown|")]
    [InlineData(
        "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa",
        "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa|aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa|aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa|aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa…")]
    public void AReasonIsWrappedBetweenWordsAndCutShortPastTheLastLine(string reason, string lines) =>
        Assert.Equal(lines.Split('|'), CarryDialogs.Wrapped(reason, 4));

    /// <summary>
    /// The order matters: the scene goes before the store it uses, and the store is closed before
    /// the folder with its file is deleted.
    /// </summary>
    public void Dispose()
    {
        game.Stage.Teardown();
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Mirrors how the dialog shortens a path to 56 characters, keeping the end with the file's
    /// name. A path of 60 loses its first 5 and gains the ellipsis: 1 + 55 = 56.
    /// </summary>
    private static string Shown(string path) => path.Length <= 56 ? path : "…" + path[^55..];

    /// <summary>
    /// Searches depth first and stops at the first active node of that name, or gives null when
    /// there is none.
    /// </summary>
    private static SceneObject? Find(SceneObject node, string name) =>
        node.Name == name && node.ActiveInScene ? node : node.Children.Select(c => Find(c, name)).FirstOrDefault(found => found is not null);

    private string Heading(string dialog) => Find(game.Stage.Roots[0], dialog)!.GetChild(0).GetChild(0).Get<UiText>()!.Text;

    private string[] Lines(string dialog)
    {
        var panel = Find(game.Stage.Roots[0], dialog)!.GetChild(0);
        // Child 0 of the panel is the heading, so the range starts at 1; buttons and other
        // children drop out by name.
        return [.. Enumerable.Range(1, panel.ChildCount - 1).Select(panel.GetChild).Where(c => c.Name.StartsWith("Line", StringComparison.Ordinal)).Select(c => c.Get<UiText>()!.Text)];
    }

    private string Caption(string button) => Find(game.Stage.Roots[0], button)!.GetChild(0).Get<UiText>()!.Text;

    /// <summary>
    /// Throws when the button is not shown, so false means that it is visible and switched off.
    /// </summary>
    private bool Offered(string button) => Find(game.Stage.Roots[0], button)!.Get<UiButton>()!.Interactable;

    private void Escape() => game.Press(Key.Escape);

    private void Drop(string path) => game.Drop(path);

    private void Idle() => game.Frame();

    private void Click(string name) => game.Click(Find(game.Stage.Roots[0], name)!);

    private sealed class ListNotices : IPlayerNotices
    {
        public void Post(string line) => throw new InvalidOperationException(line);
    }
}
