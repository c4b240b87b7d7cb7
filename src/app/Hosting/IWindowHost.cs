using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Timing;

namespace Fernhollow.App.Hosting;

/// <summary>A native window that feeds input, steps the loop with the real clock and draws each frame.</summary>
public interface IWindowHost
{
    /// <summary>Runs until the window closes, the game quits or the game time reaches the limit; tells what the frames cost.</summary>
    WindowFigures Run(FrameLoop loop, FrameClock clock, SceneDirector director, WindowRun run);
}
