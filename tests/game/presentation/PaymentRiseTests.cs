using System.Numerics;
using Fernhollow.Platform.Ui;

namespace Fernhollow.Game.Tests.Presentation;

/// <summary>
/// A payment's "+$N" rises beside the balance, clear of the balance panel's edges, and reads fully for
/// most of its life, at every window size: one that rose to the panel's top and faded there read as
/// drawn over the panel's edge, and near invisible.
/// </summary>
public sealed class PaymentRiseTests
{
    // The least gap between the text and the panel's top on the reference screen.
    private const float Clear = 8f;

    // The balance panels of both HUDs on the reference screen, each with the middle of its figure's line.
    public static TheoryData<string, float, float, float> Layouts => new()
    {
        { "facility, small window", 96f, 48f, 0.625f },
        { "facility", 96f, 48f, 1f },
        { "facility, large window", 96f, 48f, 1.5f },
        { "classic, small window", 72f, 52f, 0.625f },
        { "classic", 72f, 52f, 1f },
        { "classic, large window", 72f, 52f, 1.5f },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void ThePaymentStaysInsideTheBalancesPanelWhileItShows(string name, float panelHeight, float figureMiddle, float unit)
    {
        var panel = new ScreenRect(new Vector2(24f, 16f) * unit, new Vector2(320f, panelHeight) * unit);
        var rise = new PaymentRise(panel, unit);
        // Beside a short figure and beside one that fills most of the panel.
        foreach (var besideX in new[] { 230f, 300f })
        {
            var start = new Vector2(besideX, figureMiddle) * unit;
            var full = new Vector2(90f, 30f) * unit;
            var measured = full * rise.ScaleFor(start, full);
            var first = rise.TopLeft(start, measured, 0f);
            for (var age = 0f; age < PaymentRise.Seconds; age += 0.02f)
            {
                var at = rise.TopLeft(start, measured, age);
                var text = new ScreenRect(at, measured);
                Assert.True(PaymentRise.Opacity(age) > 0f, name);
                Assert.True(text.Min.Y >= panel.Min.Y + (Clear * unit) - 0.01f && text.Max.X <= panel.Max.X && text.Max.Y <= panel.Max.Y, $"{name}: at {age:0.00} s the text {text} comes to the edge of the panel {panel}");
                Assert.True(at.Y <= first.Y, name);
            }

            Assert.True(first.Y - rise.TopLeft(start, measured, PaymentRise.Seconds).Y >= 8f * unit, $"{name}: the payment hardly rises");
        }

        Assert.Equal(0f, PaymentRise.Opacity(PaymentRise.Seconds), 3);
        Assert.Equal(1f, PaymentRise.Opacity(0.75f * PaymentRise.Seconds), 3);
    }

    /// <summary>The facility pays every second, and in the little room the panel leaves two texts at once would lie over each other.</summary>
    [Fact]
    public void APaymentHasFadedBeforeTheNextSecondsPaymentRises() =>
        Assert.Equal(0f, PaymentRise.Opacity(1f), 3);
}
