using System.Numerics;
using Fernhollow.App.CommandLine;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;
using Fernhollow.Scenes;

namespace Fernhollow.App.Hosting;

/// <summary>
/// Plays the command line's clicks, each in the first frame at or after its time. A control that
/// asks for confirmation is clicked through: when the scene declares a control for the action with
/// the confirm suffix ("reset.confirm" for "reset") and the click has shown it, it is clicked next.
/// </summary>
public sealed class ClickScript : PointerScript
{
    private readonly ScriptedClick[] clicks;
    private readonly Func<SceneObject, Vector2, Vector2?> locate;
    private readonly IDebugLog log;
    private int next;
    private string? confirming;

    /// <param name="locate">The screen point at the middle of a control, or null when it has no place on the screen.</param>
    public ClickScript(IEnumerable<ScriptedClick> clicks, Func<SceneObject, Vector2, Vector2?> locate, IDebugLog log)
    {
        this.clicks = [.. clicks.OrderBy(c => c.Seconds)];
        this.locate = locate;
        this.log = log;
    }

    protected override Vector2? NextPress(Stage stage, double frameTime, Vector2 screenSize)
    {
        if (confirming is { } confirmation)
        {
            confirming = null;
            if (stage.FindAction(confirmation) is { } control && locate(control, screenSize) is { } confirm)
            {
                return confirm;
            }
        }

        while (next < clicks.Length && clicks[next].Seconds <= frameTime + 1e-9)
        {
            var click = clicks[next++];
            var control = stage.FindAction(click.Action);
            if ((control is null ? null : locate(control, screenSize)) is { } at)
            {
                confirming = click.Action + GameScenes.ConfirmSuffix;
                return at;
            }

            log.Line($"click '{click.Action}' at {click.Seconds}s: the scene '{stage.Name}' shows no such control now");
        }

        return null;
    }
}
