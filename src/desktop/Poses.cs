namespace Fernhollow.Desktop;

/// <summary>
/// The body states a resident plays, as poses over time. Time is in seconds of the state, so a
/// walk swings at a steady pace whatever length its clip was given.
/// </summary>
internal static class Poses
{
    private const float Seated = 0.42f;

    public static Pose Sample(string state, float seconds, float walkSpeed)
    {
        var stand = Pose.Standing;
        switch (state)
        {
            case "Walk":
                {
                    // Elderly steps: a short stride whose pace follows the walking speed.
                    var stride = Math.Clamp(walkSpeed, 0f, 2f) / 2f;
                    var swing = MathF.Sin(seconds * (4f + (3f * stride))) * (10f + (16f * stride));
                    return stand with { Lean = 8, LeftHip = swing, RightHip = -swing, LeftKnee = Math.Max(0, -swing) * 1.2f, RightKnee = Math.Max(0, swing) * 1.2f, LeftShoulder = -swing * 0.8f, RightShoulder = swing * 0.8f, Drop = MathF.Abs(swing) * 0.0015f };
                }

            case "Look":
                return stand with { HeadYaw = MathF.Sin(seconds * 1.3f) * 55f, HeadPitch = 5, LeftElbow = 25, RightElbow = 25 };
            case "Sleep":
                return stand with { Lie = 1, HeadPitch = -5, LeftShoulder = 0, RightShoulder = 0, LeftElbow = 5, RightElbow = 5, Spread = 10, Lean = 0, Sway = MathF.Sin(seconds * 0.8f) * 1.5f };
            case "Open":
                return stand with { LeftShoulder = 75, RightShoulder = 75, LeftElbow = 20, RightElbow = 20, Lean = 10, Spread = 18 };
            case "Drink":
                {
                    var sip = (MathF.Sin(seconds * 1.4f) + 1f) / 2f;
                    return stand with { RightShoulder = 30 + (25 * sip), RightElbow = 100 + (35 * sip), HeadPitch = -12 * sip, Cup = true };
                }

            case "TV":
                return Sitting() with { HeadPitch = -4, LeftElbow = 40, RightElbow = 40, LeftShoulder = 20, RightShoulder = 20, Sway = MathF.Sin(seconds * 0.5f) * 1.5f };
            case "PC":
            case "Use":
                {
                    var tap = MathF.Sin(seconds * 18f) * 5f;
                    return Sitting() with { Lean = 14, LeftShoulder = 45 + tap, RightShoulder = 45 - tap, LeftElbow = 70, RightElbow = 70, HeadPitch = 8 };
                }

            case "Dancing":
                {
                    var beat = MathF.Sin(seconds * 5.2f);
                    return stand with { Sway = beat * 9f, Drop = (1f - MathF.Abs(beat)) * 0.05f, LeftShoulder = 120 + (beat * 30), RightShoulder = 120 - (beat * 30), LeftElbow = 40, RightElbow = 40, Spread = 30, LeftHip = beat * 12, RightHip = -beat * 12, LeftKnee = 10, RightKnee = 10, HeadYaw = beat * 15 };
                }

            default:
                return stand with { Sway = MathF.Sin(seconds * 0.9f) * 1.2f };
        }
    }

    private static Pose Sitting() => Pose.Standing with { Drop = Seated, LeftHip = 88, RightHip = 88, LeftKnee = 88, RightKnee = 88, Lean = 2 };
}
