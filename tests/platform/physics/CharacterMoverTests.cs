/*
 * Moves a CharacterMover of radius 0.3 once against a long wall and checks where it ends, the
 * motion it reports and whether it was blocked.
 */
using System.Numerics;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Tests.Support;

namespace Fernhollow.Platform.Tests.Physics;

public sealed class CharacterMoverTests
{
    /// <summary>
    /// The wall's near face is at x = 4.9, so the centre stops at 4.9 - 0.3 = 4.6. Only the part of
    /// the motion into the wall is lost: asked for (2, 1) from x = 4, it makes (0.6, 1).
    /// </summary>
    [Theory]
    [InlineData("along a wall it meets at a slant", 2f, 1f, 4.6f, 1f, true)]
    [InlineData("straight at a wall", 3f, 0f, 4.6f, 0f, true)]
    [InlineData("away from a wall", -1f, 0.5f, 3f, 0.5f, false)]
    [InlineData("far in one go, not through the wall", 30f, 0f, 4.6f, 0f, true)]
    public void AMoverSlidesAlongWhatBlocksItAndReportsTheMotionMade(string _, float dx, float dz, float endX, float endZ, bool blocked)
    {
        CharacterMover mover = null!;
        var game = new Harness(stage =>
        {
            Home.Wall(stage, "wall", new Vector2(5f, -10f), new Vector2(5f, 10f));
            var runner = stage.CreateObject("runner");
            runner.Position = new Vector3(4f, 0f, 0f);
            mover = runner.Add(new CharacterMover { Radius = 0.3f });
        });
        var start = mover.Owner.Position;

        // The small rise of 0.1 must come through whole, blocked or not.
        var made = mover.Move(new Vector3(dx, 0.1f, dz));

        Approx.Equal(new Vector3(endX, 0.1f, endZ), mover.Owner.Position, 1e-3f);
        Approx.Equal(mover.Owner.Position - start, made);
        Assert.Equal(made, mover.LastMotion);
        Assert.Equal(blocked, mover.WasBlocked);
    }
}
