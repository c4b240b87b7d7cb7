using System.Diagnostics;

namespace Fernhollow.App.Tests.Support;

/// <summary>Runs the real <c>fernhollow</c> executable that the build placed beside the sources.</summary>
internal static class Executable
{
    /// <summary>The folder of the solution file.</summary>
    public static string RepositoryRoot { get; } = FindRoot();

    public static string DllPath { get; } = Locate();

    public static (int ExitCode, string Out, string Error) Run(IReadOnlyList<string> args, IReadOnlyDictionary<string, string?>? environment = null, int timeoutSeconds = 60) =>
        Run(new ProcessStartInfo("dotnet") { ArgumentList = { DllPath } }, args, environment, timeoutSeconds);

    /// <summary>Runs another build of the game, <paramref name="program"/>, as <see cref="Run(IReadOnlyList{string}, IReadOnlyDictionary{string, string?}?, int)"/> runs this one.</summary>
    public static (int ExitCode, string Out, string Error) RunProgram(string program, IReadOnlyList<string> args, IReadOnlyDictionary<string, string?>? environment = null, int timeoutSeconds = 60) =>
        Run(new ProcessStartInfo(program), args, environment, timeoutSeconds);

    private static (int ExitCode, string Out, string Error) Run(ProcessStartInfo start, IReadOnlyList<string> args, IReadOnlyDictionary<string, string?>? environment, int timeoutSeconds)
    {
        using var process = Process.Start(StartInfo(start, args, environment))!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{start.FileName} {string.Join(' ', start.ArgumentList)} did not exit within {timeoutSeconds} s.");
        }

        return (process.ExitCode, output.Result, error.Result);
    }

    /// <summary>
    /// Starts the executable and kills it with SIGKILL once <paramref name="after"/> has passed; the
    /// exit code is null when the kill ended it. Returns when it is gone, with all it wrote to its error stream.
    /// </summary>
    public static (int? ExitCode, string Error) KillAfter(IReadOnlyList<string> args, TimeSpan after)
    {
        using var process = Process.Start(StartInfo(new ProcessStartInfo("dotnet") { ArgumentList = { DllPath } }, args, environment: null))!;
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

    private static ProcessStartInfo StartInfo(ProcessStartInfo start, IReadOnlyList<string> args, IReadOnlyDictionary<string, string?>? environment)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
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
        return Path.Combine(RepositoryRoot, "src", "desktop", "bin", here.Parent!.Name, here.Name, "fernhollow.dll");
    }

    private static string FindRoot()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Fernhollow.slnx")))
        {
            root = root.Parent;
        }

        return root?.FullName ?? throw new DirectoryNotFoundException("The repository root was not found.");
    }
}
