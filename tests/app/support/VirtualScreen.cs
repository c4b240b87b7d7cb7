using System.Diagnostics;

namespace Fernhollow.App.Tests.Support;

/// <summary>An Xvfb display for window tests; <see cref="Display"/> is null when none could be started.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process? server;

    /// <param name="width">The screen's size: a window of any size up to it fits, and fullscreen fills it.</param>
    public VirtualScreen(int width = 1280, int height = 720)
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/Xvfb"))
        {
            SkipReason = "Xvfb is not installed (.ci/run installs it when run as root)";
            return;
        }

        // Xvfb picks a free display itself and prints its number, so stale sockets left by
        // killed servers never make a test skip.
        var start = new ProcessStartInfo("/usr/bin/Xvfb", $"-displayfd 1 -screen 0 {width}x{height}x24 -nolisten tcp") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        var candidate = Process.Start(start)!;
        var line = candidate.StandardOutput.ReadLineAsync();
        if (line.Wait(10_000) && int.TryParse(line.Result, out var number) && !candidate.HasExited)
        {
            server = candidate;
            Display = $":{number}";
        }
        else
        {
            candidate.Kill();
            candidate.Dispose();
        }

        SkipReason = Display is null ? "no Xvfb display could be started" : null;
    }

    public string? Display { get; }

    public string? SkipReason { get; }

    public void Dispose()
    {
        if (server is not null && !server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }

        server?.Dispose();
    }
}
