using Fernhollow.App.Tests.Support;

namespace Fernhollow.App.Tests.Hosting;

/// <summary>
/// An hour of play comes out the same on a processor without the wider vector and fused multiply-add
/// instructions as on this one: the runtime is told not to use them, as an older processor would lack them.
/// </summary>
public sealed class InstructionSetTests : IDisposable
{
    private const string HourArguments = "--headless --autoplay --seconds 3600 --report --dump-settings";

    private readonly string folder = Directory.CreateTempSubdirectory("fh-isa-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("facility")]
    [InlineData("classic")]
    public void AnHourPlaysTheSameWithoutTheWiderInstructions(string scene)
    {
        var (fullCode, fullOut, fullError) = Executable.Run(Hour(scene, "full"));
        var (narrowCode, narrowOut, narrowError) = Executable.Run(Hour(scene, "narrow"), new Dictionary<string, string?> { ["DOTNET_EnableAVX2"] = "0" });

        Assert.True(fullCode == 0, fullError);
        Assert.True(narrowCode == 0, narrowError);
        Assert.Equal(RunOutput.Comparable(fullOut + fullError), RunOutput.Comparable(narrowOut + narrowError));
    }

    private string[] Hour(string scene, string store) => [.. HourArguments.Split(' '), "--scene", scene, "--settings", Path.Combine(folder, scene + store, "settings.json")];
}
