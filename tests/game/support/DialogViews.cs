using Fernhollow.Platform.Input;
using Fernhollow.Platform.Scene;
using Fernhollow.Scenes;
using Fernhollow.Statistics;

namespace Fernhollow.Game.Tests.Support;

/// <summary>
/// A scene's views as a player reaches them, each named by its root object: a game's "HUD", its Esc
/// "Menu", the menu's reset question "Confirm", the HUD's reset question "ResetPanel", the classic
/// "WinPanel", the menu's options and statistics, the statistics' milestones, the keys' help (F1), the
/// milestones' "Toast" with its longest line; the "Title" screen; the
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
            case MilestonesScreen.DialogName:
                harness.Press(Key.Escape);
                harness.Click(harness.Stage.FindByName("Statistics")!);
                harness.Click(harness.Stage.FindByName("StatisticsMilestones")!);
                break;
            case MilestoneWatcher.ToastName:
                // The longest line a milestone makes.
                harness.The<MilestoneWatcher>().toast.Say(Milestones.All.Select(m => "Milestone: " + m.Name).MaxBy(l => l.Length)!, BannerKind.Milestone);
                harness.Frame();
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
