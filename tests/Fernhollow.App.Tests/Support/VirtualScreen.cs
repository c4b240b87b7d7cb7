using System.Diagnostics;

namespace Fernhollow.App.Tests.Support;

/// <summary>An Xvfb display for window tests; <see cref="Display"/> is null when none could be started.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process? server;

    public VirtualScreen()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/Xvfb"))
        {
            SkipReason = "Xvfb is not installed (.ci/run installs it when run as root)";
            return;
        }

        for (var number = 90 + (Environment.ProcessId % 50); number < 190 && server is null; number++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{number}") || File.Exists($"/tmp/.X{number}-lock"))
            {
                continue;
            }

            var start = new ProcessStartInfo("/usr/bin/Xvfb", $":{number} -screen 0 1280x720x24 -nolisten tcp") { UseShellExecute = false, RedirectStandardError = true };
            var candidate = Process.Start(start)!;
            for (var wait = 0; wait < 50 && !File.Exists($"/tmp/.X11-unix/X{number}") && !candidate.HasExited; wait++)
            {
                Thread.Sleep(100);
            }

            if (candidate.HasExited)
            {
                candidate.Dispose();
                continue;
            }

            server = candidate;
            Display = $":{number}";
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

        // A killed server leaves its lock and socket behind, and every display they name counts as taken:
        // after a hundred runs no display could be started and the window tests would skip.
        if (Display is { } display)
        {
            File.Delete($"/tmp/.X{display[1..]}-lock");
            File.Delete($"/tmp/.X11-unix/X{display[1..]}");
        }
    }
}
