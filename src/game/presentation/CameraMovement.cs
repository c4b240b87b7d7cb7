using System.Numerics;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Timing;
using Fernhollow.Preferences;

namespace Fernhollow;

/// <summary>
/// The facility camera: dragging with the pointer pans it within the box of allowed positions,
/// and <see cref="CameraMoveToTarget"/> glides it to a room, unless the player has asked it not to follow openings. It sits on the main camera's object.
/// </summary>
public sealed class CameraMovement : PanningCamera
{
    private const float GlideRate = 3f;
    private const float GlideEndDistance = 0.1f;

    private RoutineHandle glide;

    protected override float DragRate => 10f;

    /// <summary>
    /// Glides to <paramref name="target"/>. A glide still running is ended first: two glides toward
    /// different rooms would pull the camera to a point between them where neither ends.
    /// </summary>
    public void CameraMoveToTarget(Vector3 target)
    {
        if (!PlayerOptions.CameraFollowsOpenings(Stage.Services.Preferences))
        {
            return;
        }

        StopRoutine(glide);
        glide = StartRoutine(MoveTotarget(target));
    }

    private IEnumerator<Wait> MoveTotarget(Vector3 target)
    {
        while (Vector3.Distance(target, Owner.Position) >= GlideEndDistance)
        {
            var position = Owner.Position;
            Owner.Position = position + ((target - position) * Scalars.SmoothingFactor(Clock.FrameTime, GlideRate));
            yield return Wait.Frame;
        }
    }
}
