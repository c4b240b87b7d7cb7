/*
 * Hovers over each purchase button of the classic game in a saved state and compares the tooltip's
 * reasons with the expected ones. Each case supplies stored numbers, from which GameHarness builds
 * the game, the action that finds the button, and the reasons, an empty list meaning that the
 * purchase can be made. The button's own state must agree with the tip, so the two cannot drift
 * apart.
 */
using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Ui;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Scenes;

/// <summary>The classic game's tooltips in each state its purchases can be refused in, and in one where they are not.</summary>
public sealed class ClassicTooltipTests
{
    /// <summary>
    /// Far above the dearest price in the cases, the win's 20000, so money is never the reason
    /// where this is used.
    /// </summary>
    private const int Plenty = 1_000_000;

    /// <summary>The first room opens with 1 of its pieces and 1 of its 2 residents.</summary>
    public static TheoryData<string, string, (string, int)[], string[]> Cases => new()
    {
        { "happiness, too little money", "happy", [("balanceCurrent", 40)], ["$50 more needed"] },
        { "furniture, too little money", "furniture", [("balanceCurrent", 4)], ["$6 more needed"] },
        { "resident, too little money", "resident", [("balanceCurrent", 150)], ["$50 more needed"] },
        { "furniture, the room has it all", "furniture", [("balanceCurrent", Plenty), ("InterierIsFinish", 1)], ["The rose room has all its furniture"] },
        { "resident, the room has them all", "resident", [("balanceCurrent", Plenty), ("oldmanCountRoom1", 2)], ["The rose room has all its residents (2 of 2)"] },
        { "next room, the first room unfinished", "room", [("balanceCurrent", Plenty)], ["First complete the rose room: 5 more pieces and 1 more resident"] },
        { "next room, complete but too little money", "room", [("balanceCurrent", 9000), ("InterierIsFinish", 1), ("OldmanIsFinish", 1), ("oldmanCountRoom1", 2)], ["$1000 more needed"] },
        { "the win, too little money", "room", [("balanceCurrent", 0), ("currentRoomIndex", 1), ("finish", 1), ("InterierIsFinish", 1), ("OldmanIsFinish", 1)], ["$20000 more needed"] },
        { "the win, the second room unfinished", "room", [("balanceCurrent", Plenty), ("currentRoomIndex", 1), ("finish", 1), ("OldmanIsFinish", 1)], ["First complete the day room: 5 more pieces"] },
        { "the win", "room", [("balanceCurrent", Plenty), ("currentRoomIndex", 1), ("finish", 1), ("InterierIsFinish", 1), ("OldmanIsFinish", 1)], [] },
        { "happiness, affordable", "happy", [("balanceCurrent", Plenty)], [] },
    };

    /// <summary>
    /// A missing sum is the price less the balance: happiness with 40 in hand lacks $50, so it
    /// costs 90.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void EachPurchaseSaysWhyItCannotBeMadeNowOrNothingWhenItCan(string state, string action, (string, int)[] saved, string[] reasons)
    {
        var game = GameHarness.Classic(GameHarness.Stored(saved));
        game.Frame();
        var tips = game.The<Tooltips>();
        var target = game.Stage.FindAction(action)!;

        // The pointer's position is worked out for a window of 1280 × 720.
        game.PointAt(target.Get<UiRect>()!.ScreenRectFor(new Vector2(1280f, 720f)).Centre);
        // The tip appears only after the pointer has rested for HoverSeconds; the extra 0.05
        // carries the run past that limit.
        game.Run(Tooltips.HoverSeconds + 0.05);

        Assert.Same(target, tips.ShownFor);
        // SequenceEqual also checks the order and number of reasons.
        Assert.True(reasons.SequenceEqual(tips.Shown!.Reasons), $"{state}: [{string.Join(" | ", tips.Shown.Reasons)}]");
        Assert.True(target.Get<UiButton>()!.Interactable == !tips.Shown.IsLocked, $"{state}: the button disagrees");
    }
}
