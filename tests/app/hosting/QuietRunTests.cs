/*
 * Plays a scene headless for 30 seconds of game time on a fresh store and checks each line of its
 * error output.
 */
using Fernhollow.App.Tests.Support;

namespace Fernhollow.App.Tests.Hosting;

/// <summary>A player's terminal hears only from the game's own debug line, the classic resident's.</summary>
[Collection(InProcessCollection.Name)]
public sealed class QuietRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fh-quiet-").FullName;

    [Theory]
    [InlineData("facility")]
    [InlineData("classic")]
    [InlineData("title")]
    public void AFreshRunWritesNothingButTheClassicResidentsLine(string scene)
    {
        var (code, _, error) = InProcessGame.Run(["--headless", "--scene", scene, "--seconds", "30", "--settings", Path.Combine(folder, "settings.json")]);

        Assert.Equal(0, code);
        // An empty error output passes, since there is then no line to check. The same prefix is
        // accepted for each of the scenes.
        Assert.All(error.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => Assert.StartsWith("RunInteraction(", line, StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
