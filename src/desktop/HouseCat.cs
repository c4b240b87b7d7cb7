using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// The home's cat in the common room: it sleeps curled along the armchair's back, jumps down, wanders to sit by the
/// radiogram, under the budgie's cage and on the front rug, and goes back to its chair, round and round on
/// the frame clock. Drawn only; nothing of the game sees it. Where motion is reduced it stays asleep, still.
/// </summary>
internal static class HouseCat
{
    private enum Pose
    {
        Curled,
        Sitting,
        Walking,
        Leaping,
    }

    private static readonly Color Fur = new(214, 146, 86, 255);
    private static readonly Color Chest = new(244, 222, 190, 255);
    private static readonly Color Stripe = new(176, 108, 60, 255);
    private static readonly Color Shadow = new(60, 44, 40, 60);

    // Along the top of the armchair's back, where the view sees it over the chair.
    private static readonly Vector3 Chair = new(0f, 1.1f, 0.16f);
    private static readonly Vector3 Foot = new(-0.8f, 0f, -0.3f);
    private static readonly Vector3 Radiogram = new(3.7f, 0f, 1.0f);
    private static readonly Vector3 Cage = new(-3.2f, 0f, -0.5f);
    private static readonly Vector3 Rug = new(0.6f, 0f, -2.0f);

    // The round in room coordinates: each leg's pose, where it starts and ends, its seconds, and which way a sitting cat looks.
    private static readonly (Pose Pose, Vector3 From, Vector3 To, float Seconds, float Facing)[] Legs =
    [
        (Pose.Curled, Chair, Chair, 16f, 0f), (Pose.Leaping, Chair, Foot, 0.8f, 0f), (Pose.Walking, Foot, Radiogram, 5f, 0f),
        (Pose.Sitting, Radiogram, Radiogram, 6f, 0f), (Pose.Walking, Radiogram, Cage, 10f, 0f), (Pose.Sitting, Cage, Cage, 8f, 2.5f),
        (Pose.Walking, Cage, Rug, 6f, 0f), (Pose.Sitting, Rug, Rug, 6f, -1.7f), (Pose.Walking, Rug, Foot, 3.2f, 0f), (Pose.Leaping, Foot, Chair, 0.8f, 0f),
    ];

    private static readonly float Round = Total();

    public static void Draw(SoftPools pools, Fernhollow.Platform.Scene.SceneObject room, float seconds)
    {
        if (Motion.Reduced)
        {
            Curled(pools, room, Chair, Legs[0].Facing, 0f);
            return;
        }

        var t = seconds % Round;
        var leg = 0;
        while (t > Legs[leg].Seconds && leg < Legs.Length - 1)
        {
            t -= Legs[leg].Seconds;
            leg++;
        }

        var (pose, from, to, length, facing) = Legs[leg];
        var share = Math.Clamp(t / length, 0f, 1f);
        var at = Vector3.Lerp(from, to, share);
        var heading = MathF.Atan2(-(to.Z - from.Z), to.X - from.X);
        switch (pose)
        {
            case Pose.Curled:
                Curled(pools, room, at, facing, seconds);
                break;
            case Pose.Sitting:
                Sitting(pools, room, at, facing, seconds);
                break;
            default:
                at.Y += pose == Pose.Leaping ? 0.25f * MathF.Sin(MathF.PI * share) : 0f;
                Walking(pools, room, at, heading, pose == Pose.Walking ? seconds * 9f : 0f);
                break;
        }
    }

    private static float Total()
    {
        var total = 0f;
        foreach (var leg in Legs)
        {
            total += leg.Seconds;
        }

        return total;
    }

    // Nose to tail, its flank rising and falling with slow breaths.
    private static void Curled(SoftPools pools, Fernhollow.Platform.Scene.SceneObject room, Vector3 at, float facing, float seconds)
    {
        var breath = Motion.Reduced ? 0f : 0.5f + (0.5f * MathF.Sin(seconds * 2.2f));
        var flank = 0.13f + (0.02f * breath);
        var turn = Turn(facing);
        var foot = room.TransformPoint(at);
        Part(foot, turn, new Vector3(0f, flank / 2f, 0f), new Vector3(0.38f, flank, 0.2f), Fur);
        Part(foot, turn, new Vector3(-0.02f, flank + 0.002f, 0f), new Vector3(0.06f, 0.004f, 0.18f), Stripe);
        Part(foot, turn, new Vector3(0.17f, 0.1f, -0.04f), new Vector3(0.15f, 0.12f, 0.13f), Fur);
        Ears(foot, turn, new Vector3(0.17f, 0.18f, -0.04f));
        Part(foot, turn, new Vector3(-0.02f, 0.05f, -0.11f), new Vector3(0.32f, 0.05f, 0.05f), Stripe);
        pools.Add(foot with { Y = foot.Y + 0.01f }, new Vector2(0.24f, 0.2f), Shadow);
    }

    // Upright on its haunches, looking about, its tail sweeping the floor.
    private static void Sitting(SoftPools pools, Fernhollow.Platform.Scene.SceneObject room, Vector3 at, float facing, float seconds)
    {
        var turn = Turn(facing + (0.25f * MathF.Sin(seconds * 0.7f)));
        var sweep = 0.05f * MathF.Sin(seconds * 2.6f);
        var foot = room.TransformPoint(at);
        Part(foot, turn, new Vector3(-0.03f, 0.13f, 0f), new Vector3(0.2f, 0.24f, 0.16f), Fur);
        Part(foot, turn, new Vector3(0.06f, 0.12f, 0f), new Vector3(0.04f, 0.16f, 0.1f), Chest);
        Part(foot, turn, new Vector3(0.04f, 0.31f, 0f), new Vector3(0.13f, 0.12f, 0.13f), Fur);
        Ears(foot, turn, new Vector3(0.04f, 0.39f, 0f));
        Part(foot, turn, new Vector3(-0.06f, 0.02f, 0.12f + sweep), new Vector3(0.26f, 0.04f, 0.05f), Stripe);
        pools.Add(foot with { Y = 0.012f }, new Vector2(0.2f, 0.14f), Shadow);
    }

    // On all fours, tail up; its legs swing in pairs as it walks, held mid-stride as it leaps.
    private static void Walking(SoftPools pools, Fernhollow.Platform.Scene.SceneObject room, Vector3 at, float heading, float stride)
    {
        var turn = Turn(heading);
        var foot = room.TransformPoint(at);
        var swing = 0.04f * MathF.Sin(stride);
        Part(foot, turn, new Vector3(0f, 0.2f, 0f), new Vector3(0.38f, 0.13f, 0.15f), Fur);
        Part(foot, turn, new Vector3(0f, 0.267f, 0f), new Vector3(0.08f, 0.004f, 0.14f), Stripe);
        Part(foot, turn, new Vector3(0.24f, 0.28f, 0f), new Vector3(0.14f, 0.12f, 0.13f), Fur);
        Ears(foot, turn, new Vector3(0.24f, 0.36f, 0f));
        Part(foot, turn, new Vector3(-0.22f, 0.34f, 0f), new Vector3(0.04f, 0.24f, 0.04f), Stripe);
        for (var side = -1; side <= 1; side += 2)
        {
            Part(foot, turn, new Vector3(0.13f + (side * swing), 0.07f, side * 0.05f), new Vector3(0.04f, 0.14f, 0.04f), Fur);
            Part(foot, turn, new Vector3(-0.13f - (side * swing), 0.07f, side * 0.05f), new Vector3(0.04f, 0.14f, 0.04f), Fur);
        }

        pools.Add(foot with { Y = 0.012f }, new Vector2(0.24f, 0.12f), Shadow);
    }

    private static void Ears(Vector3 foot, Quaternion turn, Vector3 between)
    {
        Part(foot, turn, between + new Vector3(0f, 0f, -0.04f), new Vector3(0.04f, 0.05f, 0.04f), Fur);
        Part(foot, turn, between + new Vector3(0f, 0f, 0.04f), new Vector3(0.04f, 0.05f, 0.04f), Fur);
    }

    // A turn about the upright in the cat's own frame, its nose along +X.
    private static Quaternion Turn(float angle) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);

    private static void Part(Vector3 foot, Quaternion turn, Vector3 offset, Vector3 size, Color colour) =>
        ShadedBox.Draw(WorldSpace.ToRender(foot + Vector3.Transform(offset, turn)), WorldSpace.ToRender(turn), size, colour);
}
