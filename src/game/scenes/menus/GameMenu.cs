using Fernhollow.Platform.Input;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Scenes;

/// <summary>
/// The menu that Esc opens in a game: resume, the options, the statistics, back to the title, export
/// the progress, the snapshots to restore, reset progress (after the reset question), quit. A file dropped on the window asks whether to import it. It also answers Esc for every dialog of the scene, one level a press: Esc
/// dismisses the topmost dialog shown (a question is answered "No", so the menu's question goes
/// back to the menu), and only with none shown opens the menu. While the menu or a question
/// shows, game time stands still.
/// </summary>
public sealed class GameMenu : SceneBehaviour, IFrameStep
{
    // Above the HUD's dialogs, which lie above the HUD.
    private const int MenuLayer = 20;

    public Dialog? menu;
    public Dialog? question;
    public CarryDialogs? carry;
    public SnapshotBrowser? snapshots;
    public KeyControls? keys;

    // Every dialog of the scene, in drawing order: the last one shown is drawn on top.
    private Dialog[] dialogs = [];

    public bool IsOpen => menu!.IsShown || question!.IsShown;

    /// <summary>Adds the menu to a game scene, hidden, on a canvas of its own above the HUD.</summary>
    /// <param name="purchases">The game's purchase actions, which the keys 1 to 4 press in order.</param>
    public static GameMenu AddTo(Stage stage, string[]? purchases = null)
    {
        var canvas = Widgets.Canvas(stage, "GameMenu", Widgets.DialogNeeds);
        var game = canvas.Add<GameMenu>();
        DialogChoice[] entries =
        [
            new("Resume", "Resume", Palette.Honey),
            new("Options", "Options", Palette.Sage, () => game.keys!.OpenOptions(game.menu)),
            new("Statistics", "Statistics", Palette.Sage, () => game.keys!.OpenStatistics(game.menu)),
            new("Title", "Back to the title", Palette.Sage, () => stage.Scenes.LoadFirst()),
            new("Export", "Export progress", Palette.Sage, game.Export),
            new("Snapshots", "Snapshots", Palette.Sage, game.Browse),
            new("Reset", "Reset progress", Palette.Rose, () => game.Ask()),
            new("Quit", "Quit", Palette.Cream, stage.Services.Session.RequestQuit),
        ];
        game.menu = ModalDialog.Build(canvas, "Menu", MenuLayer, new DialogPlan("Paused", [], entries, Grid: 2), pauses: true).Dialog;
        game.question = ConfirmedReset.Question(canvas, "Confirm", MenuLayer, game.Reset, "Yes", "No", no: () => game.BackToMenu(game.question!)).Question;
        game.carry = CarryDialogs.AddTo(canvas, MenuLayer, () => game.BackToMenu(game.carry!.exported!));
        game.snapshots = SnapshotBrowser.AddTo(canvas, MenuLayer, game.carry, () => game.BackToMenu(game.snapshots!.dialog!));
        game.keys = KeyControls.AddTo(canvas, null, purchases ?? [], answersEscape: false);
        game.keys.DialogsAdded += () => game.dialogs = SceneDialogs.Of(stage);
        return game;
    }

    public void OnFrame()
    {
        if (Stage.Input.DroppedFile is { } dropped)
        {
            menu!.Hide();
            question!.Hide();
            carry!.Offer(dropped);
        }

        if (Stage.Input.WasKeyPressed(Key.Escape))
        {
            if (Topmost() is { } shown)
            {
                shown.Dismiss();
            }
            else
            {
                menu!.Show();
            }
        }

        var paused = false;
        foreach (var dialog in dialogs)
        {
            paused |= dialog.pauses && dialog.IsShown;
        }

        Stage.Services.Session.Paused = paused;
        keys?.Refocus();
    }

    protected override void OnFirstActive() => dialogs = SceneDialogs.Of(Stage);

    private Dialog? Topmost() => SceneDialogs.Topmost(dialogs);

    private void Export()
    {
        menu!.Hide();
        carry!.Export();
    }

    private void Browse()
    {
        menu!.Hide();
        snapshots!.Open();
    }

    private void Ask()
    {
        menu!.Hide();
        question!.Show();
    }

    // One level back: the menu shows again with the focus on the button that left it.
    private void BackToMenu(Dialog from)
    {
        from.Hide();
        menu!.Return();
    }

    // Both games share the one store, so a reset clears it all and starts the scene afresh.
    private void Reset()
    {
        Stage.Settings.RemoveAll();
        Stage.Scenes.Load(Stage.Scenes.ActiveSceneName);
    }
}
