using System.Numerics;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;

namespace Fernhollow.Scenes;

/// <summary>
/// The menu that Esc opens in a game: resume, back to the title, reset progress (after a
/// confirmation), quit. While it is open game time stands still.
/// </summary>
public sealed class GameMenu : SceneBehaviour, IFrameStep
{
    private const int MenuLayer = 10;

    public SceneObject? menu;
    public SceneObject? confirm;

    public bool IsOpen => menu?.Parent?.ActiveSelf == true;

    /// <summary>Adds the menu to a game scene, hidden, on a canvas of its own above the HUD.</summary>
    public static GameMenu AddTo(Stage stage)
    {
        var canvas = Widgets.Canvas(stage, "GameMenu");
        var shade = Widgets.Panel(canvas, "Shade", new Vector2(0.5f), Vector2.Zero, Widgets.Reference, Palette.Dusk);

        // The shade takes every press that misses the menu, so the HUD below cannot be bought from.
        shade.Add(new UiButton { Interactable = false, PointerLayer = MenuLayer - 1 });
        var game = canvas.Add<GameMenu>();

        game.menu = Widgets.Panel(shade, "Menu", new Vector2(0.5f), Vector2.Zero, new Vector2(380, 400), Palette.Paper);
        Widgets.Text(game.menu, "Heading", new Vector2(0.5f, 0.08f), Vector2.Zero, new Vector2(340, 50), "Paused", 34f);
        Entry(game.menu, "Resume", 0.3f, Palette.Honey, game.Close);
        Entry(game.menu, "Title", 0.5f, Palette.Sage, () => stage.Scenes.LoadFirst(), "Back to the title");
        Entry(game.menu, "Reset", 0.7f, Palette.Rose, () => game.Show(game.confirm), "Reset progress");
        Entry(game.menu, "Quit", 0.9f, Palette.Cream, stage.Services.Session.RequestQuit);

        game.confirm = Widgets.Panel(shade, "Confirm", new Vector2(0.5f), Vector2.Zero, new Vector2(460, 240), Palette.Paper);
        Widgets.Text(game.confirm, "Question", new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(420, 80), "Reset all progress in both games?", 24f);
        Entry(game.confirm, "Yes", 0.78f, Palette.Rose, game.Reset, "Yes, start over", new Vector2(0.28f, 0.78f));
        Entry(game.confirm, "No", 0.78f, Palette.Sage, () => game.Show(game.menu), "No", new Vector2(0.75f, 0.78f));

        canvas.SetActive(true);
        shade.SetActive(false);
        return game;
    }

    public void OnFrame()
    {
        if (!Stage.Input.WasKeyPressed(Key.Escape))
        {
            return;
        }

        if (IsOpen)
        {
            Close();
        }
        else
        {
            Show(menu);
        }
    }

    private void Show(SceneObject? panel)
    {
        menu!.Parent!.SetActive(true);
        menu.SetActive(panel == menu);
        confirm!.SetActive(panel == confirm);
        Stage.Services.Session.Paused = true;
    }

    private void Close()
    {
        menu!.Parent!.SetActive(false);
        menu.SetActive(false);
        confirm!.SetActive(false);
        Stage.Services.Session.Paused = false;
    }

    // Both games share the one store, so a reset clears it all and starts the scene afresh.
    private void Reset()
    {
        Stage.Settings.RemoveAll();
        Stage.Scenes.Load(Stage.Scenes.ActiveSceneName);
    }

    private static void Entry(SceneObject panel, string name, float height, Platform.Services.Rgba face, Action onClick, string? caption = null, Vector2? anchor = null) =>
        Widgets.Button(panel, name, anchor ?? new Vector2(0.5f, height), Vector2.Zero, new Vector2(anchor is null ? 300 : 190, 52), caption ?? name, face, onClick, MenuLayer);
}
