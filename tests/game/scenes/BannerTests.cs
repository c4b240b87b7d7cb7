using Fernhollow.Game.Tests.Support;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Scenes;

/// <summary>The banner that tells of each opening, in both games, and of nothing that was open at the start.</summary>
public sealed class BannerTests
{
    private const int Plenty = 1_000_000;

    [Theory]
    [InlineData("resident", 1, "Walter has moved in")]
    [InlineData("furniture", 3, "New in the Bedroom: Wardrobe")]
    public void AFacilityOpeningShowsItsBannerForAFewSeconds(string action, int purchases, string line)
    {
        var game = GameHarness.Facility(saved: GameHarness.Stored(("balance", Plenty)));
        game.Run(1);
        var banner = game.The<Banner>();
        Assert.Null(banner.Showing);

        for (var i = 0; i < purchases; i++)
        {
            game.Click(game.Stage.FindAction(action)!);
        }

        game.Frame();
        Assert.Equal(line, banner.Showing);
        game.Run(Banner.ShowSeconds + 0.1);
        Assert.Null(banner.Showing);
    }

    [Fact]
    public void ARoomPurchaseNamesTheRoomAloneAndOpeningsTogetherFollowOneAnother()
    {
        var home = HomePlan.Default.Rooms[0];
        var game = GameHarness.Facility(saved: GameHarness.Stored(("balance", Plenty), ("room0Interactives", home.Pieces.Count), ("room0Characters", home.Residents.Count)));
        game.Run(1);
        var banner = game.The<Banner>();

        game.Click(game.Stage.FindAction("room")!);
        game.Click(game.Stage.FindAction("resident")!);
        game.Frame();
        Assert.Equal("The Lounge is open", banner.Showing);

        game.Run(Banner.ShowSeconds);
        Assert.Equal("Mabel has moved in", banner.Showing);
    }

    [Theory]
    [InlineData("resident", "A new resident has moved in")]
    [InlineData("furniture", "New in the first room: ")]
    public void AClassicOpeningShowsItsBanner(string action, string start)
    {
        var game = GameHarness.Classic(GameHarness.Stored(("balanceCurrent", Plenty)));
        game.Run(1);
        var banner = game.The<Banner>();

        for (var i = 0; i < GameController.CountForNext; i++)
        {
            game.Click(game.Stage.FindAction(action)!);
        }

        game.Frame();
        Assert.StartsWith(start, banner.Showing, StringComparison.Ordinal);
    }
}
