/*
 * Follows the classic game from a prepared store to its win and back to a fresh start. The tests
 * load one of the ClassicStates and click the next-room button, which sells the second room
 * earlier on and shows the win once both rooms are complete. From there they read the panel's
 * texts, the stage and the store. Starting over goes through a question panel of its own, so the
 * order of clicks matters: win, question, then answer.
 */
using Fernhollow.Explanations;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Settings;
using Fernhollow.Platform.Ui;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Classic;

/// <summary>The classic game's ending: what the next-room button's tip claims at each stage, the win panel's summary, and starting over from it.</summary>
public sealed class ClassicWinTests
{
    /// <summary>Per stage of the game: the tip's heading, and why the button cannot be used now.</summary>
    public static TheoryData<string, Action<ISettingsStore>, string, string[]> Stages => new()
    {
        { "first room, not complete", GameHarness.Stored(("balanceCurrent", 50_000)), "Next room: $10000", ["First complete the rose room: 5 more pieces and 1 more resident"] },
        { "first room complete", ClassicStates.FirstRoomComplete(50_000), "Next room: $10000", [] },
        { "second room bought, not complete", ClassicStates.SecondRoomBuilding(50_000), "Your win: complete the day room", ["First complete the day room: 5 more pieces and 2 more residents"] },
        { "both rooms complete, money short", ClassicStates.SecondRoomComplete(5_000), "Both rooms are complete", ["$15000 more needed"] },
        { "both rooms complete", ClassicStates.SecondRoomComplete(20_000), "Both rooms are complete", [] },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void TheNextRoomTipClaimsTheWinOnlyOnceBothRoomsAreComplete(string stage, Action<ISettingsStore> saved, string heading, string[] reasons)
    {
        var game = GameHarness.Classic(saved);
        game.Frame();

        var tip = new ClassicTips(game.The<GameController>()).NextRoom();

        Assert.Equal(heading, tip.Heading);
        // The reasons must match in number and order, so an empty array demands a tip without any.
        // The stage's name is there only for the failure message.
        Assert.True(reasons.SequenceEqual(tip.Reasons), $"{stage}: [{string.Join(" | ", tip.Reasons)}]");
        // Tip and button must agree: with 5,000 of the 20,000 in hand the tip names the missing
        // $15000 and the button cannot be pressed.
        Assert.Equal(tip.IsLocked, !game.The<UImanager>()._buyNextRoomBtn.Get<UiButton>()!.Interactable);
    }

    /// <summary>
    /// A won game restarted from the store play leaves: the cards as the game restores them (the
    /// furniture at "MAX"; the resident button disabled at its stored price, as a restart shows it),
    /// the next room's card clickable, and its click shows the win and charges nothing.
    /// </summary>
    [Fact]
    public void AGameWonInPlayRestartsWithItsCardsAndTheNextRoomsClickShowsTheWin()
    {
        var game = GameHarness.Classic(ClassicStates.WonByPlay(387_551));
        var ui = game.The<UImanager>();
        game.Frame();

        var next = ui._buyNextRoomBtn.Get<UiButton>()!;
        Assert.Equal(("23480", true), (ui._priceHappyText.Text, ui._buyHappyBtn.Interactable));
        Assert.Equal(("MAX", false), (ui._priceInterierText.Text, ui._buyInterierBtn.Interactable));
        // Disabled although 387,551 would cover the price: the store marks the residents as
        // finished, and that outweighs the money.
        Assert.Equal(("31003", false), (ui._priceOldmanText.Text, ui._buyOldmanBtn.Interactable));
        Assert.Equal(("20000", true), (ui._buyNextRoomBtn.GetChild(0).Get<UiText>()!.Text, next.Interactable));
        Assert.False(ui.winPanel.ActiveSelf);

        game.Click(ui._buyNextRoomBtn);

        Assert.True(ui.winPanel.ActiveSelf);
        Assert.Equal(5, game.All<GrandMan>().Count);
        // The button is labelled 20000, yet the balance stays whole, because the click shows the
        // win and buys nothing.
        Assert.Equal(387_551, game.Settings.ReadInt("balanceCurrent", 0));
    }

    [Fact]
    public void TheWinPanelSumsUpThisHomeFromItsStatisticsAsItShows()
    {
        var game = GameHarness.Classic(ClassicStates.SecondRoomComplete(20_000));
        var statistics = game.Services.Statistics;
        // 754 seconds are 12 minutes and 34 seconds, shown as 0:12:34. The statistics are written
        // before the click, as the panel reads them when it shows.
        statistics.WriteInt("home.secondsPlayed", 754);
        statistics.WriteInt("home.moneyEarned", 123_456);
        // A different amount under the wider key, so a panel that summed up all homes instead of
        // this one would show $999,999 and fail.
        statistics.WriteInt("all.moneyEarned", 999_999);
        var ui = game.The<UImanager>();

        game.Click(ui._buyNextRoomBtn);

        // The two button captions are filtered out; what remains must match in order as well as in
        // wording.
        Assert.Equal(
            ["Both rooms are complete!", "Time played: 0:12:34", "Money earned: $123,456", "Residents at home: 5"],
            Texts(ui.winPanel).Where(t => t is not ("Close" or "Start over")));
    }

    [Fact]
    public void StartOverAsksFirstNoGoesBackToTheWinAndYesEmptiesTheStore()
    {
        var game = GameHarness.Classic(ClassicStates.SecondRoomComplete(20_000));
        var ui = game.The<UImanager>();
        game.Click(ui._buyNextRoomBtn);

        game.Click(game.Stage.FindByName(ClassicWin.StartOverName)!);
        // The win gives way to the question, so only one of the two panels shows at a time.
        Assert.False(ui.winPanel.ActiveSelf);
        Assert.True(game.Stage.FindByName("StartOverPanel")!.ActiveSelf);
        game.Click(game.Stage.FindByName("StartOverCancel")!);
        Assert.True(ui.winPanel.ActiveSelf);
        // Saying no must leave the won game stored as it was.
        Assert.Equal(1, game.Settings.ReadInt(UImanager.FinishKey, 0));

        game.Click(game.Stage.FindByName(ClassicWin.StartOverName)!);
        game.Click(game.Stage.FindByName("StartOverConfirm")!);

        // Only the two keys that a fresh game writes as it starts remain; rooms, residents, prices
        // and the finish mark are gone.
        Assert.Equal(["balanceCurrent", "happyCurrent"], game.Settings.SortedEntries().Select(e => e.Key));
        // Looked up again, since ui was taken from the game before it started over.
        Assert.False(game.The<UImanager>().winPanel.ActiveSelf);
    }

    /// <summary>The greedy player presses the purchases' middles whatever shows: over the win they meet only its dim.</summary>
    [Fact]
    public void WhileTheWinShowsAPressMeantForAPurchaseMeetsOnlyTheDim()
    {
        var game = GameHarness.Classic(ClassicStates.SecondRoomComplete(20_000));
        var ui = game.The<UImanager>();
        game.Click(ui._buyNextRoomBtn);

        // Each press lands where that purchase's button lies, and the win panel covers it.
        foreach (var action in new[] { ClassicScene.HappyAction, ClassicScene.FurnitureAction, ClassicScene.ResidentAction, ClassicScene.RoomAction })
        {
            game.Click(game.Stage.FindAction(action)!);
        }

        Assert.True(ui.winPanel.ActiveSelf);
        // Shows that none of the presses fell on Start over either, which would have brought up
        // its question.
        Assert.Null(game.Stage.FindByName("StartOverPanel"));
        Assert.Equal(20_000, game.Settings.ReadInt("balanceCurrent", 0));
    }

    /// <summary>
    /// Walks the tree depth first, a node's own text before its children's. A node without text
    /// gives an empty string, which the filter drops; hidden nodes are read too.
    /// </summary>
    private static IEnumerable<string> Texts(SceneObject node) =>
        node.Children.SelectMany(Texts).Prepend(node.Get<UiText>()?.Text ?? "").Where(t => t.Length > 0);
}
