namespace Fernhollow.Desktop;

/// <summary>
/// The poses a resident's body shows, over time. Time is in seconds of the state, so a walk swings
/// at a steady pace whatever length its clip was given; the resident's seed sets where in its small
/// idle movements it is, so that residents standing side by side do not move as one.
/// </summary>
internal static class Poses
{
    private const float Seated = 0.42f;

    public static Pose Sample(BodyPose pose, float seconds, float walkSpeed, in ResidentLook look)
    {
        var phase = (look.Seed % 628) / 100f;
        var stand = Pose.Standing with { Lean = 5f, HeadPitch = -3f };
        switch (pose)
        {
            case BodyPose.Walk:
                {
                    // Short, careful steps with a slight stoop; the pace follows the walking speed.
                    var stride = Math.Clamp(walkSpeed, 0f, 2f) / 2f;
                    var step = seconds * (4f + (3f * stride));
                    var swing = MathF.Sin(step) * (9f + (11f * stride));
                    var bob = (1f - MathF.Abs(MathF.Cos(step))) * 0.02f;
                    var arm = look.WalkingStick ? 28f + (swing * 0.3f) : swing * 0.7f;
                    return stand with
                    {
                        Lean = 11f,
                        HeadPitch = -9f,
                        LeftHip = swing,
                        RightHip = -swing,
                        LeftKnee = Math.Max(0, -swing) * 1.3f,
                        RightKnee = Math.Max(0, swing) * 1.3f,
                        LeftShoulder = -swing * 0.7f,
                        RightShoulder = arm,
                        RightElbow = look.WalkingStick ? 30f : 12f,
                        Drop = bob,
                        Sway = MathF.Sin(step * 0.5f) * 1.5f,
                    };
                }

            case BodyPose.Look:
                return stand with { HeadYaw = MathF.Sin((seconds * 1.3f) + phase) * 55f, HeadPitch = 5, LeftElbow = 25, RightElbow = 25 };
            case BodyPose.Sleep:
                // Propped on the pillows, so that the head rises clear of the covers toward the view.
                // The arms lie close along the body, so that the hands stay under the quilt.
                return stand with { Lie = 1, HeadPitch = -5, LeftShoulder = 0, RightShoulder = 0, LeftElbow = 5, RightElbow = 5, Spread = 3, Lean = 18, Sway = MathF.Sin(seconds * 0.8f) * 1.5f };
            case BodyPose.Open:
                return stand with { LeftShoulder = 75, RightShoulder = 75, LeftElbow = 20, RightElbow = 20, Lean = 10, Spread = 18 };
            case BodyPose.Drink:
                {
                    var sip = (MathF.Sin(seconds * 1.4f) + 1f) / 2f;
                    return stand with { RightShoulder = 30 + (25 * sip), RightElbow = 100 + (35 * sip), HeadPitch = -12 * sip, Cup = true };
                }

            case BodyPose.Watch:
                return Sitting() with { HeadPitch = -4, LeftElbow = 40, RightElbow = 40, LeftShoulder = 20, RightShoulder = 20, Sway = MathF.Sin(seconds * 0.5f) * 1.5f, HeadYaw = MathF.Sin((seconds * 0.3f) + phase) * 8f };
            case BodyPose.Type:
                {
                    var tap = MathF.Sin(seconds * 18f) * 5f;
                    return Sitting() with { Lean = 14, LeftShoulder = 45 + tap, RightShoulder = 45 - tap, LeftElbow = 70, RightElbow = 70, HeadPitch = 8 };
                }

            case BodyPose.Sit:
                // The elbows at the sides and the forearms down along the thighs, the hands resting halfway to the knees.
                return Sitting() with { HeadPitch = 4, LeftShoulder = -8, RightShoulder = -8, LeftElbow = 78, RightElbow = 78, Spread = -8, Sway = MathF.Sin((seconds * 0.5f) + phase) * 1.2f };
            case BodyPose.Dance:
                {
                    var beat = MathF.Sin(seconds * 5.2f);
                    return stand with { Sway = beat * 9f, Drop = (1f - MathF.Abs(beat)) * 0.05f, LeftShoulder = 120 + (beat * 30), RightShoulder = 120 - (beat * 30), LeftElbow = 40, RightElbow = 40, Spread = 30, LeftHip = beat * 12, RightHip = -beat * 12, LeftKnee = 10, RightKnee = 10, HeadYaw = beat * 15 };
                }

            default:
                {
                    // Standing about: a slow sway, breathing, and now and then a glance aside.
                    var t = seconds + phase;
                    var glance = MathF.Max(0f, MathF.Sin(t * 0.45f) - 0.6f) * 2.5f;
                    return stand with
                    {
                        Sway = MathF.Sin(t * 0.9f) * 1.4f,
                        Drop = (MathF.Sin(t * 1.7f) + 1f) * 0.006f,
                        HeadYaw = glance * 35f * MathF.Sign(MathF.Sin(t * 0.13f) + 0.01f),
                        RightShoulder = look.WalkingStick ? 18f : 0f,
                        RightElbow = look.WalkingStick ? 25f : 10f,
                    };
                }
        }
    }

    private static Pose Sitting() => Pose.Standing with { Drop = Seated, LeftHip = 88, RightHip = 88, LeftKnee = 88, RightKnee = 88, Lean = 2 };
}
