using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Draws an elderly resident as a jointed figure of lit boxes, feet at its position, facing its
/// forward axis, posed by a <see cref="Pose"/>.
/// </summary>
internal static class FigurePainter
{
    private const float HipHeight = 0.85f;
    private const float LyingHipHeight = 0.62f;
    private const float UpperLeg = 0.43f;
    private const float LowerLeg = 0.4f;
    private const float UpperArm = 0.29f;
    private const float Forearm = 0.27f;
    private static readonly Color CupColour = new(250, 250, 245, 255);

    public static void Draw(Vector3 position, Quaternion rotation, float scale, in Pose pose, in FigureLook look)
    {
        var body = rotation * Turn(Vector3.UnitZ, pose.Sway) * Turn(Vector3.UnitX, -90f * pose.Lie);
        var hipHeight = float.Lerp(HipHeight - pose.Drop, LyingHipHeight, pose.Lie);
        var frame = new Frame(position + Vector3.Transform(new Vector3(0, hipHeight * scale, 0), rotation), body, scale);

        Leg(frame, -0.1f, pose.LeftHip, pose.LeftKnee, look);
        Leg(frame, 0.1f, pose.RightHip, pose.RightKnee, look);

        var torso = Turn(Vector3.UnitX, pose.Lean);
        frame.Part(Vector3.Zero, torso, new Vector3(0, 0.27f, 0), new Vector3(0.38f, 0.56f, 0.24f), look.Top);
        frame.Part(Vector3.Zero, torso, new Vector3(0, 0.03f, 0), new Vector3(0.36f, 0.14f, 0.23f), look.Bottom);

        Arm(frame, torso, -1, pose.LeftShoulder, pose.LeftElbow, pose.Spread, look, cup: false);
        Arm(frame, torso, 1, pose.RightShoulder, pose.RightElbow, pose.Spread, look, pose.Cup);

        var neck = Vector3.Transform(new Vector3(0, 0.56f, 0), torso);
        var head = torso * Turn(Vector3.UnitY, pose.HeadYaw) * Turn(Vector3.UnitX, pose.HeadPitch);
        frame.Part(neck, head, new Vector3(0, 0.14f, 0.01f), new Vector3(0.21f, 0.24f, 0.22f), look.Skin);
        frame.Part(neck, head, new Vector3(0, 0.25f, -0.02f), new Vector3(0.23f, 0.07f, 0.24f), look.Hair);
        frame.Part(neck, head, new Vector3(0, 0.15f, -0.11f), new Vector3(0.23f, 0.17f, 0.05f), look.Hair);
        frame.Part(neck, head, new Vector3(0, 0.12f, 0.12f), new Vector3(0.04f, 0.05f, 0.04f), Colours.Lit(look.Skin, 0.9f));
    }

    private static void Leg(in Frame frame, float side, float hip, float knee, in FigureLook look)
    {
        var pivot = new Vector3(side, 0, 0);
        var upper = Turn(Vector3.UnitX, -hip);
        frame.Part(pivot, upper, new Vector3(0, -UpperLeg / 2, 0), new Vector3(0.14f, UpperLeg, 0.15f), look.Bottom);
        var kneePoint = pivot + Vector3.Transform(new Vector3(0, -UpperLeg, 0), upper);
        var lower = upper * Turn(Vector3.UnitX, knee);
        frame.Part(kneePoint, lower, new Vector3(0, -LowerLeg / 2, 0), new Vector3(0.12f, LowerLeg, 0.13f), look.Bottom);
        frame.Part(kneePoint, lower, new Vector3(0, -LowerLeg + 0.03f, 0.05f), new Vector3(0.13f, 0.07f, 0.24f), look.Shoes);
    }

    private static void Arm(in Frame frame, Quaternion torso, int side, float shoulder, float elbow, float spread, in FigureLook look, bool cup)
    {
        var pivot = Vector3.Transform(new Vector3(0.24f * side, 0.5f, 0), torso);
        var upper = torso * Turn(Vector3.UnitZ, spread * side) * Turn(Vector3.UnitX, -shoulder);
        frame.Part(pivot, upper, new Vector3(0, -UpperArm / 2, 0), new Vector3(0.1f, UpperArm, 0.11f), look.Top);
        var elbowPoint = pivot + Vector3.Transform(new Vector3(0, -UpperArm, 0), upper);
        var lower = upper * Turn(Vector3.UnitX, -elbow);
        frame.Part(elbowPoint, lower, new Vector3(0, -Forearm / 2, 0), new Vector3(0.09f, Forearm, 0.1f), look.Skin);
        if (cup)
        {
            frame.Part(elbowPoint, lower, new Vector3(0, -Forearm - 0.03f, 0.05f), new Vector3(0.08f, 0.1f, 0.08f), CupColour);
        }
    }

    private static Quaternion Turn(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * (MathF.PI / 180f));

    /// <summary>The body's frame in the world: parts are given by a pivot and a rotation within it.</summary>
    private readonly record struct Frame(Vector3 Origin, Quaternion Rotation, float Scale)
    {
        public void Part(Vector3 pivot, Quaternion local, Vector3 offset, Vector3 size, Color colour)
        {
            var centre = Origin + Vector3.Transform((pivot + Vector3.Transform(offset, local)) * Scale, Rotation);
            ShadedBox.Draw(WorldSpace.ToRender(centre), WorldSpace.ToRender(Rotation * local), size * Scale, colour);
        }
    }
}
