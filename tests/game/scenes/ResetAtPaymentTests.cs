using Fernhollow.Game.Tests.Support;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Scenes;

/// <summary>
/// A reset confirmed in any frame near an income payment, the frame it falls due included: the
/// fresh game starts from exactly the store that a first start leaves, whatever the old game was
/// still paying.
/// </summary>
public sealed class ResetAtPaymentTests
{
    /// <summary>The frames at 50 a second in which the confirmation lands: the facility pays at 1 s, the classic game at 2 s.</summary>
    public static TheoryData<string, int> ConfirmFrames()
    {
        var cases = new TheoryData<string, int>();
        for (var frame = 46; frame <= 55; frame++)
        {
            cases.Add(FacilityScene.Name, frame);
            cases.Add(ClassicScene.Name, frame + 50);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(ConfirmFrames))]
    public void TheFreshGameStartsFromTheDefaultsWhicheverFrameTheResetIsConfirmedIn(string scene, int confirmFrame)
    {
        var game = Start(scene, GameHarness.Stored(("balance", 5000), ("buyHappyCount", 3), ("roomsOpened", 3), ("balanceCurrent", 5000), ("happyCurrent", 3)));
        var old = game.Stage;

        // The question shows after one click of two frames; the confirmation's release is the fourth frame.
        game.Frames(confirmFrame - 4);
        game.Click(old.FindAction(ConfirmedReset.Action)!);
        game.Click(old.FindAction(ConfirmedReset.Action + GameScenes.ConfirmSuffix)!);

        Assert.NotSame(old, game.Stage);
        Assert.Equal(Entries(Start(scene)), Entries(game));
    }

    private static GameHarness Start(string scene, Action<Platform.Settings.ISettingsStore>? saved = null) =>
        scene == FacilityScene.Name ? GameHarness.Facility(saved: saved) : GameHarness.Classic(saved);

    private static List<string> Entries(GameHarness game) => [.. game.Settings.SortedEntries().Select(e => e.ToString())];
}
