using System.Numerics;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Viewing;

namespace Fernhollow;

/// <summary>
/// Pans the view with the arrow keys and A and D, within the drag box of the panning camera beside
/// it: left and right along x, up and down toward the back and the front. It covers a view's height
/// in about a second, whatever the zoom, and stands still while game time does.
/// </summary>
public sealed class KeyPanning : SceneBehaviour, IFrameStep
{
    private const float ViewsPerSecond = 1.6f;

    private PanningCamera panning = null!;
    private ViewCamera view = null!;

    public void OnFrame()
    {
        var input = Stage.Input;
        var x = Axis(input, Key.Right, Key.D) - Axis(input, Key.Left, Key.A);
        var z = Axis(input, Key.Up, Key.None) - Axis(input, Key.Down, Key.None);
        if (x == 0f && z == 0f)
        {
            return;
        }

        var step = view.ShownSize * ViewsPerSecond * Clock.FrameTime;
        var p = Owner.Position + (new Vector3(x, 0f, z) * step);
        Owner.Position = new Vector3(
            Within(p.X, panning.xMin, panning.xMax),
            Within(p.Y, panning.yMin, panning.yMax),
            Within(p.Z, panning.zMin, panning.zMax));
    }

    protected override void OnCreated()
    {
        panning = Owner.Get<PanningCamera>()!;
        view = Owner.Get<ViewCamera>()!;
    }

    private static float Axis(InputState input, Key one, Key other) =>
        input.IsKeyHeld(one) || (other != Key.None && input.IsKeyHeld(other)) ? 1f : 0f;

    private static float Within(float value, float min, float max) => Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
}
