using System.Numerics;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Viewing;

namespace Fernhollow;

/// <summary>
/// Pans the view with the arrow keys and A and D, within the drag box of the panning camera beside
/// it: left and right along x, up and down toward the back and the front. A press of left or right
/// glides the view to the next room's centre that way, or to the box's end where no room is left;
/// held on, the key pans on from the glide as it slows, covering a view's height in about a second
/// whatever the zoom, as up and down do while held. A drag, a wheel turn or a change of the view's
/// size ends a glide. All of it stands still while game time does.
/// </summary>
public sealed class KeyPanning : SceneBehaviour, IFrameStep
{
    /// <summary>How long a press's glide to the next room takes.</summary>
    public const float StepSeconds = 0.35f;

    private const float ViewsPerSecond = 1.6f;

    // A room's centre this near the view counts as where it stands, so a press always goes on past it.
    private const float AtStop = 0.01f;

    private readonly StepGlide glide = new();
    private PanningCamera panning = null!;
    private ViewCamera view = null!;
    private float[] stops = [];
    private float glideSize;

    /// <summary>The camera's x for each room's centre, in any order.</summary>
    public IReadOnlyList<float> Stops { get; init; } = [];

    public void OnFrame()
    {
        var input = Stage.Input;
        if (panning.Drag || input.WheelTurn != 0f || view.OrthographicSize != glideSize)
        {
            glide.Stop();
        }

        if (!Stage.Services.Session.Paused && !panning.Drag)
        {
            var press = Pressed(input, Key.Right, Key.D) - Pressed(input, Key.Left, Key.A);
            if (press != 0)
            {
                Step(press);
            }
        }

        var speed = view.ShownSize * ViewsPerSecond;
        var x = Axis(input, Key.Right, Key.D) - Axis(input, Key.Left, Key.A);
        var z = Axis(input, Key.Up, Key.None) - Axis(input, Key.Down, Key.None);

        var p = Owner.Position;
        if (glide.Active)
        {
            // Held past the glide's middle, the key takes over once the glide would move less than the pan does.
            var slowing = glide.PastMiddle;
            var glided = glide.Advance(Clock.FrameTime);
            if (x != 0f && slowing && (glided - p.X) * x < speed * Clock.FrameTime)
            {
                glide.Stop();
            }
            else
            {
                p.X = glided;
                x = 0f;
            }
        }
        else if (x == 0f && z == 0f)
        {
            return;
        }

        p += new Vector3(x, 0f, z) * speed * Clock.FrameTime;
        Owner.Position = new Vector3(
            Within(p.X, panning.xMin, panning.xMax),
            Within(p.Y, panning.yMin, panning.yMax),
            Within(p.Z, panning.zMin, panning.zMax));
    }

    protected override void OnCreated()
    {
        panning = Owner.Get<PanningCamera>()!;
        view = Owner.Get<ViewCamera>()!;
        stops = [.. Stops];
        Array.Sort(stops);
    }

    /// <summary>
    /// Glides to the next room's centre on the given side of where the view stands, or of where a glide
    /// that way is headed, so that presses in a row go a room each.
    /// </summary>
    private void Step(int side)
    {
        var from = Owner.Position.X;
        var beyond = glide.Active && MathF.Sign(glide.Target - from) == side ? glide.Target : from;
        var target = Within(Next(beyond, side), panning.xMin, panning.xMax);
        if (glide.Active ? target == glide.Target : MathF.Abs(target - from) <= AtStop)
        {
            return;
        }

        glide.Start(from, glide.Speed, target, StepSeconds);
        glideSize = view.OrthographicSize;
    }

    // The nearest stop past x on the side; past the last one, as far as the box lets the view go.
    private float Next(float x, int side)
    {
        if (side > 0)
        {
            foreach (var stop in stops)
            {
                if (stop > x + AtStop)
                {
                    return stop;
                }
            }

            return float.MaxValue;
        }

        for (var i = stops.Length - 1; i >= 0; i--)
        {
            if (stops[i] < x - AtStop)
            {
                return stops[i];
            }
        }

        return float.MinValue;
    }

    private static float Axis(InputState input, Key one, Key other) =>
        input.IsKeyHeld(one) || (other != Key.None && input.IsKeyHeld(other)) ? 1f : 0f;

    private static int Pressed(InputState input, Key one, Key other) =>
        input.WasKeyPressed(one) || input.WasKeyPressed(other) ? 1 : 0;

    private static float Within(float value, float min, float max) => Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
}
