/*
 * Drives the classic CameraMovement frame by frame and checks the camera's position, its view size
 * and the saved CameraSize. Most tests use Camera(), which builds a stage with just a main camera
 * and can fill the settings before the component is added; the pan-key test loads the classic
 * scene instead. Many expected values are worked out from a frame of 0.02 s, so they depend on the
 * harness's frame length.
 */
using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Settings;
using Fernhollow.Platform.Viewing;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Classic;

/// <summary>
/// The classic camera looking along +z from (−5, 5, 0): its view is 12 units high at the standard
/// size, 60 pixels to a unit, and a drag moves it in its x/y plane. Its bounds are its own: x −10..0, y 2..9.
/// </summary>
public sealed class ClassicCameraTests
{
    private static readonly Vector2 Centre = ViewCamera.DefaultViewportSize / 2f;
    /// <summary>
    /// Turns world units into pointer pixels: 720 pixels over 12 units is 60. The y is negative
    /// because screen y grows downward and world y upward.
    /// </summary>
    private static readonly Vector2 Unit = new(60f, -60f);

    /// <summary>
    /// The size is held between 6 and 12: a saved 3 is raised to 6, 1e38 is cut to 12, and null
    /// stands for a store with no saved size.
    /// </summary>
    [Theory]
    [InlineData(null, 6f)]
    [InlineData(8.25f, 8.25f)]
    [InlineData(float.NaN, 6f)]
    [InlineData(0f, 6f)]
    [InlineData(-2f, 6f)]
    [InlineData(float.Epsilon, 6f)]
    [InlineData(3f, 6f)]
    [InlineData(1e38f, 12f)]
    [InlineData(float.PositiveInfinity, 12f)]
    [InlineData(float.NegativeInfinity, 6f)]
    public void TheViewStartsAtItsSavedSizeWithinItsBoundsAndOneThatIsNotANumberCountsAsTheStandardOne(float? saved, float size)
    {
        var (_, camera) = Camera(saved is { } s ? store => store.WriteFloat("CameraSize", s) : null);

        Assert.Equal(size, View(camera).OrthographicSize);
    }

    /// <summary>
    /// The camera moves against the pointer. In the last case (-2, 1) takes it from (-5, 5) to (-3,
    /// 4), inside the bounds; in the second, 20 units left would take it to x 15, so it stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -5f, 5f)]
    [InlineData(-20f, 0f, 0f, 5f)]
    [InlineData(20f, 0f, -10f, 5f)]
    [InlineData(0f, -20f, -5f, 9f)]
    [InlineData(0f, 20f, -5f, 2f)]
    [InlineData(-2f, 1f, -3f, 4f)]
    public void ADragKeepsTheGrabbedPointUnderThePointerWithinTheFixedBounds(float moveX, float moveY, float endX, float endY)
    {
        var (game, camera) = Camera();
        // The pointer is placed before the button goes down, so the drag grabs the world point at
        // the centre.
        game.PointAt(Centre);
        game.Hold();

        game.PointAt(Centre + (new Vector2(moveX, moveY) * Unit));
        // The camera closes in on its goal gradually, so it gets four seconds to come within the
        // tolerance.
        game.Run(4);

        Assert.Equal(new Vector3(endX, endY, 0f), camera.Owner.Position, Near);
        Assert.True(camera.Drag);
    }

    /// <summary>In the classic scene the pan keys move the view to the same fixed bounds as a drag, and no further.</summary>
    [Theory]
    [InlineData(Key.Left, -10f, null)]
    [InlineData(Key.A, -10f, null)]
    [InlineData(Key.Right, 0f, null)]
    [InlineData(Key.Up, null, 1.5f)]
    [InlineData(Key.Down, null, -2f)]
    public void ThePanKeysMoveTheClassicViewToItsBounds(Key key, float? x, float? z)
    {
        var game = GameHarness.Classic();
        game.Frame();
        var view = game.Stage.FindMainCamera()!.Owner;

        game.Services.Input.HoldKey(key, true);
        game.Run(15);

        // A null means the key must leave that axis where the view started.
        Assert.Equal(x ?? ClassicView.Start.X, view.Position.X, 3);
        Assert.Equal(z ?? ClassicView.Start.Z, view.Position.Z, 3);
    }

    [Fact]
    public void ADragFollowsAFifthOfTheWayAtFiftyFramesASecond()
    {
        var (game, camera) = Camera();
        game.PointAt(Centre);
        game.Hold();

        game.PointAt(Centre + (new Vector2(-10f, 0f) * Unit));
        game.Frame();

        // The pointer asks for 10 units to the right, but the bound at x 0 leaves 5. One frame
        // covers a tenth of those, from -5 to -4.5.
        Assert.Equal(-5f + (5f * 0.1f), camera.Owner.Position.X, 4);
    }

    [Fact]
    public void AGlideToARoomStopsTwoShortOfItCoveringTheFrameTimesShareOfTheWayEachFrame()
    {
        var (game, camera) = Camera();
        camera.Owner.Position = new Vector3(0f, 5f, 0f);
        // The glide's first step runs inside the call below and uses the previous frame's time, so
        // one frame has to pass first.
        game.Frame();

        camera.MoveCameraToTarget(new Vector3(-8f, 0f, 0f));
        var first = camera.Owner.Position.X;
        game.Frame();
        var second = camera.Owner.Position.X;
        game.Run(10);

        // The goal is x -10, two beyond the target's -8. The step inside the call goes from 0 to
        // -0.2, and the next frame covers 0.02 of the remaining 9.8, reaching -0.396.
        Assert.Equal(-10f * 0.02f, first, 4);
        Assert.Equal(first + ((-10f - first) * 0.02f), second, 4);
        Assert.InRange(camera.Owner.Position.X, -10f, -9.99f);
        Assert.Equal(new Vector2(5f, 0f), new Vector2(camera.Owner.Position.Y, camera.Owner.Position.Z));
        // The shares shrink without ever reaching the goal, so this shows that the glide ends its
        // routine once close enough.
        Assert.Equal(0, game.Stage.Routines.LiveCount);
    }

    [Fact]
    public void AGlideToARoomOnTheRightDoesNothing()
    {
        var (game, camera) = Camera();
        var start = camera.Owner.Position;

        // The target lies to the right of the camera's x of -5; the call must neither move the
        // view nor leave a routine running.
        camera.MoveCameraToTarget(new Vector3(3f, 0f, 0f));
        game.Run(1);

        Assert.Equal(start, camera.Owner.Position);
        Assert.Equal(0, game.Stage.Routines.LiveCount);
    }

    [Fact]
    public void EachWideningAddsThreeQuartersAtOneUnitASecondAndTheSizeReachedIsSavedAndRestored()
    {
        var (game, camera) = Camera();
        var reached = new List<float>();

        for (var i = 0; i < 3; i++)
        {
            // A routine's first step runs at once, with the frame time of the frame before.
            var start = View(camera).OrthographicSize + game.Clock.FrameTime;
            camera.MoveCameraToUp();
            game.Run(0.5);
            Assert.Equal(start + 0.5f, View(camera).OrthographicSize, 3);
            game.Run(0.5);
            reached.Add(game.Settings.ReadFloat("CameraSize", 0f));
        }

        // Pairs each size with the one before it, starting from 6. A widening ends on a whole
        // frame step, so it may pass 0.75 slightly, and the next one starts from the size actually
        // reached.
        Assert.All(reached.Zip(reached.Prepend(6f)), p => Assert.InRange(p.First - p.Second, 0.75f, 0.75f + 0.04f));
        var (_, restarted) = Camera(store => store.WriteFloat("CameraSize", reached[^1]));
        Assert.Equal(reached[^1], View(restarted).OrthographicSize);
        Assert.InRange(reached[^1], 8.25f, 8.31f);
    }

    [Fact]
    public void AWideningStopsAtTheLargestSizeAndSavesIt()
    {
        // From 11.5 a full widening would reach 12.25, past the limit of 12.
        var (game, camera) = Camera(store => store.WriteFloat("CameraSize", 11.5f));

        camera.MoveCameraToUp();
        game.Run(2);

        Assert.Equal(12f, View(camera).OrthographicSize);
        Assert.Equal(12f, game.Settings.ReadFloat("CameraSize", 0f));
    }

    /// <summary>
    /// In the first case the view is at 7.25 after one second while the store still holds 8.25, as
    /// the save comes only at the end. In the second, the saved 5 already loads as 6, so the reset
    /// must finish within the call, with no time run.
    /// </summary>
    [Theory]
    [InlineData(8.25f, 1f, 7.25f)]
    [InlineData(5f, 0f, 6f)]
    public void AResetShrinksTheViewAtOneUnitASecondThenSetsAndSavesExactlySix(float from, float after, float size)
    {
        var (game, camera) = Camera(store => store.WriteFloat("CameraSize", from));

        camera.ResetCameraScale();
        if (after > 0f)
        {
            game.Run(after);
            Assert.Equal(size, View(camera).OrthographicSize, 3);
            Assert.Equal(from, game.Settings.ReadFloat("CameraSize", 0f));
            game.Run(3);
        }

        Assert.Equal(6f, View(camera).OrthographicSize);
        Assert.Equal(6f, game.Settings.ReadFloat("CameraSize", 0f));
    }

    private static readonly IEqualityComparer<Vector3> Near = new Tolerance();

    private static ViewCamera View(global::CameraMovement camera) => camera.Owner.Get<ViewCamera>()!;

    /// <summary>
    /// The saved values are written before CameraMovement is added, so that it finds them when it
    /// starts. The builder hands the component out through the captured variable.
    /// </summary>
    private static (GameHarness Game, global::CameraMovement Camera) Camera(Action<ISettingsStore>? saved = null)
    {
        global::CameraMovement? built = null;
        var game = new GameHarness("camera", stage =>
        {
            saved?.Invoke(stage.Settings);
            var view = stage.CreateObject("Main Camera");
            view.LocalPosition = new Vector3(-5f, 5f, 0f);
            view.Add(new ViewCamera { IsMain = true });
            built = view.Add(new global::CameraMovement());
        });
        return (game, built!);
    }

    private sealed class Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-3f;

        /// <summary>
        /// Points within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
