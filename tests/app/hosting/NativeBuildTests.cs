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
        Skip.If(NativeBuild.SkipReason is not null, NativeBuild.SkipReason);

        var (nativeCode, nativeOut, nativeError) = Executable.RunProgram(NativeBuild.Executable, Hour("native"));
        var (managedCode, managedOut, _) = Executable.Run(Hour("managed"));

        Assert.True(nativeCode == 0 && ErrorLines.Faults(nativeError).Count == 0, nativeError);
        Assert.Equal(0, managedCode);
        Assert.Equal(RunOutput.Comparable(managedOut), RunOutput.Comparable(nativeOut));
    }

    private string[] Hour(string store) => [.. HourArguments.Split(' '), "--settings", Path.Combine(folder, store, "settings.json")];
}
