using System.Numerics;
using Fernhollow.Platform.Maths;

namespace Fernhollow.Scenes;

/// <summary>
/// The camera's pose over the home. It looks at the rooms from the front, 40° down, through an
/// orthographic view 13 units high: one room fills the middle of a 16:9 screen with a strip of each
/// neighbour beside it. It stands 20 units back along its view, so the rooms lie well inside its clip
/// range, and every room's camera point lies at the same height and depth, one pitch apart along x.
/// </summary>
public static class FacilityView
{
    public const float PitchDegrees = 40f;
    public const float Distance = 20f;
    public const float OrthographicSize = 6.5f;

    /// <summary>The closest the wheel brings the view: half the standard, a piece of furniture then fills a good part of the screen.</summary>
    public const float ClosestSize = 3.25f;

    /// <summary>The drag may move the view this far toward the back or the front of the rooms.</summary>
    public const float DepthSlack = 3f;

    public static Quaternion Rotation { get; } = Rotations.FromEulerDegrees(new Vector3(PitchDegrees, 0f, 0f));

    /// <summary>Where the camera stands to show a room centred at <paramref name="roomCentre"/>.</summary>
    public static Vector3 PointFor(Vector3 roomCentre) => roomCentre - (Vector3.Transform(Vector3.UnitZ, Rotation) * Distance);
}
