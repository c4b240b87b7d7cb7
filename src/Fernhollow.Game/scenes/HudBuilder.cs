using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;
using static Fernhollow.Scenes.Widgets;

namespace Fernhollow.Scenes;

/// <summary>
/// The facility HUD for a 1280×720 screen: the balance and income top left, the reset control top
/// right, and the four purchase buttons along the bottom, each 250×130 with its title, price, and
/// its hint or progress bar. Reset asks first: its panel covers the whole HUD while it shows.
/// </summary>
internal static class HudBuilder
{
    private const float ButtonGap = 270f;
    private const int DialogLayer = 10;
    private static readonly Vector2 PurchaseSize = new(250f, 130f);
    private static readonly Vector2 LineSize = new(230f, 28f);

    public static UIManager Build(Stage stage, GameManager manager, int furnitureClicks, int residentClicks)
    {
        var hud = stage.CreateObject("HUD");
        var ui = hud.Add<UIManager>();
        var money = Panel(stage, hud, "Money", TopLeft, new Vector2(24f, 16f), new Vector2(320f, 84f));
        ui.balanceText = Label(stage, money, "BalanceText", "", TopLeft, Vector2.Zero, new Vector2(320f, 48f));
        ui.balanceHintText = Label(stage, money, "BalanceHintText", "", TopLeft, new Vector2(0f, 52f), new Vector2(320f, 32f));

        ui.happyButton = Purchase(stage, hud, "HappyButton", "Happiness", 0, manager.OnBuyHappy);
        ui.happyPriceText = Price(stage, ui.happyButton);
        ui.happyHintText = Label(stage, ui.happyButton.Owner, "HappyHintText", "", Bottom, new Vector2(0f, -12f), LineSize);

        ui.interactiveButton = Purchase(stage, hud, "InteractiveButton", "Furniture", 1, manager.OnBuyInteractive);
        ui.interactivePriceText = Price(stage, ui.interactiveButton);
        ui.interactiveSlider = Progress(stage, ui.interactiveButton, "InteractiveSlider", furnitureClicks);

        ui.characterButton = Purchase(stage, hud, "CharacterButton", "Resident", 2, manager.OnBuyCharacter);
        ui.characterPriceText = Price(stage, ui.characterButton);
        ui.characterHintText = Label(stage, ui.characterButton.Owner, "CharacterHintText", "", Top, new Vector2(0f, 66f), LineSize);
        ui.characterSlider = Progress(stage, ui.characterButton, "CharacterSlider", residentClicks);

        ui.roomButton = Purchase(stage, hud, "RoomButton", "Room", 3, manager.OnBuyRoom);
        ui.roomPriceText = Price(stage, ui.roomButton);

        BuildReset(stage, hud, manager);
        return ui;
    }

    /// <summary>The purchase buttons stand in a row centred at the bottom, in the order happiness, furniture, resident, room.</summary>
    private static UiButton Purchase(Stage stage, SceneObject hud, string name, string title, int place, Action purchase)
    {
        var x = (place - 1.5f) * ButtonGap;
        var button = Button(stage, hud, name, title, Bottom, new Vector2(x, -20f), PurchaseSize);
        button.AddClickListener(purchase);
        return button;
    }

    private static UiText Price(Stage stage, UiButton button) =>
        Label(stage, button.Owner, "PriceText", "", Top, new Vector2(0f, 38f), LineSize);

    /// <summary>
    /// The bar runs from 0 to the clicks that open one member: each purchase fills one step, the
    /// purchase that opens empties it again, and "MAX" fills it whole. A range ending one step
    /// earlier would stand full for ever with a single click per opening.
    /// </summary>
    private static UiSlider Progress(Stage stage, UiButton button, string name, int clicksForOpen) =>
        Slider(stage, button.Owner, name, clicksForOpen, new Vector2(0f, -14f), new Vector2(210f, 14f));

    private static void BuildReset(Stage stage, SceneObject hud, GameManager manager)
    {
        var reset = Button(stage, hud, "ResetButton", "Reset", TopRight, new Vector2(-24f, 16f), new Vector2(140f, 48f));
        stage.DeclareAction(FacilityScene.ResetAction, reset.Owner);

        // A button that is never interactable still takes every press, so nothing under the panel can be clicked.
        var cover = Panel(stage, hud, "ResetPanel", Middle, Vector2.Zero, new Vector2(4096f, 4096f));
        cover.Add(new UiButton { Interactable = false, PointerLayer = DialogLayer });
        var dialog = Panel(stage, cover, "ResetDialog", Middle, Vector2.Zero, new Vector2(480f, 220f));
        Label(stage, dialog, "Question", "Reset all progress?", Top, new Vector2(0f, 32f), new Vector2(440f, 40f));
        var confirm = Button(stage, dialog, "ResetConfirm", "Reset", Bottom, new Vector2(-110f, -28f), new Vector2(180f, 64f), DialogLayer + 1);
        var cancel = Button(stage, dialog, "ResetCancel", "Cancel", Bottom, new Vector2(110f, -28f), new Vector2(180f, 64f), DialogLayer + 1);
        cover.SetActive(false);

        reset.AddClickListener(() => cover.SetActive(true));
        cancel.AddClickListener(() => cover.SetActive(false));
        confirm.AddClickListener(manager.OnResetValues);
        stage.DeclareAction(FacilityScene.ResetAction + GameScenes.ConfirmSuffix, confirm.Owner);
    }
}
