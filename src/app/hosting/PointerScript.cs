using System.Numerics;
using Fernhollow.Platform.Hosting;
using Fernhollow.Platform.Scene;

namespace Fernhollow.App.Hosting;

/// <summary>
/// Pointer input played by a script, so that its clicks take the real UI path: the pointer goes
/// down on a control in one frame and comes up in the next, where the control sees the click.
/// </summary>
public abstract class PointerScript
{
    private bool holding;

    /// <summary>Plays one frame; <paramref name="frameTime"/> is the game time that frame will have.</summary>
    public void PlayFrame(Timeline timeline, double frameTime)
    {
        if (holding)
        {
            holding = false;
            timeline.Release();
            return;
        }

        if (NextPress(timeline.Stage, frameTime, timeline.Runtime.Pointer.ScreenSize) is { } at)
        {
            holding = true;
            timeline.PointAt(at);
            timeline.Hold();
            return;
        }

        timeline.Frame();
    }

    /// <summary>The screen point to press in the coming frame, or null to press nothing.</summary>
    protected abstract Vector2? NextPress(Stage stage, double frameTime, Vector2 screenSize);
}
