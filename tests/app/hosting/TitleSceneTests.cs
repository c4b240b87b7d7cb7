/*
 * Starts the game without naming a scene, so that it opens on the title, and clicks one of the
 * title's entries.
 */
using Fernhollow.App.Tests.Support;

namespace Fernhollow.App.Tests.Hosting;

public sealed class TitleSceneTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fh-title-").FullName;

    [Fact]
    public void QuitOnTheTitleEndsAHeadlessRunThatHasNoTimeLimit()
    {
        // No --seconds is given, so the click has to end the run; the timeout bounds the wait if
        // it does not.
        var (code, _, error) = Executable.Run(["--headless", "--click", "quit@0.5", "--settings", Path.Combine(folder, "settings.json")], timeoutSeconds: 30);

        Assert.True(code == 0, error);
    }

    [Fact]
    public void TheCareHomeEntryStartsTheFacilityGame()
    {
        var (code, output, error) = Executable.Run(["--headless", "--click", "facility@0.5", "--seconds", "2", "--dump-settings", "--settings", Path.Combine(folder, "settings.json")], timeoutSeconds: 30);

        Assert.True(code == 0, error);
        // The title has no balance of its own to show here, so this key tells that the facility
        // was entered.
        Assert.Contains("balance\tint\t", output, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
