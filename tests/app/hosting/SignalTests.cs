/*
 * Starts the game as a process of its own, sends it a signal and checks that it ends cleanly with
 * its progress on disk. A real process is needed because the signal would otherwise hit the test
 * runner.
 */
using System.Diagnostics;
using Fernhollow.App.Tests.Support;

namespace Fernhollow.App.Tests.Hosting;

public sealed class SignalTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fh-signal-").FullName;

    // A closed terminal hangs up on the game: it ends as on a request to quit, with its last save.
    [SkippableTheory]
    [InlineData("HUP")]
    [InlineData("TERM")]
    public void AHangUpOrATerminationEndsTheGameWithItsLastSave(string signal)
    {
        Skip.If(OperatingSystem.IsWindows(), "Windows has no such signals");
        var store = Path.Combine(folder, "settings.json");
        // 100,000 seconds at 0.001 a frame are 100 million frames, so the game should still be
        // playing when the signal comes.
        var start = new ProcessStartInfo("dotnet", [Executable.DllPath, "--headless", "--scene", "facility", "--frame-time", "0.001", "--seconds", "100000", "--settings", store])
        {
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var game = Process.Start(start)!;
        // Read while the game runs, since a full pipe would block it.
        var error = game.StandardError.ReadToEndAsync();
        // Waits up to 600 times 50 ms, or 30 seconds, for the store to appear as a sign that play
        // has begun.
        for (var waited = 0; !File.Exists(store) && waited < 600; waited++)
        {
            Thread.Sleep(50);
        }

        using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            kill.WaitForExit();
        }

        Assert.True(game.WaitForExit(30_000), "the game did not end on the signal");
        Assert.Equal(0, game.ExitCode);
        Assert.Empty(ErrorLines.Notices(error.Result));
        Assert.Contains("balance", File.ReadAllText(store), StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
