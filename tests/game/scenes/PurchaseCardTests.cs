using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Ui;

namespace Fernhollow.Game.Tests.Scenes;

/// <summary>The facility's purchase cards read line by line at the window sizes from the smallest up.</summary>
public sealed class PurchaseCardTests
{
    /// <summary>
    /// The happiness hint is each resident's rise, so beside the Resident card's count it would read as
    /// the home's: the hint carries a note of whose it is, drawn under it in its own rectangle, and no card's lines run into each other.
    /// </summary>
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheHappinessCardSaysItsHintIsEachResidentsAndNoCardsLinesMeet(int width, int height)
    {
        var game = GameHarness.Facility();
        game.Frame();
        var ui = game.The<UIManager>();
        var window = new Vector2(width, height);

        Assert.Equal(["Happiness", ui.happyPriceText.Text, ui.happyHintText.Text], Lines(ui.happyButton, window).Select(l => l.Text));
        Assert.StartsWith("next +$", ui.happyHintText.Text, StringComparison.Ordinal);
        Assert.Equal("each resident", ui.happyHintText.Note);
        foreach (var card in new[] { ui.happyButton, ui.interactiveButton, ui.characterButton, ui.roomButton })
        {
            var lines = Lines(card, window);
            Assert.All(lines.Zip(lines.Skip(1)), pair => Assert.True(pair.First.Rect.Max.Y <= pair.Second.Rect.Min.Y, $"at {window}: '{pair.First.Text}' runs into '{pair.Second.Text}'"));
        }
    }

    /// <summary>The card's lines that show text, top first.</summary>
    private static List<(string Text, ScreenRect Rect)> Lines(UiButton card, Vector2 window) =>
        [.. card.Owner.Children
            .Select(c => (Text: c.Get<UiText>()?.Text ?? "", Rect: c.Get<UiRect>()!.ScreenRectFor(window)))
            .Where(l => l.Text.Length > 0)
            .OrderBy(l => l.Rect.Min.Y)];
}
