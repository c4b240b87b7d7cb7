using Fernhollow.Platform.Hosting;

namespace Fernhollow.App.Hosting;

/// <summary>A native window that feeds input, steps the runtime with the real clock and draws each frame.</summary>
public interface IWindowHost
{
    /// <summary>Runs until the window closes, the game quits or the game time reaches the limit; tells what the frames cost.</summary>
    WindowFigures Run(Runtime runtime, WindowRun run);
}
