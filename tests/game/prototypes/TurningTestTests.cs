/*
 * Watches a test object at the origin turn from facing +Z toward its window. Turning builds both
 * objects and fills the two fields. The turn lives as a routine of the stage, so LiveCount tells
 * whether it is still going: 1 from the build on, 0 once the window is faced.
 */
using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Scene;
using Fernhollow.Prototypes;

namespace Fernhollow.Game.Tests.Prototypes;

public sealed class TurningTestTests
{
    private SceneObject turner = null!;
    private SceneObject window = null!;

    private GameHarness Turning(Vector3 windowAt) => new("turning", stage =>
    {
        window = stage.CreateObject("Window");
        window.Position = windowAt;
        turner = stage.CreateObject("Turner");
        turner.Add(new test { window = window });
    });

    [Fact]
    public void AnObjectThatFacesItsWindowAlreadyTurnsNotAtAllAndEndsAfterOneFrame()
    {
        var game = Turning(new Vector3(0f, 0f, 5f));
        Assert.Equal(1, game.Stage.Routines.LiveCount);

        game.Frame();

        Assert.Equal(0, game.Stage.Routines.LiveCount);
        Assert.Equal(Quaternion.Identity, turner.Rotation);
    }

    /// <summary>The window stands a quarter turn to the right and above: the turn is about the vertical only, five degrees a second.</summary>
    [Fact]
    public void AnObjectTurnsUprightAtFiveDegreesASecondUntilItFacesItsWindowAndDrawsALineToIt()
    {
        var game = Turning(new Vector3(5f, 2f, 0f));

        game.Run(1);
        Assert.InRange(Rotations.AngleBetween(Quaternion.Identity, turner.Rotation), 4.8f, 5.2f);
        Assert.True(Vector3.Distance(Vector3.UnitY, turner.Up) < 1e-5f, "stays upright");
        // The line ends at the window's true height, though the turn leaves that height out.
        var line = Assert.Single(game.Services.DebugLines.Lines.ToArray());
        Assert.Equal((Vector3.Zero, window.Position), (line.Start, line.End));
        // A quarter turn takes 90 / 5 = 18 seconds, and this brings the run to 18.5.
        game.Run(17.5);

        Assert.True(Vector3.Dot(turner.Forward, Vector3.UnitX) > 0.99999f);
        Assert.Equal(0, game.Stage.Routines.LiveCount);
    }

    [Fact]
    public void AWindowThatMovesWhileTheObjectTurnsIsFollowed()
    {
        var game = Turning(new Vector3(5f, 0f, 0f));
        game.Run(2);

        window.Position = new Vector3(-5f, 0f, 0f);
        // Two seconds turned the object 10 degrees toward +X, so -X lies 100 degrees back, 20
        // seconds of turning.
        game.Run(20);

        Assert.True(Vector3.Dot(turner.Forward, -Vector3.UnitX) > 0.99999f);
    }
}
