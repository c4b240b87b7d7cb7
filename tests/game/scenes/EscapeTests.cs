/*
 * Opens each dialog as a player would, presses Esc again and again, and checks after each press
 * which dialog is left and whether game time runs. DialogViews starts the game and opens the view,
 * and AssertShows compares the stage with the full list of dialogs, so one that is wrongly left
 * open fails the test too. A second test reads the reset questions' text for the warning that both
 * games are wiped.
 */
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Scenes;

/// <summary>Esc over the dialogs of both games: one level a press, the topmost first.</summary>
public sealed class EscapeTests
{
    /// <summary>A view opened, then the one dialog shown after each Esc ("" for none).</summary>
    public static TheoryData<string, string, string[]> Presses => new()
    {
        { FacilityScene.Name, "ResetPanel", ["", "Menu", ""] },
        { FacilityScene.Name, "Confirm", ["Menu", ""] },
        { ClassicScene.Name, "ResetPanel", ["", "Menu", ""] },
        { ClassicScene.Name, "Confirm", ["Menu", ""] },
        { ClassicScene.Name, "WinPanel", ["", "Menu", ""] },
        { FacilityScene.Name, MilestonesScreen.DialogName, [StatisticsScreen.DialogName, "Menu", ""] },
        { ClassicScene.Name, MilestonesScreen.DialogName, [StatisticsScreen.DialogName, "Menu", ""] },
    };

    public static TheoryData<string, string> Questions => new()
    {
        { FacilityScene.Name, "ResetPanel" },
        { FacilityScene.Name, "Confirm" },
        { ClassicScene.Name, "ResetPanel" },
        { ClassicScene.Name, "Confirm" },
    };

    /// <summary>
    /// AssertShows joins the names of those found, so two shown at once give a string such as
    /// "MenuConfirm", which equals no single name. A dialog missing from this list would go
    /// unnoticed.
    /// </summary>
    private static readonly string[] Dialogs = ["Menu", "Confirm", "ResetPanel", "WinPanel", StatisticsScreen.DialogName, MilestonesScreen.DialogName];

    [Theory]
    [MemberData(nameof(Presses))]
    public void EscAnswersNoToTheTopmostQuestionOrClosesTheTopmostDialogOneLevelAPress(string game, string view, string[] afterEach)
    {
        // Both games' balances are set, since the view may belong to either; only the one of the
        // game under test is read at the end.
        var harness = DialogViews.Start(game, ("balance", 5000), ("balanceCurrent", 5000));
        DialogViews.Show(harness, view);
        AssertShows(harness, view);

        foreach (var expected in afterEach)
        {
            harness.Press(Key.Escape);
            AssertShows(harness, expected);
        }

        // A wipe would drop the balance below 5000. The upper bound leaves room for money gained
        // while the game runs between dialogs.
        Assert.InRange(harness.Settings.ReadInt(game == FacilityScene.Name ? "balance" : "balanceCurrent", 0), 5000, 6000);
    }

    [Theory]
    [MemberData(nameof(Questions))]
    public void EveryResetQuestionSaysThatBothGamesAreWiped(string game, string view)
    {
        var question = DialogViews.Show(DialogViews.Start(game), view);

        var said = string.Join(' ', Texts(question));

        Assert.Contains("both games", said, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Walks the whole subtree, parents before children. Nodes without text give null, which
    /// string.Join treats as empty.
    /// </summary>
    private static IEnumerable<string?> Texts(SceneObject node) => node.Children.SelectMany(Texts).Prepend(node.Get<UiText>()?.Text);

    /// <summary>Only that dialog shows; game time stands still while the menu or a question shows, and runs under a notice or nothing.</summary>
    private static void AssertShows(GameHarness harness, string view)
    {
        Assert.Equal(view, string.Concat(Dialogs.Where(d => harness.Stage.FindByName(d) is not null)));
        // Ten frames are enough to tell whether the clock moves; paused time must stay exactly
        // equal.
        var before = harness.Clock.Time;
        harness.Frames(10);
        // WinPanel and the empty view are left out, so under them time has to run and the session
        // must not be paused.
        var pauses = view is "Menu" or "Confirm" or "ResetPanel" or StatisticsScreen.DialogName or MilestonesScreen.DialogName;
        Assert.True(pauses == (harness.Clock.Time == before), $"with '{view}' shown game time {(pauses ? "ran" : "stood still")}");
        Assert.Equal(pauses, harness.Services.Session.Paused);
    }
}
