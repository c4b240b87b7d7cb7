using System.Numerics;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Timing;
using Fernhollow.Platform.Viewing;

namespace Fernhollow;

/// <summary>
/// The facility camera: dragging with the pointer pans it within the box of allowed positions,
/// and <see cref="CameraMoveToTarget"/> glides it to a room. It sits on the main camera's object.
/// </summary>
public sealed class CameraMovement : SceneBehaviour, IFrameStep
{
    private const float DragRate = 10f;
    private const float GlideRate = 3f;
    private const float GlideEndDistance = 0.1f;
    private const int PointerButton = 0;

    public float xMin;
    public float xMax;
    public float yMin;
    public float yMax;
    public float zMin;
    public float zMax;

    /// <summary>True from the first frame of a drag up to the first frame without the button held.</summary>
    public bool Drag;

    private ViewCamera cam = null!;
    private Vector3 originPos;
    private Vector3 tempPos;
    private RoutineHandle glide;

    /// <summary>
    /// Glides to <paramref name="target"/>. A glide still running is ended first: two glides toward
    /// different rooms would pull the camera to a point between them where neither ends.
    /// </summary>
    public void CameraMoveToTarget(Vector3 target)
    {
        StopRoutine(glide);
        glide = StartRoutine(MoveTotarget(target));
    }

    public void OnFrame()
    {
        var input = Stage.Input;
        if (!input.IsHeld(PointerButton))
        {
            Drag = false;
            return;
        }

        var pointer = input.PointerPosition;
        tempPos = cam.ScreenToWorld(pointer) - Owner.Position;
        if (!Drag)
        {
            Drag = true;
            originPos = cam.ScreenToWorld(pointer);
        }

        var goal = new Vector3(
            Scalars.Clamp(originPos.X - tempPos.X, xMin, xMax),
            Scalars.Clamp(originPos.Y - tempPos.Y, yMin, yMax),
            Scalars.Clamp(originPos.Z - tempPos.Z, zMin, zMax));
        var position = Owner.Position;
        Owner.Position = position + ((goal - position) * Scalars.SmoothingFactor(Clock.FrameTime, DragRate));
    }

    protected override void OnCreated() => cam = Owner.Get<ViewCamera>()!;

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
