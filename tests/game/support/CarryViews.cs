/*
 * Builds the Esc menu's carry dialogs for tests on a real settings file in a temporary folder.
 * Show fills a store, starts a game on it, reaches the asked dialog by key, click or dropped file,
 * and returns the dialog's root object. The store and the game stay in fields so that Dispose can
 * end them before it deletes the folder.
 */
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Settings;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Support;

/// <summary>
/// The Esc menu's export, import and snapshot dialogs, each reached as a player reaches it and
/// filled with the longest lines it shows: a store and files in long folders of their own, every
/// count at its most. Views: "Exported", "ExportFailed", "Import", "ImportRefused", "NoSnapshots",
/// "SnapshotList", "Restore".
/// </summary>
internal sealed class CarryViews : IDisposable
{
    public static readonly string[] Names = ["Exported", "ExportFailed", "Import", "ImportRefused", "NoSnapshots", "SnapshotList", "Restore"];

    private readonly string folder = Directory.CreateTempSubdirectory("fh-carry-views-").FullName;
    private StoredSettings? store;
    private GameHarness? game;

    public SceneObject Show(string view)
    {
        var saves = Directory.CreateDirectory(Path.Combine(folder, "Margaret Wellington's Saves", "Fernhollow Progrès")).FullName;
        store = SettingsFile.Open(Path.Combine(saves, SettingsFile.FileName), new NoNotices());
        // int.MinValue is the widest int to print: -2147483648 takes 11 characters, int.MaxValue
        // 10.
        Fullest(store, int.MinValue);
        // "NoSnapshots" skips this and later takes the same default branch as "SnapshotList", so
        // the snapshot alone tells the two views apart.
        if (view is "SnapshotList" or "Restore")
        {
            store.Snapshot();
            store.Flush();
        }

        // The missing folder is never created, so the export has nowhere to write; the other views
        // use the folder made above.
        var exportTo = view == "ExportFailed" ? Path.Combine(saves, "A Folder That Is Not There Any More") : saves;
        game = GameHarness.Carrying(store, new StoreCarry(store, exportTo, TimeProvider.System));
        game.Frame();
        switch (view)
        {
            case "Exported" or "ExportFailed":
                Menu("Export");
                return Named(CarryDialogs.ExportedName);
            case "Import":
                var carried = new StoredSettings();
                // The carried progress holds the other extreme, so its balances differ from those
                // of the running game.
                Fullest(carried, int.MaxValue);
                var file = Path.Combine(saves, "progress from the old computer.json");
                // Null means the export succeeded; without this check a missing file would show up
                // only as a missing dialog.
                Assert.Null(carried.Export(file));
                game.Drop(file);
                return Named(CarryDialogs.QuestionName);
            case "ImportRefused":
                var damaged = Path.Combine(saves, "Progress Saved By Hand, Before The Move.json");
                // Well-formed JSON with text where an int belongs, so the refusal comes from the
                // value and not from broken syntax.
                File.WriteAllText(damaged, "{\"format\": 1, \"ints\": {\"theResidentsFavouriteTeaOfTheAfternoonInTheLounge\": \"a lot\"}}");
                game.Drop(damaged);
                return Named(CarryDialogs.RefusedName);
            case "Restore":
                Menu("Snapshots");
                game.Click(game.Stage.FindByName("SnapshotRestore")!);
                return Named(CarryDialogs.QuestionName);
            default:
                Menu("Snapshots");
                return Named(SnapshotBrowser.DialogName);
        }
    }

    public void Dispose()
    {
        // The game goes first because it uses the store, and the folder last because the store's
        // file lies in it. The null checks cover a Show that never ran or threw early.
        game?.Stage.Teardown();
        store?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Every room, resident and coin the line counts, both games, at their most.</summary>
    private static void Fullest(ISettingsStore progress, int balance)
    {
        var home = HomePlan.Default;
        GameHarness.Everything(home)(progress);
        progress.WriteInt(Balance.Key, balance);
        progress.WriteInt(global::GameController.BalanceKey, balance);
        progress.WriteInt(global::GameController.RoomIndexKey, 1);
        progress.WriteInt(global::GameController.OldmanRoom1Key, global::GameController.MostResidents[0]);
        progress.WriteInt(global::GameController.OldmanRoom2Key, global::GameController.MostResidents[1]);
    }

    private void Menu(string entry)
    {
        game!.Press(Key.Escape);
        game.Click(game.Stage.FindByName(entry)!);
    }

    private SceneObject Named(string name) => game!.Stage.FindByName(name) ?? throw new InvalidOperationException($"{name} does not show");

    private sealed class NoNotices : IPlayerNotices
    {
        /// <summary>
        /// A notice from the store throws, so trouble with the settings file fails the test with
        /// the notice's own text.
        /// </summary>
        public void Post(string line) => throw new InvalidOperationException(line);
    }
}
