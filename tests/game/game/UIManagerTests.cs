/*
 * Checks what UIManager's setters leave on the labels, sliders and buttons of the HUD. The
 * constructor has HudBuilder build the HUD on a stage, and the tests then call the setters
 * directly and read the widgets back, with no frames run in between. xUnit makes a new instance of
 * the class for each test case, so a button or slider changed in one case does not reach the next.
 */
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Ui;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Game;

public sealed class UIManagerTests
{
    private readonly UIManager ui;

    public UIManagerTests()
    {
        UIManager? built = null;
        // The harness runs the callback while it is being constructed, so built is set by the next
        // line. The harness itself is not kept, as no test here needs to advance time.
        _ = new GameHarness("hud", stage => built = HudBuilder.Build(stage, new GameManager(), 3, 3));
        ui = built!;
    }

    /// <summary>
    /// A label with a format shows it around the 0, such as "+$0/s", instead of an empty text or a
    /// raw placeholder.
    /// </summary>
    [Fact]
    public void AfterCreationTheLabelsShowTheirFormatsFilledWithZero()
    {
        Assert.Equal(
            ["0", "+$0/s", "0", "next +$0/s", "0", "0", "x0$/s", "0"],
            [ui.balanceText.Text, ui.balanceHintText.Text, ui.happyPriceText.Text, ui.happyHintText.Text, ui.interactivePriceText.Text, ui.characterPriceText.Text, ui.characterHintText.Text, ui.roomPriceText.Text]);
    }

    /// <summary>
    /// The rows hold delegates that take the manager as an argument, because the static data exists
    /// apart from the instance whose ui is under test.
    /// </summary>
    [Theory]
    [MemberData(nameof(Setters))]
    public void EachSetterWritesItsFormatOrItsTextUnchanged(Action<UIManager> set, Func<UIManager, UiText> label, string expected)
    {
        set(ui);

        Assert.Equal(expected, label(ui).Text);
    }

    /// <summary>
    /// The bar ends at the whole part of its maximum: 2.7 gives 2, not 3 and not 2.7.
    /// </summary>
    [Theory]
    [InlineData(3f, 3)]
    [InlineData(2.7f, 2)]
    [InlineData(1f, 1)]
    public void TheFinalStateFillsTheBarToItsWholeMaximumAndShowsMax(float maximum, int value)
    {
        ui.interactiveSlider.Maximum = maximum;
        ui.characterSlider.Maximum = maximum;

        ui.SetInteractiveMax();
        ui.SetCharacterMax();

        Assert.Equal((value, "MAX", false), (ui.interactiveSlider.Value, ui.interactivePriceText.Text, ui.interactiveButton.Interactable));
        Assert.Equal((value, "MAX", false), (ui.characterSlider.Value, ui.characterPriceText.Text, ui.characterButton.Interactable));
    }

    /// <summary>
    /// The final state must not be a one-way switch. A later offer has to replace the "MAX" text,
    /// move the slider and turn the button back on, all in one call.
    /// </summary>
    [Fact]
    public void AnOfferAfterMaxMakesTheButtonInteractableAgainWithItsPriceAndProgress()
    {
        ui.SetInteractiveMax();
        ui.SetCharacterMax();

        ui.SetInteractive(50, 1);
        ui.SetCharacter(75, 2);

        Assert.Equal((true, "50", 1f), (ui.interactiveButton.Interactable, ui.interactivePriceText.Text, ui.interactiveSlider.Value));
        Assert.Equal((true, "75", 2f), (ui.characterButton.Interactable, ui.characterPriceText.Text, ui.characterSlider.Value));
    }

    [Fact]
    public void RoomMaxChangesOnlyTheRoomButtonAndItsLabel()
    {
        var before = Snapshot();

        ui.SetRoomMax();

        var after = Snapshot();
        Assert.Equal(("MAX", false), (ui.roomPriceText.Text, ui.roomButton.Interactable));
        // The room's label and button are the last two of the snapshot's fourteen values, so this
        // compares the first twelve.
        Assert.Equal(before.Where((_, i) => i < before.Length - 2), after.Where((_, i) => i < after.Length - 2));
    }

    /// <summary>
    /// The sliders are set after the buttons, so a slider setter that also switched its button
    /// would fail one of the two cases. The values 2 and 1 differ so that swapped sliders would
    /// show.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheButtonSettersSetOnlyInteractable(bool value)
    {
        ui.SetHappyButtonActive(value);
        ui.SetInteractiveButtonActive(value);
        ui.SetCharacterButtonActive(value);
        ui.SetRoomButtonActive(value);
        ui.SetInteractiveSlider(2);
        ui.SetCharacterSlider(1);

        Assert.All(new[] { ui.happyButton, ui.interactiveButton, ui.characterButton, ui.roomButton }, b => Assert.Equal(value, b.Interactable));
        Assert.Equal((2f, 1f), (ui.interactiveSlider.Value, ui.characterSlider.Value));
    }

    /// <summary>
    /// Numbers go through the label's format, while strings replace the whole text, format
    /// included: 10 gives "next +$10/s" but "soon" stays "soon". A negative number keeps its sign
    /// after the dollar, as in "+$-3/s", and the int limits appear in full without group
    /// separators.
    /// </summary>
    public static TheoryData<Action<UIManager>, Func<UIManager, UiText>, string> Setters() => new()
    {
        { u => u.SetBalance(1234), u => u.balanceText, "1234" },
        { u => u.SetBalance(-42), u => u.balanceText, "-42" },
        { u => u.SetBalanceHint(16), u => u.balanceHintText, "+$16/s" },
        { u => u.SetBalanceHint(-3), u => u.balanceHintText, "+$-3/s" },
        { u => u.SetHappyPrice(900), u => u.happyPriceText, "900" },
        { u => u.SetHappyPrice("free"), u => u.happyPriceText, "free" },
        { u => u.SetHappyHint(10), u => u.happyHintText, "next +$10/s" },
        { u => u.SetHappyHint("soon"), u => u.happyHintText, "soon" },
        { u => u.SetInteractivePrice(int.MaxValue), u => u.interactivePriceText, "2147483647" },
        { u => u.SetInteractivePrice("—"), u => u.interactivePriceText, "—" },
        { u => u.SetCharacterPrice(int.MinValue), u => u.characterPriceText, "-2147483648" },
        { u => u.SetCharacterPrice("later"), u => u.characterPriceText, "later" },
        { u => u.SetCharacterHint(2), u => u.characterHintText, "x2$/s" },
        { u => u.SetCharacterHint("x?"), u => u.characterHintText, "x?" },
        { u => u.SetRoomPrice(5000), u => u.roomPriceText, "5000" },
        { u => u.SetRoomPrice("closed"), u => u.roomPriceText, "closed" },
    };

    /// <summary>
    /// The order matters: the test of the room's final state leaves out the last two values, so the
    /// room's label and button must stay at the end and new values go before them.
    /// </summary>
    private object[] Snapshot() =>
    [
        ui.balanceText.Text, ui.balanceHintText.Text, ui.happyPriceText.Text, ui.happyHintText.Text, ui.happyButton.Interactable,
        ui.interactivePriceText.Text, ui.interactiveButton.Interactable, ui.interactiveSlider.Value,
        ui.characterPriceText.Text, ui.characterHintText.Text, ui.characterButton.Interactable, ui.characterSlider.Value,
        ui.roomPriceText.Text, ui.roomButton.Interactable,
    ];
}
