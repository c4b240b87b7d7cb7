using Fernhollow.App.Tests.Support;
using Fernhollow.Scenes;

namespace Fernhollow.App.Tests.Window;

/// <summary>The home as drawn in the real window: rooms that are not one flat colour, and a doorway that hides nobody.</summary>
[Collection(nameof(WindowCollection))]
public sealed class RoomsInWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;

    // How many screen pixels a world unit spans at the start view: the view is 13 units high.
    private const float PixelsPerUnit = Height / 13f;

    private readonly string folder = Directory.CreateTempSubdirectory("fh-rooms-").FullName;
    private readonly VirtualScreen screen = new(Width, Height);

    private string Store => Path.Combine(folder, "settings.json");

    public static TheoryData<string> Homes => ["facility at start", "facility whole", "classic at start", "classic full"];

    [SkippableTheory]
    [MemberData(nameof(Homes))]
    public void NoSingleColourCoversMoreThanThreeFifthsOfTheFrame(string home)
    {
        Skip.If(screen.Display is null, screen.SkipReason);
        var (scene, settings) = Prepare(home);
        var shot = Shot(scene, [.. settings, "--seconds", "2"], "colours.bmp");

        var counts = new Dictionary<(byte, byte, byte), int>();
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                counts[shot.At(x, y)] = counts.GetValueOrDefault(shot.At(x, y)) + 1;
            }
        }

        var (colour, count) = counts.MaxBy(pair => pair.Value);
        var share = (double)count / (shot.Width * shot.Height);
        Assert.True(share <= 0.6, $"{home}: the colour {colour} covers {share:P0} of the frame");
    }

    /// <summary>
    /// The prototypes' debug resident starts in the doorway and sets off for a piece: the doorway a
    /// moment in, the resident barely moved, against the doorway once it has gone must differ over
    /// much of a standing figure's area.
    /// </summary>
    [SkippableFact]
    public void AResidentStandingInADoorwayIsSeen()
    {
        Skip.If(screen.Display is null, screen.SkipReason);
        var standing = Shot("prototypes", ["--seconds", "0.3"], "standing.bmp");
        var after = Shot("prototypes", ["--seconds", "9"], "gone.bmp");

        // The figure's box on screen: its feet in the doorway, the view looking 40° down at the room's middle.
        var door = PrototypesScene.DebugStart;
        var centreX = (Width / 2) + (int)(door.X * PixelsPerUnit);
        var feetY = (Height / 2) - (int)(door.Z * MathF.Sin(40f * MathF.PI / 180f) * PixelsPerUnit);
        var headY = feetY - (int)(1.7f * MathF.Cos(40f * MathF.PI / 180f) * PixelsPerUnit);
        var halfWidth = (int)(0.3f * PixelsPerUnit);
        var differing = 0;
        for (var y = headY; y <= feetY; y++)
        {
            for (var x = centreX - halfWidth; x <= centreX + halfWidth; x++)
            {
                differing += standing.At(x, y) == after.At(x, y) ? 0 : 1;
            }
        }

        var area = ((2 * halfWidth) + 1) * (feetY - headY + 1);
        Assert.True(differing >= area / 2, $"only {differing} of the {area} pixels where the resident stands in the doorway change when it leaves");
    }

    public void Dispose()
    {
        screen.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private (string Scene, string[] Settings) Prepare(string home)
    {
        switch (home)
        {
            case "facility whole":
                string[] open = ["--set", "roomsOpened=int:6"];
                return ("facility", [.. open, .. Enumerable.Range(0, 6).SelectMany(room => new[] { "--set", $"room{room}Interactives=int:99", "--set", $"room{room}Characters=int:99" })]);
            case "classic full":
                // An hour of the greedy player fills both rooms.
                var (code, _, error) = Executable.Run(["--headless", "--scene", "classic", "--autoplay", "--seconds", "3600", "--settings", Store]);
                Assert.True(code == 0, error);
                return ("classic", []);
            default:
                return (home.StartsWith("classic", StringComparison.Ordinal) ? "classic" : "facility", []);
        }
    }

    private Bitmap Shot(string scene, string[] options, string name)
    {
        var path = Path.Combine(folder, name);
        var (code, _, error) = Executable.Run(
            ["--scene", scene, "--screenshot", path, "--settings", Store, .. options],
            new Dictionary<string, string?> { ["DISPLAY"] = screen.Display });
        Assert.True(code == 0, error);
        return new Bitmap(path);
    }
}
