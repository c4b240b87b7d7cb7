using Fernhollow.App.Tests.Support;

namespace Fernhollow.App.Tests.Window;

/// <summary>What the window shows of the home's life: no flat card of one colour, and each payment rising over the balance.</summary>
[Collection(nameof(WindowCollection))]
public sealed class CelebrationsInWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fh-cheer-").FullName;
    private readonly VirtualScreen screen = new();

    [SkippableTheory]
    [InlineData("title")]
    [InlineData("facility")]
    [InlineData("classic")]
    public void NoSingleColourCoversMoreThanThreeFifthsOfTheFrame(string scene)
    {
        Skip.If(screen.Display is null, screen.SkipReason);

        var frame = Shot(scene, 2, "frame");

        Assert.True(frame.CommonestShare() <= 0.6, $"one colour covers {frame.CommonestShare():P0} of the {scene}");
    }

    /// <summary>The first payment comes a second in: before it the balance's right side is bare paper, after it a green "+$5" rises there.</summary>
    [SkippableFact]
    public void AnIncomePaymentRisesAsGreenTextBesideTheBalance()
    {
        Skip.If(screen.Display is null, screen.SkipReason);

        var before = Shot("facility", 0.8, "before");
        var after = Shot("facility", 1.4, "after");

        Assert.Equal(0, GreenPixels(before));
        Assert.True(GreenPixels(after) > 20, "no green text beside the balance after the payment");
    }

    /// <summary>Residents with their bubbles, payments rising and the HUD's text: drawing a frame allocates nothing once the painters' caches are filled.</summary>
    [SkippableFact]
    public void ADrawnFrameOfSteadyPlayAllocatesNothing()
    {
        Skip.If(screen.Display is null, screen.SkipReason);
        string[] open = ["roomsOpened=int:2", "room0Interactives=int:99", "room0Characters=int:99", "room1Interactives=int:99", "room1Characters=int:99"];

        var (code, output, error) = Executable.Run(["--scene", "facility", "--seconds", "4", "--report", "--settings", Path.Combine(folder, "settings.json"), .. open.SelectMany(s => new[] { "--set", s })], new Dictionary<string, string?> { ["DISPLAY"] = screen.Display });

        Assert.True(code == 0, error);
        Assert.Equal(0, new RunOutput(output).Figure("drawn-bytes-p99"));
    }

    public void Dispose()
    {
        screen.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    // The money panel's right third, clear of the balance and its hint, centred below it.
    private static int GreenPixels(Bitmap frame)
    {
        var green = 0;
        for (var y = 16; y < 112; y++)
        {
            for (var x = 250; x < 344; x++)
            {
                var (b, g, r) = frame.At(x, y);
                green += g > r + 30 && g > b + 30 ? 1 : 0;
            }
        }

        return green;
    }

    private Bitmap Shot(string scene, double seconds, string name)
    {
        var shot = Path.Combine(folder, $"{scene}-{name}.bmp");
        var store = Path.Combine(folder, name, "settings.json");
        var (code, _, error) = Executable.Run(["--scene", scene, "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot, "--settings", store], new Dictionary<string, string?> { ["DISPLAY"] = screen.Display });
        Assert.True(code == 0, error);
        return new Bitmap(shot);
    }
}
