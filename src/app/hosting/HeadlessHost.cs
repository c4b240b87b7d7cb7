using Fernhollow.App.CommandLine;
using Fernhollow.Platform.Hosting;

namespace Fernhollow.App.Hosting;

/// <summary>
/// The runtime stepped with a fixed frame time and no drawing, as fast as the machine allows. The
/// script's keys are pressed one a frame, each in the first frame at or after its time.
/// </summary>
public sealed class HeadlessHost(Runtime runtime, PointerScript script, IEnumerable<ScriptedKey>? keys = null)
{
    private readonly ScriptedKey[] keys = [.. (keys ?? []).OrderBy(k => k.Seconds)];

    public void Run(float frameTime, double? seconds, Func<bool> stopRequested)
    {
        var timeline = new Timeline(runtime, frameTime);
        var next = 0;
        while (!stopRequested() && (seconds is not { } limit || runtime.Clock.Time + 1e-9 < limit))
        {
            var time = runtime.Clock.Time + frameTime;
            if (next < keys.Length && keys[next].Seconds <= time + 1e-9)
            {
                timeline.PressInNextFrame(keys[next++].Key);
            }

            script.PlayFrame(timeline, time);
        }
    }
}
