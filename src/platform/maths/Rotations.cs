using System.Numerics;

namespace Fernhollow.Platform.Maths;

/// <summary>
/// Rotation rules of the scene: left-handed, +Y up, +Z forward, +X right. Angles are in degrees.
/// </summary>
public static class Rotations
{
    /// <summary>The factor that saved tuning and the angle rule were written against.</summary>
    public const float DegreesPerRadian = 57.29578f;

    public const float RadiansPerDegree = MathF.PI / 180f;

    private const float SameRotationDot = 1f - 0.000001f;

    // Below this, a direction counts as straight up or down and world up no longer fixes its roll.
    private const float VerticalEpsilon = 1e-12f;

    // Beyond this, pitch is at ±90° and yaw and roll turn about the same axis.
    private const float GimbalLockSine = 0.99999f;

    /// <summary>
    /// The upright rotation whose forward is <paramref name="direction"/>: its right stays level and its
    /// up leans toward world up. The zero vector gives identity; straight up or down keeps right on +X.
    /// </summary>
    public static Quaternion Facing(Vector3 direction)
    {
        if (direction == Vector3.Zero)
        {
            return Quaternion.Identity;
        }

        var forward = Vector3.Normalize(direction);
        var level = Vector3.Cross(Vector3.UnitY, forward);
        var up = Vector3.Normalize(Vector3.Cross(forward, level.LengthSquared() < VerticalEpsilon ? Vector3.UnitX : level));
        var right = Vector3.Cross(up, forward);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>
    /// Turns <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxDegrees"/>,
    /// arriving exactly; a negative step turns nothing.
    /// </summary>
    public static Quaternion TurnToward(Quaternion from, Quaternion to, float maxDegrees)
    {
        var step = MathF.Max(maxDegrees, 0f);
        var angle = AngleBetween(from, to);
        return angle <= step ? to : Quaternion.Slerp(from, to, step / angle);
    }

    /// <summary>Component blend then normalise, the short way round: cheap, and close enough for easing.</summary>
    public static Quaternion Blend(Quaternion a, Quaternion b, float t)
    {
        if (Quaternion.Dot(a, b) < 0f)
        {
            b = -b;
        }

        return Quaternion.Normalize(a + ((b - a) * t));
    }

    /// <summary>
    /// Degrees between two rotations. Nearly equal ones count as exactly equal, so that a turn that
    /// has arrived stops instead of creeping by rounding noise.
    /// </summary>
    public static float AngleBetween(Quaternion a, Quaternion b)
    {
        var dot = Quaternion.Dot(a, b);
        if (dot > SameRotationDot)
        {
            return 0f;
        }

        return 2f * MathF.Acos(MathF.Min(MathF.Abs(dot), 1f)) * DegreesPerRadian;
    }

    /// <summary>From (pitch about X, yaw about Y, roll about Z) in degrees: roll first, then pitch, then yaw.</summary>
    public static Quaternion FromEulerDegrees(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * RadiansPerDegree, degrees.X * RadiansPerDegree, degrees.Z * RadiansPerDegree);

    /// <summary>
    /// The inverse of <see cref="FromEulerDegrees"/>: pitch in [-90, 90], yaw and roll in (-180, 180].
    /// At ±90° pitch roll is folded into yaw.
    /// </summary>
    public static Vector3 ToEulerDegrees(Quaternion rotation)
    {
        var (x, y, z, w) = (rotation.X, rotation.Y, rotation.Z, rotation.W);
        var pitchSine = Scalars.Clamp(2f * ((w * x) - (y * z)), -1f, 1f);
        var pitch = MathF.Asin(pitchSine);
        float yaw;
        float roll;
        if (MathF.Abs(pitchSine) > GimbalLockSine)
        {
            yaw = MathF.Atan2(-2f * ((x * z) - (w * y)), 1f - (2f * ((y * y) + (z * z))));
            roll = 0f;
        }
        else
        {
            yaw = MathF.Atan2(2f * ((x * z) + (w * y)), 1f - (2f * ((x * x) + (y * y))));
            roll = MathF.Atan2(2f * ((x * y) + (w * z)), 1f - (2f * ((x * x) + (z * z))));
        }

        return new Vector3(pitch, yaw, roll) * DegreesPerRadian;
    }
}
