/*
 * Checks the quaternion helpers: facing a direction, stepping toward a target, measuring angles,
 * blending and converting to and from Euler degrees. The tests rest on one convention, with +Z
 * forward, +Y up and +X to the right, and Euler vectors holding pitch, yaw and roll in that order.
 * Results are compared by the vectors they turn or the angle between them where one rotation can
 * be written in several ways.
 */
using System.Numerics;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Tests.Support;

namespace Fernhollow.Platform.Tests.Maths;

public sealed class RotationsTests
{
    private static readonly Quaternion QuarterTurnRight = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

    /// <summary>
    /// The rows pointing straight up or down, or within 1e-7 of it, leave no usable heading on the
    /// ground, yet must still give a unit rotation with a level right axis.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(-3f, 0.5f, 2f)]
    [InlineData(0.2f, -4f, -0.1f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0f, 7f, 0f)]
    [InlineData(1e-7f, 1f, 0f)]
    [InlineData(0f, -1f, 1e-7f)]
    public void FacingPointsForwardAlongTheDirectionAndStaysUpright(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);

        var rotation = Rotations.Facing(direction);

        Approx.Equal(Vector3.Normalize(direction), Vector3.Transform(Vector3.UnitZ, rotation));
        // Up may tip as far as the horizon, as it does when facing vertically, but never below it.
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitY, rotation), Vector3.UnitY) >= -1e-6f);
        Assert.Equal(0f, Vector3.Transform(Vector3.UnitX, rotation).Y, 4);
        Assert.Equal(1f, rotation.Length(), 4);
    }

    [Fact]
    public void FacingNothingIsIdentity() => Assert.Equal(Quaternion.Identity, Rotations.Facing(Vector3.Zero));

    /// <summary>
    /// A 90 degree turn in steps of 40 goes 40, 80, 90: three steps. A yaw of -170 is reached the
    /// short way, in 45, 90, 135 and 170.
    /// </summary>
    [Theory]
    [InlineData(90f, 40f, 3)]
    [InlineData(90f, 91f, 1)]
    [InlineData(100f, 30f, 4)]
    [InlineData(-170f, 45f, 4)]
    public void TurnTowardMovesByTheStepAndArrivesExactly(float targetYaw, float step, int expectedSteps)
    {
        var target = Rotations.FromEulerDegrees(new Vector3(0f, targetYaw, 0f));
        var current = Quaternion.Identity;
        var steps = 0;
        // Exact inequality is meant: the last step has to return the target itself, not a value
        // close to it. The cap of 100 ends the loop if it never does.
        while (current != target && steps < 100)
        {
            var next = Rotations.TurnToward(current, target, step);
            var moved = Rotations.AngleBetween(current, next);
            Assert.True(moved <= step + 1e-3f, $"step {steps} turned {moved}°");
            // Any step short of the target must use its full allowance; only the last may be
            // smaller.
            if (next != target)
            {
                Assert.Equal(step, moved, 2);
            }

            current = next;
            steps++;
        }

        Assert.Equal(expectedSteps, steps);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-10f)]
    public void TurnTowardByNothingStaysPutAndStillArrivesWhereItIs(float step)
    {
        // A negative step must not turn away from the target, so it counts as no movement.
        Assert.Equal(0f, Rotations.AngleBetween(Quaternion.Identity, Rotations.TurnToward(Quaternion.Identity, QuarterTurnRight, step)));
        Assert.Equal(Quaternion.Identity, Rotations.TurnToward(Quaternion.Identity, Quaternion.Identity, step));
    }

    [Theory]
    [InlineData(0.9999995f, 0f)]
    [InlineData(0.999998f, 0.2307f)]
    [InlineData(-0.999998f, 0.2307f)]
    [InlineData(0.70710677f, 90f)]
    [InlineData(0f, 180f)]
    // Only the signed dot meets the edge: the same rotation written with the other sign still measures its angle.
    [InlineData(-0.9999995f, 0.1119f)]
    public void AngleBetweenTreatsADotAboveOneLessAMillionthAsEqual(float dot, float expectedDegrees)
    {
        // A turn about Y whose dot with identity is exactly w. The angle is twice the arc cosine
        // of its size, so 0.70710677 gives 2 * 45 = 90 degrees, while 0.9999995 passes the edge
        // and gives 0.
        var other = new Quaternion(0f, MathF.Sqrt(1f - (dot * dot)), 0f, dot);

        Assert.Equal(expectedDegrees, Rotations.AngleBetween(Quaternion.Identity, other), 2);
    }

    [Fact]
    public void BlendTakesTheShortWayRound()
    {
        // The same quarter turn written with the opposite sign must not send the blend the long way.
        var halfway = Rotations.Blend(Quaternion.Identity, -QuarterTurnRight, 0.5f);

        // Half of the 90 degree turn; going the long way would have given half of 270, which is
        // 135.
        Assert.Equal(45f, Rotations.AngleBetween(Quaternion.Identity, halfway), 2);
        Assert.Equal(1f, halfway.Length(), 5);
    }

    /// <summary>
    /// Pitch stays within 89 degrees of level, as at 90 yaw and roll turn about the same axis and
    /// can't be told apart.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 120f, 0f)]
    [InlineData(0f, 0f, -75f)]
    [InlineData(20f, -135f, 40f)]
    [InlineData(-89f, 10f, 170f)]
    [InlineData(89f, 179f, -179f)]
    [InlineData(-45f, -30f, 60f)]
    public void EulerAnglesRoundTrip(float pitch, float yaw, float roll)
    {
        var degrees = new Vector3(pitch, yaw, roll);

        var back = Rotations.ToEulerDegrees(Rotations.FromEulerDegrees(degrees));

        Approx.Equal(degrees, back, 1e-3f);
    }

    [Theory]
    [InlineData(90f, 30f, 0f)]
    [InlineData(-90f, 0f, 45f)]
    public void EulerAnglesAtGimbalLockGiveTheSameRotation(float pitch, float yaw, float roll)
    {
        var rotation = Rotations.FromEulerDegrees(new Vector3(pitch, yaw, roll));

        var again = Rotations.FromEulerDegrees(Rotations.ToEulerDegrees(rotation));

        // Only the rotations are compared, because the angles that come back may split yaw and
        // roll differently.
        Assert.Equal(0f, Rotations.AngleBetween(rotation, again), 1);
    }

    [Fact]
    public void EulerAnglesApplyRollThenPitchThenYaw()
    {
        // Pitch before yaw: forward tips straight down and yaw then spins it in place.
        Approx.Equal(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Rotations.FromEulerDegrees(new Vector3(90f, 90f, 0f))));

        // Roll before yaw: up rolls onto -X and the quarter yaw right carries it to +Z.
        Approx.Equal(Vector3.UnitZ, Vector3.Transform(Vector3.UnitY, Rotations.FromEulerDegrees(new Vector3(0f, 90f, 90f))));
    }

    [Fact]
    public void PositiveYawTurnsRightAndPositivePitchLooksDown()
    {
        Approx.Equal(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Rotations.FromEulerDegrees(new Vector3(0f, 90f, 0f))));
        Approx.Equal(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Rotations.FromEulerDegrees(new Vector3(90f, 0f, 0f))));
    }
}
