/*
 * Checks the short run of scales a HUD button goes through when it is clicked. Each test starts
 * from a facility that has already run for a second, clicks through the harness and looks at the
 * owner's LocalScale. Record advances the game frame by frame and notes each change with its time,
 * so the tests can check both the steps and their spacing. A finished pulse leaves z at 0, while
 * an untouched button keeps a scale of one on all axes.
 */
using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Ui;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Presentation;

public sealed class ButtonPulseTests
{
    /// <summary>
    /// The scales in order, the first already set in the frame of the click. Four gaps of a tenth
    /// of a second put the last at about 0.4 s, inside the 0.6 s that is recorded.
    /// </summary>
    private static readonly float[] Pulse = [0.85f, 1.1f, 0.95f, 1.05f, 1f];

    /// <summary>
    /// The room has one of its two pieces open and its one resident closed, so both of those
    /// buttons still have something to sell, and the balance is large.
    /// </summary>
    private readonly GameHarness game = GameHarness.Facility(FacilityTuning.Default, TestHomes.Rooms((2, 1), (2, 1)), GameHarness.Stored(("balance", 1_000_000), ("room0Interactives", 1), ("room0Characters", 0)));

    public ButtonPulseTests() => game.Run(1);

    [Theory]
    [InlineData(FacilityScene.HappyAction)]
    [InlineData(FacilityScene.FurnitureAction)]
    [InlineData(FacilityScene.ResidentAction)]
    [InlineData(FacilityScene.RoomAction)]
    public void AClickPulsesThatButtonOnlyAStepEveryTenthOfASecond(string action)
    {
        var buttons = Buttons();
        var clicked = game.Stage.FindAction(action)!;

        // The room is not complete, so the room button would not take the click otherwise.
        clicked.Get<UiButton>()!.Interactable = true;
        game.Click(clicked);
        var steps = Record(clicked, 0.6);

        Assert.Equal(Pulse, steps.Select(s => s.Scale.X));
        Assert.All(steps, s => Assert.Equal((s.Scale.X, 0f), (s.Scale.Y, s.Scale.Z)));
        // A step can only land on a frame, so a gap may run over a tenth of a second by up to one
        // frame. The 1e-6 absorbs rounding in the clock.
        Assert.All(steps.Zip(steps.Skip(1)), p => Assert.InRange(p.Second.Time - p.First.Time, 0.1 - 1e-6, 0.1 + GameHarness.FrameTime + 1e-6));
        Assert.All(buttons.Where(b => b.Owner != clicked), b => Assert.Equal(Vector3.One, b.Owner.LocalScale));
    }

    /// <summary>
    /// The second click comes about 0.2 s into the first pulse. The first still writes its closing
    /// 1 at about 0.4 s, and the second carries on to about 0.6 s, so a scale of 1 shows up before
    /// the last step.
    /// </summary>
    [Fact]
    public void TwoClicksInsideAPulseInterleaveAndTheButtonSettlesWhenTheLaterEnds()
    {
        var button = game.Stage.FindAction(FacilityScene.HappyAction)!;

        game.Click(button);
        game.Run(0.2);
        game.Click(button);
        var steps = Record(button, 0.8);

        Assert.Equal(0.85f, steps[0].Scale.X);
        Assert.Equal(new Vector3(1f, 1f, 0f), steps[^1].Scale);
        Assert.Contains(steps, s => s.Scale.X == 1f && s.Time < steps[^1].Time);
    }

    [Fact]
    public void AButtonThatIsNotInteractableDoesNotPulse()
    {
        var button = game.The<UIManager>().happyButton;
        button.Interactable = false;

        game.Click(button);
        game.Run(0.5);

        // Comparing z as well proves that no step ran at all, since a pulse that had run and
        // settled would leave z at 0.
        Assert.Equal(Vector3.One, button.Owner.LocalScale);
    }

    /// <summary>
    /// The steps are absolute scales, not factors of the current one, so (2, 3, 4) leaves no trace
    /// in the end.
    /// </summary>
    [Fact]
    public void APulseSettlesAtNormalSizeWhateverScaleItStartedFrom()
    {
        var button = game.The<UIManager>().roomButton;
        button.Owner.LocalScale = new Vector3(2f, 3f, 4f);
        button.Interactable = true;

        game.Click(button);
        game.Run(0.6);

        Assert.Equal(new Vector3(1f, 1f, 0f), button.Owner.LocalScale);
    }

    private UiButton[] Buttons()
    {
        var ui = game.The<UIManager>();
        return [ui.happyButton, ui.interactiveButton, ui.characterButton, ui.roomButton];
    }

    /// <summary>The button's scale each time it changes, from the frame of the click on.</summary>
    private List<(double Time, Vector3 Scale)> Record(Platform.Scene.SceneObject button, double seconds)
    {
        var steps = new List<(double Time, Vector3 Scale)> { (game.Clock.Time, button.LocalScale) };
        var end = game.Clock.Time + seconds;
        while (game.Clock.Time < end)
        {
            game.Frame();
            // Only the scale at the end of a frame is seen: two writes in one frame count as one
            // step, and a write of the same scale adds none.
            if (button.LocalScale != steps[^1].Scale)
            {
                steps.Add((game.Clock.Time, button.LocalScale));
            }
        }

        return steps;
    }
}
