using Fernhollow.Explanations;

namespace Fernhollow.Scenes;

/// <summary>The classic HUD's explanations: tooltips on each purchase button and its bar, and the banner that tells of openings.</summary>
internal static class ClassicExplanations
{
    public static Tooltips Attach(UImanager ui, GameController controller)
    {
        var hud = ui._currentBaksText.Owner.Parent!.Parent!;
        var tips = Tooltips.Build(hud, () => controller.balanceCurrent);
        var say = new ClassicTips(controller);
        tips.Add(ui._sliderHappy.Owner, say.HappinessBar);
        tips.Add(ui._sliderInterier.Owner, say.FurnitureBar);
        tips.Add(ui._sliderOldman.Owner, say.ResidentBar);
        tips.Add(ui._buyHappyBtn.Owner, say.Happiness);
        tips.Add(ui._buyInterierBtn.Owner, say.Furniture);
        tips.Add(ui._buyOldmanBtn.Owner, say.Resident);
        tips.Add(ui._buyNextRoomBtn, say.NextRoom);
        hud.Add(new ClassicOpenings { controller = controller, banner = Banner.Build(hud) });
        return tips;
    }
}
