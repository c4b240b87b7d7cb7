/*
 * Pushes the figures and flags its callers pass into the HUD's texts, sliders and buttons, and
 * reads no game state back. OnCreated zeroes the number texts, and OnFirstActive hooks each
 * purchase button to a ButtonPulse routine; no money is checked or spent here. The interactive and
 * character rows share ShowOffer and ShowMax, so a change to either helper alters both rows. The
 * widget fields must be assigned before these two hooks run, as neither tests for null.
 */
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Timing;
using Fernhollow.Platform.Ui;

namespace Fernhollow;

/// <summary>
/// The facility HUD: shows what the game manager passes and decides nothing. Its only behaviour of
/// its own is the pulse that each click on a purchase button plays.
/// </summary>
public sealed class UIManager : SceneBehaviour
{
    private const string Max = "MAX";

    public UiText balanceText = null!;
    public UiText balanceHintText = null!;
    public UiButton happyButton = null!;
    public UiText happyPriceText = null!;
    public UiText happyHintText = null!;
    public UiButton interactiveButton = null!;
    public UiSlider interactiveSlider = null!;
    public UiText interactivePriceText = null!;
    public UiButton characterButton = null!;
    public UiSlider characterSlider = null!;
    public UiText characterPriceText = null!;
    public UiText characterHintText = null!;
    public UiButton roomButton = null!;
    public UiText roomPriceText = null!;

    public void SetBalance(int value) => balanceText.SetNumber(value);

    public void SetBalanceHint(int value) => balanceHintText.SetNumber(value, "+$", "/s");

    public void SetHappyPrice(int value) => happyPriceText.SetNumber(value);

    /// <summary>
    /// Replaces the whole text with the string as given, for a state that has no number to show;
    /// the next int call overwrites it.
    /// </summary>
    public void SetHappyPrice(string str) => happyPriceText.Text = str;

    public void SetHappyHint(int value) => happyHintText.SetNumber(value, "next +$", "/s");

    public void SetHappyHint(string str) => happyHintText.Text = str;

    public void SetHappyButtonActive(bool value) => happyButton.Interactable = value;

    public void SetInteractivePrice(int value) => interactivePriceText.SetNumber(value);

    public void SetInteractivePrice(string str) => interactivePriceText.Text = str;

    public void SetInteractiveSlider(int value) => interactiveSlider.Value = value;

    public void SetInteractiveButtonActive(bool value) => interactiveButton.Interactable = value;

    public void SetInteractiveMax() => ShowMax(interactiveButton, interactivePriceText, interactiveSlider);

    /// <summary>
    /// To grey the button out, call SetInteractiveButtonActive(false) after this, not before, since
    /// ShowOffer switches it on. The slider's Maximum is left alone, so clickCount must be on that
    /// slider's own scale.
    /// </summary>
    public void SetInteractive(int price, int clickCount) => ShowOffer(interactiveButton, interactivePriceText, interactiveSlider, price, clickCount);

    public void SetCharacterPrice(int value) => characterPriceText.SetNumber(value);

    public void SetCharacterPrice(string str) => characterPriceText.Text = str;

    public void SetCharacterHint(int value) => characterHintText.SetNumber(value, "x", "$/s");

    public void SetCharacterHint(string str) => characterHintText.Text = str;

    public void SetCharacterSlider(int value) => characterSlider.Value = value;

    public void SetCharacterButtonActive(bool value) => characterButton.Interactable = value;

    public void SetCharacterMax() => ShowMax(characterButton, characterPriceText, characterSlider);

    public void SetCharacter(int price, int clickCount) => ShowOffer(characterButton, characterPriceText, characterSlider, price, clickCount);

    public void SetRoomPrice(int value) => roomPriceText.SetNumber(value);

    public void SetRoomPrice(string str) => roomPriceText.Text = str;

    public void SetRoomButtonActive(bool value) => roomButton.Interactable = value;

    /// <summary>
    /// The room has no slider, so ShowMax does not fit. SetRoomPrice does not undo the switch-off;
    /// only SetRoomButtonActive(true) does.
    /// </summary>
    public void SetRoomMax()
    {
        roomButton.Interactable = false;
        roomPriceText.Text = Max;
    }

    /// <summary>
    /// Sliders and the buttons' Interactable are not touched here and keep the values they already
    /// have.
    /// </summary>
    protected override void OnCreated()
    {
        SetBalance(0);
        SetBalanceHint(0);
        SetHappyPrice(0);
        SetHappyHint(0);
        SetInteractivePrice(0);
        SetCharacterPrice(0);
        SetCharacterHint(0);
        SetRoomPrice(0);
    }

    protected override void OnFirstActive()
    {
        // The lambda makes a new iterator per click, because one can be run only once. A pulse has
        // five scales with four waits of 0.1 s, about 0.4 s; a second click meanwhile starts
        // another beside it, and the later one ends last, at scale 1.
        happyButton.AddClickListener(() => StartRoutine(ScalingH()));
        interactiveButton.AddClickListener(() => StartRoutine(ScalingI()));
        characterButton.AddClickListener(() => StartRoutine(ScalingM()));
        roomButton.AddClickListener(() => StartRoutine(ScalingR()));
    }

    /// <summary>The bar shows full: the slider's maximum cut toward zero to a whole number.</summary>
    private static void ShowMax(UiButton button, UiText price, UiSlider slider)
    {
        button.Interactable = false;
        price.Text = Max;
        // A Maximum of 10.6 would give 10.
        slider.Value = (int)slider.Maximum;
    }

    /// <summary>Always interactable first: the manager switches it off again when the balance is short.</summary>
    private static void ShowOffer(UiButton button, UiText priceText, UiSlider slider, int price, int clickCount)
    {
        button.Interactable = true;
        priceText.SetNumber(price);
        slider.Value = clickCount;
    }

    /// <summary>
    /// Only creates the iterator: the first scale is not written until StartRoutine steps it.
    /// </summary>
    private IEnumerator<Wait> ScalingH() => ButtonPulse.Run(happyButton);

    private IEnumerator<Wait> ScalingI() => ButtonPulse.Run(interactiveButton);

    private IEnumerator<Wait> ScalingM() => ButtonPulse.Run(characterButton);

    private IEnumerator<Wait> ScalingR() => ButtonPulse.Run(roomButton);
}
