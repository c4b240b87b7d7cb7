using System.Numerics;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Timing;

namespace Fernhollow.Platform.Ui;

/// <summary>
/// Routes the primary pointer button to the stage's pointer targets. The press goes to the topmost
/// running target under the pointer: highest layer first, the later created among equals. Its
/// release goes to that same target, wherever the pointer is by then.
/// </summary>
public sealed class PointerDispatcher(Vector2 screenSize) : IFrameInput
{
    private const int PrimaryButton = 0;

    private SceneBehaviour? pressedTarget;

    /// <summary>The window's drawing area in pixels; the host sets it when the window changes size.</summary>
    public Vector2 ScreenSize { get; set; } = screenSize;

    /// <summary>Whether a running pointer target lay under the pointer at the last dispatch.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>Called by the frame loop once a frame, after the host has begun the frame's input.</summary>
    public void Dispatch(Stage stage)
    {
        var input = stage.Input;
        var screenSize = ScreenSize;
        var pointer = input.PointerPosition;
        if (input.WasReleased(PrimaryButton) && pressedTarget is { } released)
        {
            pressedTarget = null;
            var target = (IPointerTarget)released;
            var over = released.IsRunning && target.Contains(pointer, screenSize);
            try
            {
                target.OnPointerReleased(over);
            }
            catch (Exception exception)
            {
                stage.Fault(exception, released);
            }
        }

        // Found after the release, as a click may have shown or hidden widgets.
        var topmost = FindTopmost(stage.PointerTargets, pointer, screenSize);
        IsPointerOverUi = topmost is not null;
        if (input.WasPressed(PrimaryButton) && topmost is not null)
        {
            pressedTarget = topmost;
            try
            {
                ((IPointerTarget)topmost).OnPointerPressed();
            }
            catch (Exception exception)
            {
                stage.Fault(exception, topmost);
            }
        }
    }

    private static SceneBehaviour? FindTopmost(IReadOnlyList<SceneBehaviour> targets, Vector2 pointer, Vector2 screenSize)
    {
        SceneBehaviour? topmost = null;
        var topLayer = int.MinValue;
        for (var i = 0; i < targets.Count; i++)
        {
            var behaviour = targets[i];
            var target = (IPointerTarget)behaviour;
            if (behaviour.IsRunning && target.PointerLayer >= topLayer && target.Contains(pointer, screenSize))
            {
                topmost = behaviour;
                topLayer = target.PointerLayer;
            }
        }

        return topmost;
    }
}
