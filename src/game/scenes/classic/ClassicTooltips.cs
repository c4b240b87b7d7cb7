/*
 * Takes the tooltips' content from one ClassicTips made over the controller; ClassicHud.Build must
 * run first, since it sets the UImanager fields read here.
 */
using Fernhollow.Explanations;

namespace Fernhollow.Scenes;

/// <summary>The classic HUD's tooltips: each purchase button and its bar.</summary>
internal static class ClassicTooltips
{
    public static Tooltips Attach(UImanager ui, GameController controller)
    {
        // Two parents up from the balance text, past its Money panel, is the HUD canvas.
        var tips = Tooltips.Build(ui._currentBaksText.Owner.Parent!.Parent!);
        var say = new ClassicTips(controller);
        tips.Add(ui._sliderHappy.Owner, say.HappinessBar);
        tips.Add(ui._sliderInterier.Owner, say.FurnitureBar);
        tips.Add(ui._sliderOldman.Owner, say.ResidentBar);
        tips.Add(ui._buyHappyBtn.Owner, say.Happiness);
        tips.Add(ui._buyInterierBtn.Owner, say.Furniture);
        tips.Add(ui._buyOldmanBtn.Owner, say.Resident);
        tips.Add(ui._buyNextRoomBtn, say.NextRoom);
        return tips;
    }
}
