using System.Numerics;
using Fernhollow.Platform.Maths;

namespace Fernhollow.Scenes;

/// <summary>
/// Where the classic camera stands. Its drag bounds are fixed (x −10 to 0, y 2 to 9, z −2 to 1.5),
/// so the home is laid out around them: the camera looks 40° down from 6 units up at the first room's
/// middle, 9.3 units ahead along its view, and stands at x 0, the right end of its bounds, since its
/// glide to the second room only ever moves left, to x −10, the left end.
/// </summary>
public static class ClassicView
{
    public const float PitchDegrees = 40f;
    public const float Height = 6f;

    public static Quaternion Rotation { get; } = Rotations.FromEulerDegrees(new Vector3(PitchDegrees, 0f, 0f));

    /// <summary>The camera's place at the first start.</summary>
    public static Vector3 Start { get; } = new(0f, Height, -0.5f);

    /// <summary>How far from the camera, along z, its view meets the floor: where the rooms' middles lie.</summary>
    public static float FloorAhead { get; } = Height / MathF.Tan(PitchDegrees * Rotations.RadiansPerDegree);
}
