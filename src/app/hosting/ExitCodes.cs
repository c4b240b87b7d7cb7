/*
 * Tells the outcomes of GameApp.Run apart for whoever started the game.
 */
namespace Fernhollow.App.Hosting;

public static class ExitCodes
{
    public const int Done = 0;
    public const int Failure = 1;
    public const int BadCommandLine = 2;
    public const int StoreInUse = 3;
    public const int Unsaved = 4;
}
