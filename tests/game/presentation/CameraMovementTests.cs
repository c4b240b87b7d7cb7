/*
 * Checks the two ways CameraMovement moves its camera: a drag while the pointer is held, and a
 * glide started by CameraMoveToTarget. A drag closes a fixed share of the remaining way each frame
 * and keeps to the bounds; a glide does the same at a slower rate, ignores the bounds and runs as
 * a stage routine. The tests therefore read Position for the movement and the stage's count of
 * live routines to tell whether a glide is still running.
 */
using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Viewing;

namespace Fernhollow.Game.Tests.Presentation;

/// <summary>
/// A camera looking along +z from (0, 0, −10), 10 units high on the screen: 72 pixels to a unit, and a
/// drag moves it in its own x/y plane. Bounds: x −5..5, y −5..5, z −10..−10.
/// </summary>
public sealed class CameraMovementTests
{
    private static readonly Vector2 Centre = ViewCamera.DefaultViewportSize / 2f;
    /// <summary>
    /// Turns world units into pixels. The y is negative because pixels count downwards: one unit up
    /// is 72 pixels less.
    /// </summary>
    private static readonly Vector2 Unit = new(72f, -72f);

    private readonly GameHarness game;
    private readonly CameraMovement camera;

    public CameraMovementTests()
    {
        CameraMovement? built = null;
        game = new GameHarness("camera", stage =>
        {
            var view = stage.CreateObject("Main Camera");
            view.LocalPosition = new Vector3(0f, 0f, -10f);
            view.Add(new ViewCamera { IsMain = true, OrthographicSize = 5f });
            built = view.Add(new CameraMovement { xMin = -5f, xMax = 5f, yMin = -5f, yMax = 5f, zMin = -10f, zMax = -10f });
        });
        camera = built!;
    }

    private Vector3 Position
    {
        get => camera.Owner.Position;
        set => camera.Owner.Position = value;
    }

    /// <summary>
    /// The camera moves against the pointer: (-3, 1) takes it to (3, -1). A pull of -20 would lead
    /// to x = 20 and stops at 5. The last row starts outside the bounds and is brought back to (5,
    /// -5) though the pointer never moves.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(1f, 2f, 0f, 0f, 1f, 2f)]
    [InlineData(0f, 0f, -3f, 1f, 3f, -1f)]
    [InlineData(0f, 0f, -20f, 0f, 5f, 0f)]
    [InlineData(2f, 0f, 0f, 20f, 2f, -5f)]
    [InlineData(8f, -9f, 0f, 0f, 5f, -5f)]
    public void ADragKeepsTheGrabbedPointUnderThePointerWithinTheBounds(float startX, float startY, float moveX, float moveY, float endX, float endY)
    {
        Position = new Vector3(startX, startY, -10f);
        game.PointAt(Centre);
        game.Hold();

        game.PointAt(Centre + (new Vector2(moveX, moveY) * Unit));
        // The camera only approaches its goal, so the test allows three seconds and compares with
        // a tolerance.
        game.Run(3);

        Assert.Equal(new Vector3(endX, endY, -10f), Position, Near);
        Assert.True(camera.Drag);
    }

    /// <summary>
    /// The camera starts beyond xMax, so holding still is enough to move it towards 5: 8 becomes
    /// 7.4 in the frame of the press, then 6.92. On release it stays at 6.92, still outside,
    /// because the bounds act only during a drag.
    /// </summary>
    [Fact]
    public void ADragFollowsAtTheDragRateAndStopsWithoutInertiaOnRelease()
    {
        Position = new Vector3(8f, 0f, -10f);
        game.PointAt(Centre);

        game.Hold();
        var first = Position;
        game.Frame();
        var second = Position;
        game.Release();
        var released = Position;
        game.Run(1);

        Assert.Equal(8f + ((5f - 8f) * 0.2f), first.X, 4);
        Assert.Equal(first.X + ((5f - first.X) * 0.2f), second.X, 4);
        Assert.Equal(second, released);
        Assert.Equal(released, Position);
        Assert.False(camera.Drag);
    }

    /// <summary>
    /// The y goes from 0 to 2 although the pointer asks for another value, while x still follows
    /// the drag to -1.
    /// </summary>
    [Fact]
    public void AnAxisWithEqualBoundsIsLockedThere()
    {
        camera.yMin = 2f;
        camera.yMax = 2f;
        game.PointAt(Centre);
        game.Hold();

        game.PointAt(Centre + (new Vector2(1f, 3f) * Unit));
        game.Run(3);

        Assert.Equal(new Vector3(-1f, 2f, -10f), Position, Near);
    }

    /// <summary>
    /// The offset (0.05, 0.05) is about 0.07 long, under the limit of 0.1, so the glide is over
    /// before its first step.
    /// </summary>
    [Fact]
    public void AGlideStartingWithinATenthOfItsTargetEndsAtOnceWithoutMoving()
    {
        var target = Position + new Vector3(0.05f, 0.05f, 0f);

        camera.CameraMoveToTarget(target);
        game.Frames(3);

        Assert.Equal(new Vector3(0f, 0f, -10f), Position);
        Assert.Equal(0, game.Stage.Routines.LiveCount);
    }

    [Fact]
    public void AGlideClosesAtTheGlideRateIgnoringTheBoundsAndComesToRestWithinATenth()
    {
        var target = new Vector3(20f, 0f, -10f);
        game.Frame();

        camera.CameraMoveToTarget(target);
        // The call itself takes the first step, before another frame runs: 20 * 0.06 = 1.2. The
        // next frame adds 18.8 * 0.06 and reaches 2.328, and x later passes the bound of 5.
        var atOnce = Position.X;
        game.Frame();
        var next = Position.X;
        game.Run(5);

        Assert.Equal(20f * 0.06f, atOnce, 4);
        Assert.Equal(atOnce + ((20f - atOnce) * 0.06f), next, 4);
        // The lower limit shows that the glide stops where it is and does not snap onto the
        // target.
        Assert.InRange(Vector3.Distance(target, Position), 1e-4f, 0.1f);
        Assert.Equal(0, game.Stage.Routines.LiveCount);
    }

    [Fact]
    public void ANewGlideEndsTheOneStillRunning()
    {
        var first = new Vector3(-30f, 0f, -10f);
        var second = new Vector3(30f, 10f, -10f);

        camera.CameraMoveToTarget(first);
        game.Frames(10);
        camera.CameraMoveToTarget(second);
        // Read before any more frames run, so the count shows that the second call itself ended
        // the first glide. Two live glides would pull the camera opposite ways.
        var running = game.Stage.Routines.LiveCount;
        game.Run(5);

        Assert.Equal(1, running);
        Assert.True(Vector3.Distance(second, Position) < 0.1f);
        Assert.Equal(0, game.Stage.Routines.LiveCount);
    }

    /// <summary>
    /// The drag pulls back to the grabbed point at 0 while the glide pulls towards 4, so the camera
    /// hangs between them. It never comes within 0.1 of the target, which keeps the routine alive
    /// until the release.
    /// </summary>
    [Fact]
    public void HoldingThePointerKeepsAGlideFromEndingAndOnReleaseItCarriesOn()
    {
        var target = new Vector3(4f, 0f, -10f);
        game.PointAt(Centre);
        game.Hold();

        camera.CameraMoveToTarget(target);
        game.Run(3);
        var held = Position;
        var stillGliding = game.Stage.Routines.LiveCount;
        game.Release();
        game.Run(3);

        Assert.InRange(held.X, 0.1f, 4f - 0.1f);
        Assert.Equal(1, stillGliding);
        Assert.True(Vector3.Distance(target, Position) < 0.1f);
    }

    private static readonly IEqualityComparer<Vector3> Near = new Tolerance();

    private sealed class Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 0.01f;

        /// <summary>
        /// Vectors that count as equal must share a hash, and nearby ones would hash differently,
        /// so all get the same.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
