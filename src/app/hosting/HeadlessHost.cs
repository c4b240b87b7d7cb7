using Fernhollow.App.CommandLine;
using Fernhollow.Platform.Hosting;

namespace Fernhollow.App.Hosting;

/// <summary>
/// The runtime stepped with a fixed frame time and no drawing, as fast as the machine allows. The
/// script's keys are pressed one a frame, each in the first frame at or after its time. Game time
/// stands still while a menu or question shows, so there the next keys follow one a frame, whatever
/// their time; a run that stands still with no key left to press ends, as nothing could go on.
/// </summary>
public sealed class HeadlessHost(Runtime runtime, PointerScript script, IEnumerable<ScriptedKey>? keys = null)
{
    private readonly ScriptedKey[] keys = [.. (keys ?? []).OrderBy(k => k.Seconds)];

    public void Run(float frameTime, double? seconds, Func<bool> stopRequested)
    {
        var timeline = new Timeline(runtime, frameTime);
        var next = 0;
        var session = runtime.Services.Session;
        while (!stopRequested() && (seconds is not { } limit || runtime.Clock.Time + 1e-9 < limit))
        {
            var time = runtime.Clock.Time + frameTime;
            var paused = session.Paused;
            if (next < keys.Length && (paused || keys[next].Seconds <= time + 1e-9))
            {
                timeline.PressInNextFrame(keys[next++].Key);
            }
            else if (paused && next > 0 && next == keys.Length)
            {
                return;
            }

            script.PlayFrame(timeline, time);
        }
    }
}
