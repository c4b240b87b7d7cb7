using System.Numerics;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Viewing;

namespace Fernhollow;

/// <summary>
/// A camera that the pointer pans: while the button is held it eases toward the position that keeps
/// the world point grabbed when the drag began under the pointer, within the box of allowed positions.
/// Both games' cameras pan this way, each with its own box and rate; it sits beside the view it moves.
/// </summary>
public abstract class PanningCamera : SceneBehaviour, IFrameStep
{
    private const int PointerButton = 0;

    public float xMin;
    public float xMax;
    public float yMin;
    public float yMax;
    public float zMin;
    public float zMax;

    /// <summary>True from the first frame of a drag up to the first frame without the button held.</summary>
    public bool Drag;

    private Vector3 originPos;
    private Vector3 tempPos;

    /// <summary>The share of the remaining way covered in a frame is this times the frame time.</summary>
    protected abstract float DragRate { get; }

    protected ViewCamera View { get; private set; } = null!;

    public void OnFrame()
    {
        var input = Stage.Input;
        if (!input.IsHeld(PointerButton))
        {
            Drag = false;
            return;
        }

        // Read without the view's framing shift, which may change as the camera moves: the drag moves
        // the camera's own position as though the view stood on it.
        var pointer = input.PointerPosition;
        tempPos = View.ScreenToWorld(pointer) - View.Centre;
        if (!Drag)
        {
            Drag = true;
            originPos = View.ScreenToWorld(pointer) - View.Shift;
        }

        var goal = new Vector3(
            Scalars.Clamp(originPos.X - tempPos.X, xMin, xMax),
            Scalars.Clamp(originPos.Y - tempPos.Y, yMin, yMax),
            Scalars.Clamp(originPos.Z - tempPos.Z, zMin, zMax));
        var position = Owner.Position;
        Owner.Position = position + ((goal - position) * Scalars.SmoothingFactor(Clock.FrameTime, DragRate));
    }

    protected override void OnCreated() => View = Owner.Get<ViewCamera>()!;
}
