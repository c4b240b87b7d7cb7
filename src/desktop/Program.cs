/*
 * Runs the game in a Raylib window, turning an unavailable window into an error message and
 * failure code.
 */
using Fernhollow.App.Hosting;
using Fernhollow.Desktop;
using Fernhollow.Scenes;

try
{
    return GameApp.Run(args, new GameAppContext(Console.Out, Console.Error, GameScenes.CreateCatalog(), () => new RaylibWindowHost()));
}
catch (WindowUnavailableException error)
{
    Console.Error.WriteLine($"fernhollow: {error.Message}");
    return ExitCodes.Failure;
}
