using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Fernhollow.App.Tests.Support;

/// <summary>The real game in a window on a virtual screen, driven by real mouse events.</summary>
internal sealed class WindowSession : IDisposable
{
    private readonly Process game;
    private readonly Task<string> output;
    private readonly Task<string> error;
    private readonly string display;

    public WindowSession(string display, IReadOnlyList<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        this.display = display;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Executable.DllPath);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            start.Environment[name] = value;
        }

        start.Environment["DISPLAY"] = display;
        game = Process.Start(start)!;
        output = game.StandardOutput.ReadToEndAsync();
        error = game.StandardError.ReadToEndAsync();
        Window = Xdotool("search", "--sync", "--onlyvisible", "--name", "^Fernhollow$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        WaitForFirstFrame();
    }

    public string Window { get; }

    public static bool HasXdotool => File.Exists("/usr/bin/xdotool");

    public static bool HasXprop => File.Exists("/usr/bin/xprop");

    /// <summary>Runs xdotool against the virtual screen and returns what it printed.</summary>
    public string Xdotool(params string[] args) => Tool("/usr/bin/xdotool", args);

    /// <summary>Reads the game window's properties as the window manager sees them.</summary>
    public string Xprop(params string[] args) => Tool("/usr/bin/xprop", ["-id", Window, .. args]);

    /// <summary>
    /// The window shows before the game draws into it, and a key pressed before then is nobody's. The
    /// game sets its icon just after its first frame, so the icon's arrival says it is playing; on a
    /// busy machine that can take seconds.
    /// </summary>
    private void WaitForFirstFrame()
    {
        if (!HasXprop)
        {
            return;
        }

        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!Xprop("-f", "_NET_WM_ICON", "32c", " = $0", "_NET_WM_ICON").Contains("_NET_WM_ICON(CARDINAL)", StringComparison.Ordinal) && DateTime.UtcNow < deadline && !game.HasExited)
        {
            Thread.Sleep(50);
        }
    }

    private string Tool(string path, string[] args)
    {
        var start = new ProcessStartInfo(path) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DISPLAY"] = display;
        using var tool = Process.Start(start)!;
        var printed = tool.StandardOutput.ReadToEnd();
        if (!tool.WaitForExit(20_000))
        {
            tool.Kill();
            throw new TimeoutException($"{Path.GetFileName(path)} {string.Join(' ', args)} hung.");
        }

        return printed;
    }

    /// <summary>
    /// A press, a short pause and a release: an instant click is seen as nothing. Then a pause for
    /// what it shows, whose first frame may be slow as its letters are drawn at new sizes, so that
    /// the next click does not fall into that frame.
    /// </summary>
    public void Click(int x, int y) =>
        Xdotool("mousemove", "--window", Window, $"{x}", $"{y}", "mousedown", "1", "sleep", "0.15", "mouseup", "1", "sleep", "0.4");

    /// <summary>A key held long enough to be seen in a frame, then let go.</summary>
    public void Press(string key) =>
        Xdotool("keydown", "--window", Window, key, "sleep", "0.15", "keyup", "--window", Window, key, "sleep", "0.3");

    /// <summary>
    /// Once the game has started, the window moved to the screen's top left and given this size; the
    /// game draws at it from its next frame.
    /// </summary>
    public void Resize(int width, int height)
    {
        Thread.Sleep(1500);
        Xdotool("windowmove", "--sync", Window, "0", "0", "windowsize", "--sync", Window, $"{width}", $"{height}", "sleep", "0.5");
    }

    /// <summary>Where the window's top left lies on the screen, as the X server has it.</summary>
    public (int X, int Y) Position()
    {
        var shell = Xdotool("getwindowgeometry", "--shell", Window).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        int Read(string name) => int.Parse(shell.First(line => line.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..], CultureInfo.InvariantCulture);
        return (Read("X"), Read("Y"));
    }

    public void Click(Vector2 at) => Click((int)at.X, (int)at.Y);

    /// <summary>Drops the file on the window as a file manager would, then pauses for what it shows.</summary>
    public void Drop(string path)
    {
        FileDrop.Send(display, nuint.Parse(Window, CultureInfo.InvariantCulture), path);
        Thread.Sleep(400);
    }

    /// <param name="hold">How long the button stays down at the end, while the view eases after the pointer.</param>
    public void Drag(int fromX, int toX, int y, double hold = 0.6)
    {
        Xdotool("mousemove", "--window", Window, $"{fromX}", $"{y}", "mousedown", "1", "sleep", "0.1");
        for (var step = 1; step <= 10; step++)
        {
            Xdotool("mousemove", "--window", Window, $"{fromX + ((toX - fromX) * step / 10)}", $"{y}", "sleep", "0.05");
        }

        Xdotool("sleep", hold.ToString(CultureInfo.InvariantCulture), "mouseup", "1");
    }

    /// <summary>Asks the game to end as a closed terminal or a logout does: it saves, and its last frame is the screenshot.</summary>
    public void Terminate()
    {
        using var kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    public (int ExitCode, string Out, string Error) WaitForExit(int seconds = 60)
    {
        if (!game.WaitForExit(seconds * 1000))
        {
            game.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not exit in time.");
        }

        return (game.ExitCode, output.Result, error.Result);
    }

    public void Dispose()
    {
        if (!game.HasExited)
        {
            game.Kill(entireProcessTree: true);
        }

        game.Dispose();
    }
}
