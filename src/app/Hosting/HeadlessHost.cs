using System.Numerics;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Timing;

namespace Fernhollow.App.Hosting;

/// <summary>Steps the game with a fixed frame time and no drawing, as fast as the machine allows.</summary>
public sealed class HeadlessHost(FrameLoop loop, FrameClock clock, SceneDirector director, InputState input, PointerScript script)
{
    /// <summary>The virtual screen that scripted clicks and the autoplay aim at.</summary>
    public static readonly Vector2 ScreenSize = new(1280, 720);

    public void Run(float frameTime, double? seconds, Func<bool> stopRequested)
    {
        while (!stopRequested() && (seconds is not { } limit || clock.Time + 1e-9 < limit))
        {
            script.Feed(input, director.Current, clock.Time + frameTime, ScreenSize);
            loop.Step(frameTime);
        }
    }
}
