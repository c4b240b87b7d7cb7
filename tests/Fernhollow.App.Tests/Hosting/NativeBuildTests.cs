using System.Diagnostics;
using System.Runtime.InteropServices;
using Fernhollow.App.Tests.Support;

namespace Fernhollow.App.Tests.Hosting;

/// <summary>
/// The executable compiled ahead of time to native code plays as the managed one does: reflection
/// would have failed there at the first template copy or physics step.
/// </summary>
public sealed class NativeBuildTests : IDisposable
{
    private const string HourArguments = "--headless --scene facility --autoplay --seconds 3600 --report --dump-settings";

    private readonly string folder = Directory.CreateTempSubdirectory("fh-native-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void TheNativeExecutablePlaysAnHourOfTheFacilityAsTheManagedOneDoes()
    {
        Skip.IfNot(RuntimeInformation.IsOSPlatform(OSPlatform.Linux) && RuntimeInformation.OSArchitecture == Architecture.X64, "the native build is published for linux-x64 only");
        Skip.If(OnPath("clang") is null, "no clang on the PATH to link a native executable (install clang, lld and zlib1g-dev)");

        var native = Publish();
        var (nativeCode, nativeOut, nativeError) = Executable.RunProgram(native, Hour("native"));
        var (managedCode, managedOut, _) = Executable.Run(Hour("managed"));

        Assert.True(nativeCode == 0 && ErrorLines.Faults(nativeError).Count == 0, nativeError);
        Assert.Equal(0, managedCode);
        Assert.Equal(Comparable(managedOut), Comparable(nativeOut));
    }

    /// <summary>The lines of a run but its managed memory, which the two runtimes lay out differently.</summary>
    private static List<string> Comparable(string output) =>
        [.. output.Split('\n').Where(line => !(line.StartsWith("figure\thour-", StringComparison.Ordinal) && line.Contains("-managed-bytes\t", StringComparison.Ordinal)))];

    private string[] Hour(string store) => [.. HourArguments.Split(' '), "--settings", Path.Combine(folder, store, "settings.json")];

    /// <summary>Publishes the desktop ahead of time into the test's own output, so that it shares no build files with the sources' build.</summary>
    private static string Publish()
    {
        var artifacts = Path.Combine(AppContext.BaseDirectory, "native-build");
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList =
            {
                "publish", Path.Combine(Executable.RepositoryRoot, "src", "desktop"), "-c", "Release", "-r", "linux-x64",
                "-p:PublishAot=true", "--artifacts-path", artifacts,
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(10)), "the native publish did not end within 10 minutes");
        Assert.True(process.ExitCode == 0, output.Result + error.Result);
        return Path.Combine(artifacts, "publish", "Fernhollow.Desktop", "release_linux-x64", "fernhollow");
    }

    private static string? OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);
}
