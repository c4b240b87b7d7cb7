namespace Fernhollow.Desktop;

/// <summary>
/// A resident's body pose as joint angles in degrees (positive swings a limb forward) plus how
/// far the whole body is lowered, lying, leaning and swaying. Poses blend linearly, which is what
/// the body controller's cross-fades ask for.
/// </summary>
internal readonly record struct Pose(
    float Drop,
    float Lie,
    float Lean,
    float Sway,
    float HeadYaw,
    float HeadPitch,
    float LeftShoulder,
    float RightShoulder,
    float LeftElbow,
    float RightElbow,
    float Spread,
    float LeftHip,
    float RightHip,
    float LeftKnee,
    float RightKnee,
    bool Cup)
{
    public static Pose Standing => new(0, 0, 4, 0, 0, 0, 0, 0, 10, 10, 6, 0, 0, 0, 0, false);

    public static Pose Blend(Pose a, Pose b, float t) => new(
        L(a.Drop, b.Drop, t),
        L(a.Lie, b.Lie, t),
        L(a.Lean, b.Lean, t),
        L(a.Sway, b.Sway, t),
        L(a.HeadYaw, b.HeadYaw, t),
        L(a.HeadPitch, b.HeadPitch, t),
        L(a.LeftShoulder, b.LeftShoulder, t),
        L(a.RightShoulder, b.RightShoulder, t),
        L(a.LeftElbow, b.LeftElbow, t),
        L(a.RightElbow, b.RightElbow, t),
        L(a.Spread, b.Spread, t),
        L(a.LeftHip, b.LeftHip, t),
        L(a.RightHip, b.RightHip, t),
        L(a.LeftKnee, b.LeftKnee, t),
        L(a.RightKnee, b.RightKnee, t),
        t < 0.5f ? a.Cup : b.Cup);

    private static float L(float a, float b, float t) => a + ((b - a) * t);
}
