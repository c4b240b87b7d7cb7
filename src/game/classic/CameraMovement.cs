using System.Numerics;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Timing;

/// <summary>
/// The classic camera, on the main camera: a drag pans it within fixed bounds, it glides sideways
/// to a newly opened room, and its view widens by 0.75 for each piece of furniture that opens and
/// returns to 6 when a room opens. The view's size is saved as "CameraSize", and never leaves 6 to 12.
/// </summary>
public sealed class CameraMovement : Fernhollow.PanningCamera
{
    public const string SizeKey = "CameraSize";
    public const float StandardSize = 6f;
    public const float Widening = 0.75f;

    /// <summary>A room of six pieces opens five after its first, and widens the view to 9.75: this leaves room for a frame's overshoot at each.</summary>
    public const float LargestSize = 12f;

    private const float GlideEnd = 0.01f;

    // The glide stops this far short of the target, to the left of it.
    private const float GlideShort = 2f;

    /// <summary>The bounds are fixed: x −10 to 0, y 2 to 9, z −2 to 1.5.</summary>
    public CameraMovement()
    {
        xMin = -10f;
        yMin = 2f;
        yMax = 9f;
        zMin = -2f;
        zMax = 1.5f;
    }

    protected override float DragRate => 5f;

    public void MoveCameraToTarget(Vector3 target) => StartRoutine(MoveTotarget(target, Owner.Position.X - target.X));

    public void ResetCameraScale() => StartRoutine(ResetCamera());

    public void MoveCameraToUp() => StartRoutine(MoveToUp());

    protected override void OnFirstActive()
    {
        View.OrthographicSize = StoredSize();
    }

    /// <summary>
    /// The first test measures to the target itself, later ones to the goal 2 short of it; a target
    /// to the right gives a negative distance, so the glide only ever moves left.
    /// </summary>
    private IEnumerator<Wait> MoveTotarget(Vector3 targetPos, float distance)
    {
        var start = Owner.Position;
        var goal = new Vector3(targetPos.X - GlideShort, start.Y, start.Z);
        while (distance >= GlideEnd)
        {
            var position = Owner.Position;
            Owner.Position = position + ((goal - position) * Scalars.SmoothingFactor(Clock.FrameTime, 1f));
            distance = Owner.Position.X - goal.X;
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> ResetCamera()
    {
        while (View.OrthographicSize > StandardSize)
        {
            View.OrthographicSize -= Clock.FrameTime;
            yield return Wait.Frame;
        }

        Stage.Settings.WriteFloat(SizeKey, StandardSize);
        View.OrthographicSize = StoredSize();
    }

    /// <summary>The size may overshoot its goal by up to a frame's time; the size reached is what is saved.</summary>
    private IEnumerator<Wait> MoveToUp()
    {
        var goal = MathF.Min(View.OrthographicSize + Widening, LargestSize);
        while (View.OrthographicSize < goal)
        {
            View.OrthographicSize = MathF.Min(View.OrthographicSize + Clock.FrameTime, LargestSize);
            yield return Wait.Frame;
        }

        Stage.Settings.WriteFloat(SizeKey, View.OrthographicSize);
    }

    // Play never makes a size outside the bounds: one that is not a number counts as the standard
    // view, and any other as the nearest bound, so that a hand-edited save neither shows nothing nor the whole world.
    private float StoredSize()
    {
        var size = Stage.Settings.ReadFloat(SizeKey, StandardSize);
        return float.IsNaN(size) ? StandardSize : Math.Clamp(size, StandardSize, LargestSize);
    }
}
