namespace Fernhollow.App.Tests.Support;

/// <summary>A frame of the whole-home view in the real window: the facility started with the given options, sized, fullscreen if asked, then O pressed.</summary>
internal static class OverviewShot
{
    public static Bitmap Take(VirtualScreen screen, string shot, string store, IReadOnlyList<string> options, int width, int height, bool fullscreen)
    {
        using var game = new WindowSession(screen.Display!, ["--scene", "facility", "--seconds", "8", "--screenshot", shot, "--settings", store, .. options]);
        game.Resize(width, height);
        if (fullscreen)
        {
            game.Press("F11");
            Thread.Sleep(1000);
        }

        game.Press("o");
        var (code, _, error) = game.WaitForExit();

        Assert.True(code == 0, error);
        return new Bitmap(shot);
    }
}
