/*
 * Starts a game from a few stored numbers, brings up a control's tip by pointer, focus or press,
 * and compares its words, lock and place with what that state calls for. Most text checks go
 * through Hover and Rest, which wait out the hover delay, take the tip and move the pointer off
 * again, so that one game can be asked about several controls in turn. Tests about timing,
 * payments or window sizes drive the pointer themselves, because they need the tip to stay up or
 * the screen to have another size. Complete and Everything build stored states from the home's
 * plan.
 */
using System.Numerics;
using Fernhollow.Explanations;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;
using Fernhollow.Platform.Viewing;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Scenes;

/// <summary>The facility's tooltips: what each says in each state, that a rest of the pointer shows it, and where it stands.</summary>
public sealed class TooltipTests
{
    /// <summary>
    /// Enough that money is not among the reasons in the cases that use it, which leaves only the
    /// room's own state to explain a lock.
    /// </summary>
    private const int Plenty = 1_000_000;

    /// <summary>The Bedroom holds 5 pieces and 3 residents; a fresh game opens 2 and 1 of them.</summary>
    public static TheoryData<string, string, (string, int)[], string[]> Cases => new()
    {
        // Too little money: how much more.
        { "happiness, too little money", "happy", [("balance", 400)], ["$600 more needed"] },
        { "furniture, too little money", "furniture", [("balance", 15)], ["$25 more needed"] },
        { "resident, too little money", "resident", [("balance", 0)], ["$50 more needed"] },
        { "room, complete but too little money", "room", [.. Complete(0), ("balance", 100)], ["$400 more needed"] },

        // The current room not yet complete: what is left to open in it, by count and the next by name.
        { "room, pieces and residents left", "room", [("balance", Plenty)], ["First complete the Bedroom: 3 more pieces and 2 more residents", "Next to open: Wardrobe, Walter"] },
        { "room, only a piece left", "room", [("balance", Plenty), ("room0Interactives", 4), ("room0Characters", 3)], ["First complete the Bedroom: 1 more piece", "Next to open: Bed by the wall"] },
        { "room, only a resident left, and too little money", "room", [("balance", 10), ("room0Interactives", 5), ("room0Characters", 2)], ["First complete the Bedroom: 1 more resident", "Next to open: Edith", "$490 more needed"] },

        // Nothing left to buy.
        { "furniture, the room has it all", "furniture", [.. Complete(0), ("balance", Plenty)], ["The Bedroom has all its furniture"] },
        { "resident, the room has them all", "resident", [.. Complete(0), ("balance", Plenty)], ["The Bedroom has all its residents"] },
        { "room, every room open", "room", [.. Everything(), ("balance", Plenty)], ["Every room of the home is open"] },

        // Nothing in the way.
        { "happiness, affordable", "happy", [("balance", Plenty)], [] },
        { "furniture, affordable", "furniture", [("balance", Plenty)], [] },
        { "room, complete and affordable", "room", [.. Complete(0), ("balance", Plenty)], [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachPurchaseSaysWhyItCannotBeMadeNowOrNothingWhenItCan(string state, string action, (string, int)[] saved, string[] reasons)
    {
        var game = GameHarness.Facility(saved: GameHarness.Stored(saved));
        game.Frame();

        var tip = Hover(game, action);

        // Compares the reasons in order and in number, so an extra line fails as well; an empty
        // array demands that nothing stands in the way.
        Assert.True(reasons.SequenceEqual(tip.Reasons), $"{state}: [{string.Join(" | ", tip.Reasons)}]");
        var button = game.Stage.FindAction(action)!.Get<UiButton>()!;
        // The button and its tip must agree: a locked tip over a button that can be pressed, or
        // the reverse, fails here even when the words are right.
        Assert.True(button.Interactable == !tip.IsLocked, $"{state}: the button is {(button.Interactable ? "" : "not ")}interactable");
    }

    /// <summary>
    /// A piece takes three purchases to open and a resident one. With 0 furniture purchases made 3
    /// remain; with 2 made the coming one is the last, and the wording changes to "This purchase".
    /// </summary>
    [Theory]
    [InlineData("furniture", 0, "3 more purchases open the next piece: Wardrobe")]
    [InlineData("furniture", 2, "This purchase opens the next piece: Wardrobe")]
    [InlineData("resident", 0, "This purchase brings the next resident: Walter")]
    public void AnOpeningPurchaseSaysHowManyMoreOpenTheNextMemberAndWhich(string action, int bought, string line)
    {
        var game = GameHarness.Facility(saved: GameHarness.Stored(("balance", Plenty), ("buyInteractiveCount", bought)));
        game.Frame();

        Assert.Equal(line, Hover(game, action).Lines[0]);
    }

    /// <summary>The tip starts from the card's figure, each resident's pay from happiness after the purchase, and says what the purchase adds to the income.</summary>
    [Theory]
    [InlineData(0, 3, "Next +$1/s for each resident (now +$0/s)", "+$3/s more in all: income +$18/s (now +$15/s)")]
    [InlineData(2, 3, "Next +$3/s for each resident (now +$2/s)", "+$3/s more in all: income +$24/s (now +$21/s)")]
    [InlineData(4, 0, "Next +$5/s for each resident (now +$4/s)", "Nothing more until a resident moves in")]
    public void HappinessSaysWhatTheCardShowsAndWhatItAddsInAll(int bought, int residents, string first, string second)
    {
        // The tuning is set so that the sums are easy to follow: each resident earns 5 plus 1 per
        // happiness purchase. With 2 bought and 3 residents that is 7 x 3 = 21 now and 8 x 3 = 24
        // after the next. With no residents there is no income to add to, so the second line says
        // so instead.
        var game = GameHarness.Facility(
            FacilityTuning.Default with { AdditionMoney = 1, MoneyByTimerDefault = 5 },
            saved: GameHarness.Stored(("balance", Plenty), ("buyHappyCount", bought), ("room0Characters", residents)));
        game.Frame();

        var tip = Hover(game, "happy");

        Assert.Equal([first, second], tip.Lines);
        // The card and the tip must quote the same figure. The tip's line may go on after the
        // card's text, and capitals may differ.
        Assert.StartsWith(game.The<UIManager>().happyHintText.Text, tip.Lines[0], StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void TheBarsAndTheMultiplierExplainWhatTheyCount()
    {
        // One furniture purchase of three is already made, which gives the bar its "1 of 3", and
        // two residents give the pay line its count.
        var game = GameHarness.Facility(saved: GameHarness.Stored(("balance", Plenty), ("buyInteractiveCount", 1), ("room0Characters", 2)));
        game.Frame();
        var ui = game.The<UIManager>();

        Assert.Equal("1 of 3 purchases toward the next piece", Rest(game, ui.interactiveSlider.Owner).Lines[0]);
        Assert.Equal("2 residents earn $5/s each", Rest(game, ui.characterHintText.Owner).Lines[0]);
        Assert.Equal("Toward the next resident", Rest(game, ui.characterSlider.Owner).Heading);
    }

    /// <summary>A payment arriving while the tip shows: from the next frame on the words say what is still needed, not half a second later.</summary>
    [Fact]
    public void TheMoneyStillNeededFollowsTheBalanceFromTheFrameOfEachPayment()
    {
        // Furniture costs 40, so the tip starts at 25 still needed. The balance has to stay below
        // 40 through three payments, or there would be no shortage left to compare.
        var game = GameHarness.Facility(saved: GameHarness.Stored(("balance", 15)));
        game.Frame();
        var tips = game.The<Tooltips>();
        var manager = game.The<GameManager>();
        game.PointAt(Centre(game.Stage.FindAction("furniture")!));
        game.Run(Tooltips.HoverSeconds + 0.05);

        // Counts payments rather than frames, so the loop ends only as income arrives; the fresh
        // home's resident supplies it.
        for (var payments = 0; payments < 3;)
        {
            var before = manager.BalanceValue;
            game.Frame();
            if (manager.BalanceValue != before)
            {
                payments++;
                // The payment may land after the tip was written in the same frame, so one more
                // frame is allowed and no more.
                game.Frame();
                Assert.Equal([Say.Short(manager.BalanceValue, 40)!], tips.Shown!.Reasons);
            }
        }
    }

    /// <summary>A press on a locked purchase: the button shakes and comes back, and its reasons show at once, without the hover's wait.</summary>
    [Theory]
    [InlineData(FacilityScene.Name, "resident")]
    [InlineData(ClassicScene.Name, "happy")]
    public void ALockedButtonPressedShakesAndSaysWhyAtOnce(string scene, string action)
    {
        var game = scene == FacilityScene.Name
            ? GameHarness.Facility(saved: GameHarness.Stored(("balance", 0)))
            : GameHarness.Classic(GameHarness.Stored(("balanceCurrent", 0)));
        game.Frame();
        var tips = game.The<Tooltips>();
        var button = game.Stage.FindAction(action)!;
        var rect = button.Get<UiRect>()!;
        // Taken before the click, as the place the shake must leave and then return to.
        var home = rect.Offset;
        Assert.False(button.Get<UiButton>()!.Interactable);

        game.Click(button);
        // Checked straight after the click with no further run, so a tip that waited for
        // HoverSeconds would fail.
        Assert.Same(button, tips.ShownFor);
        Assert.True(tips.Shown!.IsLocked);
        Assert.NotEqual(home, rect.Offset);

        game.Run(ButtonShake.Seconds);
        // Exact equality: a shake that left even a small remainder would let the button drift with
        // repeated presses.
        Assert.Equal(home, rect.Offset);
        Assert.Same(button, tips.ShownFor);
    }

    [Fact]
    public void ATipShowsOnlyAfterThePointerRestsAMomentAndGoesWhenItLeaves()
    {
        var game = GameHarness.Facility();
        game.Frame();
        var tips = game.The<Tooltips>();
        var room = game.Stage.FindAction("room")!;

        game.PointAt(Centre(room));
        // Stops 0.1 seconds short of the delay, where no tip may show yet; the 0.2 that follow end
        // 0.1 past it. The margins keep frame rounding from deciding the result.
        game.Run(Tooltips.HoverSeconds - 0.1);
        Assert.False(tips.IsShowing);
        game.Run(0.2);
        Assert.True(tips.IsShowing);
        Assert.Same(room, tips.ShownFor);

        game.PointAt(new Vector2(640f, 300f));
        game.Frame();
        Assert.False(tips.IsShowing);
    }

    [Fact]
    public void AFocusedControlShowsItsTipAtOnceWhileTheMenuHidesIt()
    {
        var game = GameHarness.Facility();
        game.Frame();
        var tips = game.The<Tooltips>();
        var room = game.Stage.FindAction("room")!;

        // Focus is set directly and the pointer is left alone, so the tip that appears one frame
        // later can come only from the focus.
        room.Get<Platform.Ui.UiButton>()!.Focused = true;
        game.Frame();
        Assert.Same(room, tips.ShownFor);

        game.Press(Platform.Input.Key.Escape);
        game.Frame();
        Assert.False(tips.IsShowing);
    }

    /// <summary>
    /// Pairs each of the two games with each of six window sizes, twelve cases in all.
    /// </summary>
    public static TheoryData<string, int, int> Windows()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var game in new[] { FacilityScene.Name, ClassicScene.Name })
        {
            foreach (var (width, height) in new[] { (800, 600), (1280, 720), (1920, 1080), (1024, 768), (2560, 1080), (900, 1600) })
            {
                data.Add(game, width, height);
            }
        }

        return data;
    }

    /// <summary>Each control's tip, in a state where each says the most, from the smallest window to wide and tall ones, in letters large enough to read.</summary>
    [SkippableTheory]
    [MemberData(nameof(Windows))]
    public void EveryTipStaysInsideTheWindowAndItsLinesFitThePanelAtAReadableSize(string scene, int width, int height)
    {
        var font = FontMetrics.Window;
        // Without the font the widths of the lines cannot be measured, so the case is skipped
        // rather than passed or failed.
        Skip.If(font is null, $"the window's font {FontMetrics.WindowFontPath} is not installed");
        var window = new Vector2(width, height);
        // In the facility this leaves one piece, one resident and most of the price missing, so
        // the room's tip carries all three of its reason lines.
        var game = scene == FacilityScene.Name
            ? GameHarness.Facility(saved: GameHarness.Stored(("balance", 10), ("room0Interactives", 4), ("room0Characters", 2)))
            : GameHarness.Classic(GameHarness.Stored(("balanceCurrent", 5)));
        // Camera and pointer must be given the same size before the first frame, or the pointer
        // would aim by one layout while the controls are placed by another.
        game.Stage.FindMainCamera()!.ViewportSize = window;
        game.Runtime.Pointer.ScreenSize = window;
        game.Frame();
        var tips = game.The<Tooltips>();
        // The purchase buttons stand straight on the HUD, and each bar on its button.
        var purchases = game.All<UiButton>().Select(b => b.Owner).Where(b => b.Parent?.Name == "HUD" && b.Name != "ResetButton");
        // Made into a list before the pointer moves, so the set of controls is fixed while tips
        // come and go. Hidden controls are left out because they cannot be hovered.
        var targets = purchases.Concat(game.All<UiSlider>().Select(s => s.Owner)).Where(t => t.ActiveInScene).ToList();

        foreach (var target in targets)
        {
            game.PointAt(target.Get<UiRect>()!.ScreenRectFor(window).Centre);
            game.Run(Tooltips.HoverSeconds + 0.05);
            Assert.Same(target, tips.ShownFor);
            var panel = tips.Panel.Get<UiRect>()!.ScreenRectFor(window);
            Assert.True(panel.Min.X >= 0 && panel.Min.Y >= 0 && panel.Max.X <= width && panel.Max.Y <= height, $"at {window} the tip of {target.Name} lies at {panel}");
            // Only active children are measured, since a tip with fewer lines leaves the others
            // switched off.
            foreach (var line in tips.Panel.Children.Where(c => c.ActiveSelf).Select(c => (Text: c.Get<UiText>()!, Rect: c.Get<UiRect>()!.ScreenRectFor(window))))
            {
                var size = line.Text.FontSize * line.Rect.Size.Y / line.Text.Owner.Get<UiRect>()!.Size.Y;
                Assert.True(font.Width(line.Text.Text, size) <= line.Rect.Size.X, $"at {window}: '{line.Text.Text}' does not fit {line.Rect.Size.X}");
                Assert.True(size >= UiRect.SmallestLetters - 0.01f, $"at {window}: '{line.Text.Text}' is drawn {size} pixels high");
            }
        }

        // Guards against a filter that matches too little, which would let the loop pass having
        // tried hardly anything.
        Assert.True(targets.Count >= 6, $"only {targets.Count} controls were tried");
    }

    private static Tip Hover(GameHarness game, string action) => Rest(game, game.Stage.FindAction(action)!);

    /// <summary>
    /// Reads the tip before the pointer leaves, because leaving hides it. Moving to an empty spot
    /// and running a frame makes the next call start its wait afresh.
    /// </summary>
    private static Tip Rest(GameHarness game, SceneObject target)
    {
        var tips = game.The<Tooltips>();
        game.PointAt(Centre(target));
        game.Run(Tooltips.HoverSeconds + 0.05);
        Assert.Same(target, tips.ShownFor);
        var tip = tips.Shown!;
        game.PointAt(new Vector2(640f, 300f));
        game.Frame();
        return tip;
    }

    /// <summary>
    /// Holds for a 1280 x 720 screen only; the test over several window sizes works out its own
    /// centres.
    /// </summary>
    private static Vector2 Centre(SceneObject target) => target.Get<UiRect>()!.ScreenRectFor(new Vector2(1280f, 720f)).Centre;

    /// <summary>
    /// Takes the counts from the plan, so room 0 gives 5 for room0Interactives and 3 for
    /// room0Characters.
    /// </summary>
    private static (string, int)[] Complete(int room) =>
        [($"room{room}Interactives", HomePlan.Default.Rooms[room].Pieces.Count), ($"room{room}Characters", HomePlan.Default.Rooms[room].Residents.Count)];

    /// <summary>
    /// Stores the number of opened rooms as well as each room's contents, so that no room is left
    /// to buy.
    /// </summary>
    private static (string, int)[] Everything() =>
        [("roomsOpened", HomePlan.Default.Rooms.Count), .. Enumerable.Range(0, HomePlan.Default.Rooms.Count).SelectMany(Complete)];
}
