using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Ui;

namespace Fernhollow.Scenes;

/// <summary>
/// The facility HUD, laid out on the 1280×720 reference screen: the balance and income top left,
/// the reset control top right, and the four purchase buttons along the bottom, each 250×130 with
/// its title, price, and its hint or progress bar, the happiness hint with a note of whose it is; the reset control asks first.
/// </summary>
internal static class HudBuilder
{
    private const float ButtonGap = 270f;
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Bottom = new(0.5f, 1f);
    private const float RowMargin = 20f;
    private static readonly Vector2 PurchaseSize = new(250f, 130f);
    private static readonly Vector2 LineSize = new(230f, 28f);

    // Where a card's hint starts, and the happiness hint's rectangle, which holds its note under it, the hint's line level with the Resident card's.
    private const float HintTop = 68f;
    private static readonly Vector2 HintWithNoteSize = new(230f, 48f);

    /// <summary>How far above the window's bottom the purchase row's top stands, on the reference screen.</summary>
    public static float RowTop => PurchaseSize.Y + RowMargin;

    public static UIManager Build(Stage stage, GameManager manager, int furnitureClicks, int residentClicks)
    {
        var hud = Widgets.Canvas(stage, "HUD", Widgets.HudNeeds);
        var ui = hud.Add<UIManager>();
        var money = Widgets.Panel(hud, "Money", TopLeft, new Vector2(24f, 16f), new Vector2(320f, 96f), Palette.Paper);
        ui.balanceText = Widgets.Text(money, "BalanceText", Top, new Vector2(0f, 8f), new Vector2(300f, 48f), "", 40f);
        ui.balanceHintText = Widgets.Text(money, "BalanceHintText", Top, new Vector2(0f, 58f), new Vector2(300f, 30f), "", 22f);

        (ui.happyButton, ui.happyPriceText) = Purchase(hud, "HappyButton", "Happiness", 0, Palette.Honey, manager.OnBuyHappy);
        ui.happyHintText = Widgets.Text(ui.happyButton.Owner, "HappyHintText", Top, new Vector2(0f, HintTop), HintWithNoteSize, "", 18f);

        // The hint's rise is each resident's, so it reads small beside the Resident card's count of residents unless the card says so.
        ui.happyHintText.Note = "each resident";

        (ui.interactiveButton, ui.interactivePriceText) = Purchase(hud, "InteractiveButton", "Furniture", 1, Palette.Sage, manager.OnBuyInteractive);
        ui.interactiveSlider = Progress(ui.interactiveButton, "InteractiveSlider", furnitureClicks);

        (ui.characterButton, ui.characterPriceText) = Purchase(hud, "CharacterButton", "Resident", 2, Palette.Cream, manager.OnBuyCharacter);
        ui.characterHintText = Widgets.Text(ui.characterButton.Owner, "CharacterHintText", Top, new Vector2(0f, HintTop), LineSize, "", 18f);
        ui.characterSlider = Progress(ui.characterButton, "CharacterSlider", residentClicks);

        (ui.roomButton, ui.roomPriceText) = Purchase(hud, "RoomButton", "Room", 3, Palette.Rose, manager.OnBuyRoom);

        ConfirmedReset.Build(stage, hud, manager.OnResetValues);
        return ui;
    }

    /// <summary>
    /// The purchase buttons stand in a row centred at the bottom, in the order happiness, furniture,
    /// resident, room. The price label is the button's first child, its title the second.
    /// </summary>
    public static (UiButton Button, UiText Price) Purchase(SceneObject hud, string name, string title, int place, Rgba face, Action purchase)
    {
        var x = (place - 1.5f) * ButtonGap;
        var panel = Widgets.Panel(hud, name, Bottom, new Vector2(x, -RowMargin), PurchaseSize, face);
        var price = Widgets.Text(panel, "PriceText", Top, new Vector2(0f, 38f), LineSize, "", 26f);
        Widgets.Text(panel, "Title", Top, new Vector2(0f, 8f), LineSize, title, 24f);
        var button = panel.Add<UiButton>();
        button.AddClickListener(purchase);
        button.AddClickListener(() => Cheers.In(panel.Stage!)?.Bought(panel));
        return (button, price);
    }

    /// <summary>
    /// The bar runs from 0 to the clicks that open one member: each purchase fills one step, the
    /// purchase that opens empties it again, and "MAX" fills it whole. A range ending one step
    /// earlier would stand full for ever with a single click per opening.
    /// </summary>
    public static UiSlider Progress(UiButton button, string name, int clicksForOpen)
    {
        var slider = Widgets.Rect(button.Owner, name, Bottom, new Vector2(0f, -14f), new Vector2(210f, 14f)).Add<UiSlider>();
        slider.Maximum = clicksForOpen;
        return slider;
    }
}
