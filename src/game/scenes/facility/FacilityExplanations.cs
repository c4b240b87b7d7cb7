using Fernhollow.Explanations;

namespace Fernhollow.Scenes;

/// <summary>
/// The facility HUD's explanations: tooltips on each purchase button, both progress bars and the
/// residents' multiplier, and the banner that tells of openings.
/// </summary>
internal static class FacilityExplanations
{
    public static Tooltips Attach(UIManager ui, GameManager manager)
    {
        var tips = Tooltips.Build(ui.Owner, () => manager.BalanceValue);
        var say = new FacilityTips(manager);
        tips.Add(ui.interactiveSlider.Owner, say.FurnitureBar);
        tips.Add(ui.characterSlider.Owner, say.ResidentBar);
        tips.Add(ui.characterHintText.Owner, say.Multiplier);
        tips.Add(ui.happyButton.Owner, say.Happiness);
        tips.Add(ui.interactiveButton.Owner, say.Furniture);
        tips.Add(ui.characterButton.Owner, say.Resident);
        tips.Add(ui.roomButton.Owner, say.Room);
        ui.Owner.Add(new FacilityOpenings { rooms = manager.rooms, banner = Banner.Build(ui.Owner) });
        return tips;
    }
}
