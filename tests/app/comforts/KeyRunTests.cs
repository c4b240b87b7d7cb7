using Fernhollow.App.Tests.Support;

namespace Fernhollow.App.Tests.Comforts;

/// <summary>The keys 1 to 4 through the real executable, headless: each buys as its button does, or is refused as it is.</summary>
public sealed class KeyRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fh-keys-").FullName;

    /// <summary>
    /// Scene, key, the button it stands for, the balance to start with, and whether the button buys.
    /// A room is refused while the current one is incomplete, as on a fresh start; furniture is
    /// refused on the 30 a fresh facility starts with (it costs 40).
    /// </summary>
    public static TheoryData<string, string, string, string, bool> Cases => new()
    {
        { "facility", "1", "happy", "balance=int:10000", true },
        { "facility", "2", "furniture", "balance=int:10000", true },
        { "facility", "3", "resident", "balance=int:10000", true },
        { "facility", "4", "room", "balance=int:10000", false },
        { "facility", "2", "furniture", "balance=int:30", false },
        { "classic", "1", "happy", "balanceCurrent=int:100000", true },
        { "classic", "2", "furniture", "balanceCurrent=int:100000", true },
        { "classic", "3", "resident", "balanceCurrent=int:100000", true },
        { "classic", "4", "room", "balanceCurrent=int:100000", false },
        { "classic", "3", "resident", "balanceCurrent=int:0", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachKeyBuysExactlyAsItsButtonDoesAndIsRefusedAsItIs(string scene, string key, string action, string balance, bool buys)
    {
        var byKey = Play(scene, "--set", balance, "--key", $"{key}@0.5");
        var byClick = Play(scene, "--set", balance, "--click", $"{action}@0.5");
        var idle = Play(scene, "--set", balance);

        Assert.Equal(byClick, byKey);
        Assert.Equal(buys, byKey != idle);
    }

    [Theory]
    [InlineData("facility", "balance=int:10000")]
    [InlineData("classic", "balanceCurrent=int:100000")]
    public void AKeyIsRefusedWhileTheMenuShowsAndBuysOnceItIsClosed(string scene, string balance)
    {
        var underMenu = Play(scene, "--set", balance, "--key", "Escape@0.3", "--key", "2@0.4");
        var afterMenu = Play(scene, "--set", balance, "--key", "Escape@0.3", "--key", "Escape@0.4", "--key", "2@0.5");
        var byClick = Play(scene, "--set", balance, "--click", "furniture@0.5");

        Assert.Equal(Play(scene, "--set", balance), underMenu);
        Assert.Equal(byClick, afterMenu);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // Each run on a fresh store, ended before the first income payment.
    private string Play(string scene, params string[] args)
    {
        var store = Path.Combine(folder, Guid.NewGuid().ToString("N"), "settings.json");
        var (code, output, error) = Executable.Run(["--headless", "--scene", scene, "--settings", store, "--seconds", "0.9", "--dump-settings", .. args]);
        Assert.True(code == 0, error);
        return output.ReplaceLineEndings("\n");
    }
}
