using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;

namespace Fernhollow.Scenes;

/// <summary>
/// The classic HUD on the 1280×720 reference screen, laid out like the facility's: the balance top
/// left, the reset control top right, and along the bottom the happiness, furniture and resident
/// buttons, each with its price and bar, and the next-room button. The win panel covers the HUD's buttons while it shows.
/// </summary>
internal static class ClassicHud
{
    /// <summary>Purchases of furniture or residents fill the bar one step each; the one that opens empties it.</summary>
    private const int PurchasesPerOpening = GameController.CountForNext;

    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 TextSize = new(200f, 36f);

    /// <summary>The HUD, wired to <paramref name="ui"/>, which sits beside <paramref name="controller"/>.</summary>
    public static void Build(Stage stage, UImanager ui, GameController controller)
    {
        var hud = Widgets.Canvas(stage, "HUD", Widgets.HudNeeds);
        var money = Widgets.Panel(hud, "Money", Vector2.Zero, new Vector2(24f, 16f), new Vector2(320f, 72f), Palette.Paper);

        // The HUD writes the balance over this as it first becomes active, before the first frame is drawn.
        ui._currentBaksText = Widgets.Text(money, "BalanceText", new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 56f), "$", 40f);

        (ui._buyHappyBtn, ui._priceHappyText) = HudBuilder.Purchase(hud, "HappyButton", "Happiness", 0, Palette.Honey, ui.OnClickBuyHappy);
        ui._sliderHappy = HudBuilder.Progress(ui._buyHappyBtn, "HappySlider", UImanager.HappySliderMaximum);
        (ui._buyInterierBtn, ui._priceInterierText) = HudBuilder.Purchase(hud, "InterierButton", "Furniture", 1, Palette.Sage, ui.OnClickBuyInterier);
        ui._sliderInterier = HudBuilder.Progress(ui._buyInterierBtn, "InterierSlider", PurchasesPerOpening);
        (ui._buyOldmanBtn, ui._priceOldmanText) = HudBuilder.Purchase(hud, "OldmanButton", "Resident", 2, Palette.Cream, ui.OnClickBuyOldman);
        ui._sliderOldman = HudBuilder.Progress(ui._buyOldmanBtn, "OldmanSlider", PurchasesPerOpening);
        ui._buyNextRoomBtn = HudBuilder.Purchase(hud, "NextRoomButton", "Next room", 3, Palette.Rose, ui.OnClickBuyNewRoom).Button.Owner;

        ui._happyBuffText = FloatingText("HappyBuffText", "");
        ui._speedBuffText = FloatingText("SpeedBuffText", "+1");

        ConfirmedReset.Build(stage, hud, ui.ResetGame);
        var close = ClassicWin.Build(hud, ui, controller);

        stage.DeclareAction(ClassicScene.HappyAction, ui._buyHappyBtn.Owner);
        stage.DeclareAction(ClassicScene.FurnitureAction, ui._buyInterierBtn.Owner);
        stage.DeclareAction(ClassicScene.ResidentAction, ui._buyOldmanBtn.Owner);
        stage.DeclareAction(ClassicScene.RoomAction, ui._buyNextRoomBtn);
        stage.DeclareAction(ClassicScene.CloseWinAction, close.Owner);
    }

    /// <summary>A free template: a label just above its button that rises and goes.</summary>
    private static SceneObject FloatingText(string name, string text)
    {
        var template = new SceneObject(name);
        template.Add(new UiRect { Anchor = Top, Pivot = new Vector2(0.5f, 1f), Offset = new Vector2(0f, -6f), Size = TextSize });
        template.Add(new UiText { Text = text, FontSize = 28f, Colour = Palette.Ink });
        template.Add<SpeedBuffText>();
        return template;
    }
}
