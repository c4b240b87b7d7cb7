using System.Numerics;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Scene;

namespace Fernhollow.App.Hosting;

/// <summary>
/// Pointer input played by a script, so that its clicks take the real UI path: the pointer goes
/// down on a control in one frame and comes up in the next, where the control sees the click.
/// </summary>
public abstract class PointerScript
{
    private bool holding;
    private Vector2 pointer;

    /// <summary>Sets this frame's pointer; <paramref name="frameTime"/> is the game time the coming frame will have.</summary>
    public void Feed(InputState input, Stage stage, double frameTime, Vector2 screenSize)
    {
        if (holding)
        {
            holding = false;
            input.BeginFrame(pointer, primaryHeld: false);
            return;
        }

        if (NextPress(stage, frameTime, screenSize) is { } at)
        {
            pointer = at;
            holding = true;
        }

        input.BeginFrame(pointer, primaryHeld: holding);
    }

    /// <summary>The screen point to press in the coming frame, or null to press nothing.</summary>
    protected abstract Vector2? NextPress(Stage stage, double frameTime, Vector2 screenSize);
}
