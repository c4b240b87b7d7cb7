using Fernhollow.Platform.Input;
using Fernhollow.Platform.Scene;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Support;

/// <summary>
/// A scene's views as a player reaches them, each named by its root object: a game's "HUD", its Esc
/// "Menu", the menu's reset question "Confirm", the HUD's reset question "ResetPanel", the classic
/// "WinPanel", the menu's options and statistics and the keys' help (F1); the "Title" screen; the
/// "Prototypes" workshop's HUD.
/// </summary>
internal static class DialogViews
{
    public static GameHarness Start(string game, params (string Key, int Value)[] saved)
    {
        var harness = game switch
        {
            FacilityScene.Name => GameHarness.Facility(saved: GameHarness.Stored(saved)),
            ClassicScene.Name => GameHarness.Classic(GameHarness.Stored(saved)),
            TitleScene.Name => new GameHarness(game, TitleScene.Definition.Build),
            _ => new GameHarness(game, PrototypesScene.Definition.Build),
        };
        harness.Frame();
        return harness;
    }

    public static SceneObject Show(GameHarness harness, string view)
    {
        switch (view)
        {
            case "Menu":
                harness.Press(Key.Escape);
                break;
            case "Confirm":
                harness.Press(Key.Escape);
                harness.Click(harness.Stage.FindByName("Reset")!);
                break;
            case "ResetPanel":
                harness.Click(harness.Stage.FindAction(FacilityScene.ResetAction)!);
                break;
            case OptionsScreen.DialogName:
                harness.Press(Key.Escape);
                harness.Click(harness.Stage.FindByName("Options")!);
                break;
            case StatisticsScreen.DialogName:
                harness.Press(Key.Escape);
                harness.Click(harness.Stage.FindByName("Statistics")!);
                break;
            case HelpOverlay.DialogName:
                harness.Press(Key.F1);
                break;
            case "WinPanel":
                harness.The<UImanager>().winPanel.SetActive(true);
                break;
        }

        return harness.Stage.FindByName(view) ?? throw new InvalidOperationException($"{view} does not show");
    }
}
