using Fernhollow.App.Tests.Support;
using Fernhollow.Scenes;

namespace Fernhollow.App.Tests.Prototypes;

public sealed class PrototypesRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fh-prototypes-").FullName;

    /// <summary>The scene runs headless with its one control clicked, and leaves the store as a fresh facility would.</summary>
    [Fact]
    public void ThePrototypesSceneRunsByNameAndItsTypeControlCanBeClicked()
    {
        var (code, output, error) = Executable.Run(
            ["--headless", "--scene", PrototypesScene.Name, "--click", $"{PrototypesScene.TypeAction}@1", "--seconds", "8", "--dump-settings", "--settings", Path.Combine(folder, "settings.json")],
            timeoutSeconds: 30);

        Assert.True(code == 0, error);
        Assert.Equal($"balance\tint\t{FacilityTuning.Default.BalanceDefault}\n", output.ReplaceLineEndings("\n"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
