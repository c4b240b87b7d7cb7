/*
 * Publishes the desktop project through the dotnet command and gives tests the path of the
 * executable. SkipReason is worked out when the class initialises and starts no build; the first
 * read of Executable runs Publish and blocks until it ends. Callers check SkipReason first, since
 * Executable does not consult it.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Fernhollow.App.Tests.Support;

/// <summary>
/// The desktop executable compiled ahead of time, published once per test run into the test's own
/// output, so that it shares no build files with the sources' build.
/// </summary>
internal static class NativeBuild
{
    /// <summary>
    /// Lazy runs Publish once even when threads race for it, and keeps a thrown exception too, so a
    /// failed publish is rethrown to later readers, not retried.
    /// </summary>
    private static readonly Lazy<string> Published = new(Publish);

    /// <summary>Why no native executable can be made here; null where one can.</summary>
    public static string? SkipReason { get; } =
        !RuntimeInformation.IsOSPlatform(OSPlatform.Linux) || RuntimeInformation.OSArchitecture != Architecture.X64
            ? "the native build is published for linux-x64 only"
            : OnPath("clang") is null
                ? "no clang on the PATH to link a native executable (install clang, lld and zlib1g-dev)"
                : null;

    public static string Executable => Published.Value;

    private static string Publish()
    {
        var artifacts = Path.Combine(AppContext.BaseDirectory, "native-build");
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList =
            {
                "publish", Path.Combine(Support.Executable.RepositoryRoot, "src", "desktop"), "-c", "Release", "-r", "linux-x64",
                "-p:PublishAot=true", "--artifacts-path", artifacts,
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        // Both pipes are drained while the process runs; a full one would block the publish until
        // the timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(10)))
        {
            // The publish starts child processes, which would outlive a kill of the parent alone.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The native publish did not end within 10 minutes.");
        }

        return process.ExitCode == 0
            ? Path.Combine(artifacts, "publish", "Fernhollow.Desktop", "release_linux-x64", "fernhollow")
            : throw new InvalidOperationException($"The native publish failed:\n{output.Result}{error.Result}");
    }

    /// <summary>
    /// Tries folders in PATH order and returns the first hit: "/opt/bin:/usr/bin" tests
    /// /opt/bin/clang, then /usr/bin/clang; null if neither exists.
    /// </summary>
    private static string? OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);
}
