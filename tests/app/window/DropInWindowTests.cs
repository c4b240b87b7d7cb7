using System.Text.Json;
using Fernhollow.App.Tests.Support;

namespace Fernhollow.App.Tests.Window;

/// <summary>A file dropped on the real window, as a file manager drops it, and the import question it raises answered with a real click.</summary>
[Collection(nameof(WindowCollection))]
public sealed class DropInWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fh-drop-").FullName;

    private string Store => Path.Combine(folder, "settings.json");

    /// <summary>"Yes, import" takes the file's progress and the game plays on from it; "No" leaves the store as it was. The menu's Quit then ends the run.</summary>
    [SkippableTheory]
    [InlineData("ImportYes", 800, 600)]
    [InlineData("ImportNo", 800, 600)]
    [InlineData("ImportYes", 1920, 1080)]
    public void ADroppedFileAsksWhetherToImportItAndOnlyARealClickOnYesTakesIt(string answer, int width, int height)
    {
        using var screen = new VirtualScreen(1920, 1080);
        Skip.If(screen.Display is null || !WindowSession.HasXdotool, screen.SkipReason ?? "xdotool is not installed");
        var carried = Path.Combine(folder, "carried progress.json");
        File.WriteAllText(carried, "{\"format\": 1, \"ints\": {\"balance\": 90000, \"roomsOpened\": 2, \"room0Characters\": 3, \"room1Characters\": 2}}");
        using var game = new WindowSession(screen.Display!, ["--scene", "facility", "--seconds", "60", "--settings", Store]);
        game.Resize(width, height);

        game.Drop(carried);
        game.Click(MenuPoints.Of(answer, width, height));
        Thread.Sleep(500);
        game.Press("Escape");
        game.Click(MenuPoints.Of("Quit", width, height));
        var (code, _, error) = game.WaitForExit(20);

        Assert.True(code == 0, error);
        var ints = JsonDocument.Parse(File.ReadAllText(Store)).RootElement.GetProperty("ints");
        int? Stored(string key) => ints.TryGetProperty(key, out var value) ? value.GetInt32() : null;
        if (answer == "ImportYes")
        {
            // The game plays on from the file, earning as it goes.
            Assert.Equal((2, 3, 2), (Stored("roomsOpened"), Stored("room0Characters"), Stored("room1Characters")));
            Assert.InRange(Stored("balance") ?? 0, 90000, 91000);
        }
        else
        {
            Assert.Null(Stored("roomsOpened"));
            Assert.InRange(Stored("balance") ?? 0, 0, 1000);
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
