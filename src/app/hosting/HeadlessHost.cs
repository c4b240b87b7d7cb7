using Fernhollow.Platform.Hosting;

namespace Fernhollow.App.Hosting;

/// <summary>The runtime stepped with a fixed frame time and no drawing, as fast as the machine allows.</summary>
public sealed class HeadlessHost(Runtime runtime, PointerScript script)
{
    public void Run(float frameTime, double? seconds, Func<bool> stopRequested)
    {
        var timeline = new Timeline(runtime, frameTime);
        while (!stopRequested() && (seconds is not { } limit || runtime.Clock.Time + 1e-9 < limit))
        {
            script.PlayFrame(timeline, runtime.Clock.Time + frameTime);
        }
    }
}
