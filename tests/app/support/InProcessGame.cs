using Fernhollow.App.Hosting;
using Fernhollow.Scenes;

namespace Fernhollow.App.Tests.Support;

/// <summary>
/// The game's start-up run inside the test process on the real scenes, its streams captured: a start
/// takes milliseconds this way instead of a process's fraction of a second. The facility's balance
/// notice is class-wide, so tests that do this belong to the <see cref="InProcessCollection"/>.
/// </summary>
internal static class InProcessGame
{
    public static (int ExitCode, string Out, string Error) Run(IReadOnlyList<string> args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var code = GameApp.Run(args, new GameAppContext(output, error, GameScenes.CreateCatalog(), Window: null));
        return (code, output.ToString(), error.ToString());
    }
}
