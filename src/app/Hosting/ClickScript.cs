using System.Numerics;
using Fernhollow.App.CommandLine;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;

namespace Fernhollow.App.Hosting;

/// <summary>
/// Plays the command line's clicks as pointer input, so that they take the real UI path: the
/// pointer goes down on the control in the first frame at or after the click's time and comes up
/// in the next frame, where the control sees the click.
/// </summary>
public sealed class ClickScript
{
    private readonly ScriptedClick[] clicks;
    private readonly Func<SceneObject, Vector2, Vector2?> locate;
    private readonly IDebugLog log;
    private int next;
    private bool holding;
    private Vector2 pointer;

    /// <param name="locate">The screen point at the middle of a control, or null when it has no place on the screen.</param>
    public ClickScript(IEnumerable<ScriptedClick> clicks, Func<SceneObject, Vector2, Vector2?> locate, IDebugLog log)
    {
        this.clicks = [.. clicks.OrderBy(c => c.Seconds)];
        this.locate = locate;
        this.log = log;
    }

    public bool IsEmpty => clicks.Length == 0;

    /// <summary>Sets this frame's pointer; <paramref name="frameTime"/> is the game time the coming frame will have.</summary>
    public void Feed(InputState input, Stage stage, double frameTime, Vector2 screenSize)
    {
        if (holding)
        {
            holding = false;
            input.BeginFrame(pointer, primaryHeld: false);
            return;
        }

        while (next < clicks.Length && clicks[next].Seconds <= frameTime + 1e-9)
        {
            var click = clicks[next++];
            var control = stage.FindAction(click.Action);
            var point = control is null ? null : locate(control, screenSize);
            if (point is { } at)
            {
                pointer = at;
                holding = true;
                break;
            }

            log.Line($"click '{click.Action}' at {click.Seconds}s: the scene '{stage.Name}' shows no such control now");
        }

        input.BeginFrame(pointer, primaryHeld: holding);
    }
}
