/*
 * Drives both games through their purchase actions and reads what the Banner is showing, then
 * checks the layout of banner and toast by calling Say with chosen lines. Layout is computed for a
 * window size passed in, through Rect, AssertApart and AssertFits. A frame is run after the
 * purchases or a direct Say before the result is judged, since banners and their places are
 * brought up to date as the game runs.
 */
using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Scenes;

/// <summary>The banner that tells of each opening, in both games, and of nothing that was open at the start.</summary>
public sealed class BannerTests
{
    /// <summary>
    /// A starting balance meant to cover the purchases, so that these tests turn on the banner and
    /// not on prices.
    /// </summary>
    private const int Plenty = 1_000_000;

    [Theory]
    [InlineData("resident", 1, "Walter has moved in")]
    [InlineData("furniture", 3, "New in the Bedroom: Wardrobe")]
    public void AFacilityOpeningShowsItsBannerForAFewSeconds(string action, int purchases, string line)
    {
        var game = GameHarness.Facility(saved: GameHarness.Stored(("balance", Plenty)));
        game.Run(1);
        var banner = game.The<Banner>();
        // Checked before buying, so that the line found afterwards must come from the purchases.
        Assert.Null(banner.Showing);

        for (var i = 0; i < purchases; i++)
        {
            game.Click(game.Stage.FindAction(action)!);
        }

        game.Frame();
        Assert.Equal(line, banner.Showing);
        // The extra 0.1 s carries the clock past the end of the line. Null then also shows that no
        // further line was waiting.
        game.Run(Banner.ShowSeconds + 0.1);
        Assert.Null(banner.Showing);
    }

    [Fact]
    public void ARoomPurchaseNamesTheRoomAloneAndOpeningsTogetherFollowOneAnother()
    {
        var home = HomePlan.Default.Rooms[0];
        // The save fills the first room with all its pieces and residents, so the resident bought
        // after the room is Mabel of the next room and not one still missing here.
        var game = GameHarness.Facility(saved: GameHarness.Stored(("balance", Plenty), ("room0Interactives", home.Pieces.Count), ("room0Characters", home.Residents.Count)));
        game.Run(1);
        var banner = game.The<Banner>();

        game.Click(game.Stage.FindAction("room")!);
        game.Click(game.Stage.FindAction("resident")!);
        game.Frame();
        Assert.Equal("The Lounge is open", banner.Showing);

        // Exactly one showing long: the room's line has ended, and the resident's has begun but
        // not yet run out.
        game.Run(Banner.ShowSeconds);
        Assert.Equal("Mabel has moved in", banner.Showing);
    }

    /// <summary>
    /// The play-tester's burst: eleven quick purchases, then the room. The room's line shows on the
    /// next frame, and of the backlog only the latest line of each kind follows it.
    /// </summary>
    [Fact]
    public void AfterABurstOfPurchasesTheRoomShowsAtOnceAndOnlyTheLatestOfEachKindFollows()
    {
        var game = GameHarness.Facility(saved: GameHarness.Stored(("balance", Plenty)));
        game.Run(1);
        var banner = game.The<Banner>();
        var bedroom = game.Stage.FindByName("Rooms")!.GetChild(0).Get<Room>()!;
        var shown = new List<string>();
        void Note()
        {
            // A line that stays up for many frames is noted once, and the gaps with nothing
            // showing are passed over, so the list holds the order of changes.
            if (banner.Showing is { } line && (shown.Count == 0 || shown[^1] != line))
            {
                shown.Add(line);
            }
        }

        foreach (var action in (string[])["resident", "resident", .. Enumerable.Repeat("furniture", 9), "room"])
        {
            game.Click(game.Stage.FindAction(action)!);
            Note();
        }

        game.Frame();
        Assert.Equal("The Lounge is open", banner.Showing);
        // Leaves time for three lines: two cut to BusySeconds because another waits, and the last
        // for its full ShowSeconds, with 0.2 s to spare. The banner must be empty by the end.
        for (var t = 0f; t < Banner.ShowSeconds + (2 * Banner.BusySeconds) + 0.2f; t += GameHarness.FrameTime)
        {
            game.Frame();
            Note();
        }

        // Read after the purchases, so the count includes them; pieces open in child order, which
        // puts the newest at count - 1.
        var lastPiece = bedroom.interactivesParent.GetChild(bedroom.GetInteractivesCount() - 1).Name;
        // Walter's line was already up during the clicks. Edith is the second resident bought, and
        // the lines of the earlier pieces must not appear at all.
        Assert.Equal(["Walter has moved in", "The Lounge is open", "Edith has moved in", "New in the Bedroom: " + lastPiece], shown);
        Assert.Null(banner.Showing);
    }

    [Theory]
    [InlineData("resident", "A new resident has moved in")]
    [InlineData("furniture", "New in the rose room: ")]
    public void AClassicOpeningShowsItsBanner(string action, string start)
    {
        var game = GameHarness.Classic(GameHarness.Stored(("balanceCurrent", Plenty)));
        game.Run(1);
        var banner = game.The<Banner>();

        // The classic game takes CountForNext purchases to bring one opening, so a single click
        // would not be enough.
        for (var i = 0; i < GameController.CountForNext; i++)
        {
            game.Click(game.Stage.FindAction(action)!);
        }

        game.Frame();
        // Only the start is compared, which leaves the name of the opened piece free.
        Assert.StartsWith(start, banner.Showing, StringComparison.Ordinal);
    }

    /// <summary>The longest line the home can make, and a short one, at the smallest window and a wide one.</summary>
    [SkippableTheory]
    [InlineData("New in the Dining room: Water cooler by the door", 800, 600)]
    [InlineData("New in the Dining room: Water cooler by the door", 2560, 1080)]
    [InlineData("Walter has moved in", 800, 600)]
    public void ABannerStandsClearOfTheBalanceAndTheResetControlAndItsLineFits(string line, int width, int height)
    {
        var font = FontMetrics.Window;
        Skip.If(font is null, $"the window's font {FontMetrics.WindowFontPath} is not installed");
        var window = new Vector2(width, height);
        var game = GameHarness.Facility();
        game.Frame();
        var banner = game.The<Banner>();

        // Said directly, so the longest line can be measured without playing the home to the point
        // where it would arise.
        banner.Say(line, BannerKind.Piece);
        game.Frame();

        foreach (var name in new[] { "Money", "ResetButton" })
        {
            // Single makes a missing or renamed control fail the test instead of going unchecked.
            AssertApart(banner.Panel!, game.Stage.FindByName("HUD")!.Children.Single(c => c.Name == name), window);
        }

        AssertFits(font, banner.Panel!, window);
    }

    /// <summary>The longest milestone's toast under the longest opening's banner, in both games, from the smallest window to a tall and a wide one.</summary>
    [SkippableTheory]
    [InlineData("facility", 800, 600)]
    [InlineData("facility", 1280, 720)]
    [InlineData("facility", 1920, 1080)]
    [InlineData("facility", 2560, 1080)]
    [InlineData("facility", 900, 1600)]
    [InlineData("classic", 800, 600)]
    [InlineData("classic", 1920, 1080)]
    public void AMilestonesToastStandsUnderTheBannerClearOfEveryHudControlAndItsLineFits(string scene, int width, int height)
    {
        var font = FontMetrics.Window;
        Skip.If(font is null, $"the window's font {FontMetrics.WindowFontPath} is not installed");
        var window = new Vector2(width, height);
        var game = DialogViews.Start(scene);
        game.The<Banner>().Say("New in the Dining room: Water cooler by the door", BannerKind.Piece);
        var toast = DialogViews.Show(game, MilestoneWatcher.ToastName);

        var hud = game.Stage.FindByName("HUD")!;
        var shown = hud.Children.Where(c => c != toast && c.ActiveInScene && (c.Get<UiPanel>() is not null || c.Get<UiButton>() is not null)).ToList();
        // Without this, a banner that failed to show would drop out of the list and the loop would
        // pass without comparing it.
        Assert.Contains(shown, c => c.Name == "Banner");
        foreach (var other in shown)
        {
            AssertApart(toast, other, window);
        }

        AssertFits(font, toast, window);
    }

    /// <summary>A milestone's toast alone stands at the top, clear of the room's back wall, and steps under the banner while that shows.</summary>
    [Fact]
    public void AMilestonesToastAloneStandsAtTheTopAndStepsUnderTheBannerWhileItShows()
    {
        var window = new Vector2(1920f, 1080f);
        var game = GameHarness.Facility(saved: GameHarness.Stored(("balance", 0)));
        game.Run(1);
        var toast = game.The<MilestoneWatcher>().toast;
        // The toast is itself a Banner, so the opening banner has to be picked out as the other
        // one.
        var banner = game.All<Banner>().Single(b => b != toast);

        toast.Say("Milestone: The Lounge opened", BannerKind.Milestone);
        game.Frame();
        // Measured before the banner speaks, because the toast moves once it does.
        var alone = Rect(toast.Panel!, window);
        banner.Say("The Lounge is open", BannerKind.Room);
        game.Frame();

        // Alone, the toast takes the very height the banner uses, to three decimals. Y grows
        // downward, so standing under means a Min.Y no less than the banner's Max.Y.
        Assert.Equal(Rect(banner.Panel!, window).Min.Y, alone.Min.Y, 3);
        Assert.True(Rect(toast.Panel!, window).Min.Y >= Rect(banner.Panel!, window).Max.Y, "the toast does not stand under the banner");
        AssertApart(toast.Panel!, banner.Panel!, window);
    }

    private static void AssertApart(SceneObject panel, SceneObject other, Vector2 window)
    {
        var a = Rect(panel, window);
        var b = Rect(other, window);
        // Rectangles overlap only if they do so on both axes. The comparisons are strict, so a
        // panel ending at 90 and another starting at 90 count as apart.
        Assert.False(a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y, $"at {window} '{panel.Name}' {a} lies over '{other.Name}' {b}");
    }

    /// <summary>The line on the panel fits its text's rectangle, in letters grown with the layout's scale.</summary>
    private static void AssertFits(FontMetrics font, SceneObject panel, Vector2 window)
    {
        var text = panel.GetChild(0);
        var area = Rect(text, window);
        var line = text.Get<UiText>()!.Text;
        // Scales the letters by drawn height over authored height: a size of 24 in a rectangle
        // authored 40 high and drawn 60 high is measured at 36. The authored height must not be
        // zero.
        var size = text.Get<UiText>()!.FontSize * area.Size.Y / text.Get<UiRect>()!.Size.Y;
        Assert.True(font.Width(line, size) <= area.Size.X, $"at {window} '{line}' does not fit {area.Size.X}");
    }

    private static ScreenRect Rect(SceneObject node, Vector2 window) =>
        node.Get<UiRect>()!.ScreenRectFor(window);
}
