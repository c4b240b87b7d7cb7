using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Ui;
using Fernhollow.Platform.Viewing;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Scenes;

/// <summary>
/// A room's name plate, pushed down as far as it goes where a closer view leaves its path under the
/// purchase row, stands whole above the opaque tray under the row's cards, which would cut off its foot.
/// </summary>
public sealed class PlatesClearOfTheTrayTests
{
    public static TheoryData<string, float, float> Windows => new()
    {
        { "facility", 800f, 600f },
        { "facility", 1920f, 1080f },
        { "classic", 1280f, 720f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void APlateAtItsLowestStandsClearOfTheTray(string kind, float width, float height)
    {
        var game = kind == "facility" ? GameHarness.Facility() : GameHarness.Classic();
        var window = new Vector2(width, height);

        // The tray reaches round the cards that stand along the window's bottom edge, as the HUD paints it.
        var cards = game.All<UiButton>()
            .Select(b => b.Owner.Get<UiRect>()!)
            .Where(r => r.Owner.ActiveInScene && r.Owner.Parent is { Parent: null } && r.Anchor.Y == 1f)
            .ToList();
        var card = cards[0].ScreenRectFor(window);
        var trayTop = cards.Min(r => r.ScreenRectFor(window).Min.Y) - (Widgets.TrayMargin * card.Size.Y / cards[0].Size.Y);
        var plates = game.All<WorldLabel>().Where(l => l.Owner.ActiveInScene && l.ClearBelow > 0f).ToList();

        Assert.NotEmpty(plates);
        foreach (var plate in plates)
        {
            const float PlateHeight = 30f;
            var foot = plate.LowestMiddle(window, PlateHeight) + (PlateHeight / 2f);
            Assert.True(foot <= trayTop, $"at {width}x{height} the plate \"{plate.Text}\" reaches down to {foot:0.0}, under the tray's top at {trayTop:0.0}");
        }
    }
}
