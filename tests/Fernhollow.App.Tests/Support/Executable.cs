using System.Diagnostics;

namespace Fernhollow.App.Tests.Support;

/// <summary>Runs the real <c>fernhollow</c> executable that the build placed beside the sources.</summary>
internal static class Executable
{
    public static string DllPath { get; } = Locate();

    public static (int ExitCode, string Out, string Error) Run(IReadOnlyList<string> args, IReadOnlyDictionary<string, string?>? environment = null, int timeoutSeconds = 60)
    {
        using var process = Process.Start(StartInfo(args, environment))!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"fernhollow {string.Join(' ', args)} did not exit within {timeoutSeconds} s.");
        }

        return (process.ExitCode, output.Result, error.Result);
    }

    /// <summary>
    /// Starts the executable and kills it with SIGKILL once <paramref name="after"/> has passed; the
    /// exit code is null when the kill ended it. Returns when it is gone, with all it wrote to its error stream.
    /// </summary>
    public static (int? ExitCode, string Error) KillAfter(IReadOnlyList<string> args, TimeSpan after)
    {
        using var process = Process.Start(StartInfo(args, environment: null))!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        var exited = process.WaitForExit(after);
        if (!exited)
        {
            process.Kill();
        }

        process.WaitForExit();
        _ = output.Result;
        return (exited ? process.ExitCode : null, error.Result);
    }

    private static ProcessStartInfo StartInfo(IReadOnlyList<string> args, IReadOnlyDictionary<string, string?>? environment)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(DllPath);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (key, value) in environment ?? new Dictionary<string, string?>())
        {
            start.Environment[key] = value;
        }

        return start;
    }

    private static string Locate()
    {
        // The test assembly lives in tests/<project>/bin/<configuration>/<framework>/.
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var framework = here.Name;
        var configuration = here.Parent!.Name;
        var root = here;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Fernhollow.slnx")))
        {
            root = root.Parent;
        }

        return Path.Combine(root?.FullName ?? throw new DirectoryNotFoundException("The repository root was not found."), "src", "desktop", "bin", configuration, framework, "fernhollow.dll");
    }
}
