using Fernhollow.App.Tests.Support;

namespace Fernhollow.App.Tests.Window;

/// <summary>The game heard, or not, in a real window on a virtual screen.</summary>
[Collection(nameof(WindowCollection))]
public sealed class SoundInWindowTests : IDisposable
{
    private const string NoDevice = "no audio device could be opened";

    private readonly string folder = Directory.CreateTempSubdirectory("fh-sound-window-").FullName;
    private readonly VirtualScreen screen = new();

    private string Store => Path.Combine(folder, "settings.json");

    /// <summary>Where no sound server answers and the machine has no sound card, the game plays on without sound and says so once.</summary>
    [SkippableFact]
    public void WithoutAnAudioDeviceTheGamePlaysOnSilentlyAndSaysSoOnce()
    {
        Skip.If(screen.Display is null, screen.SkipReason);
        Skip.If(Directory.Exists("/dev/snd"), "this machine has a sound card, so a device opens");
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = screen.Display,
            ["XDG_RUNTIME_DIR"] = folder,
            ["PULSE_SERVER"] = "unix:" + Path.Combine(folder, "none"),
        };

        var (code, output, error) = Executable.Run(["--scene", "facility", "--seconds", "2", "--set", "balance=int:100000", "--click", "happy@1.5", "--report", "--settings", Store], environment);

        Assert.True(code == 0, error);
        Assert.Single(error.Split('\n'), l => l.Contains(NoDevice, StringComparison.Ordinal));
        Assert.Contains("sound\tmusic-facility\t1", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// A real click buys happiness while the sink is recorded: the purchase's chime rises over the
    /// music under it, and nothing clips. The click waits for the music, as a sound started while
    /// the device's stream is still starting can be lost.
    /// </summary>
    [SkippableFact]
    public void ARealPurchaseIsHeardOverTheMusicWithoutClipping()
    {
        Skip.If(screen.Display is null || !WindowSession.HasXdotool, screen.SkipReason ?? "xdotool is not installed");
        using var server = new SoundServer();
        Skip.If(server.SkipReason is not null, server.SkipReason);
        using var game = new WindowSession(screen.Display!, ["--scene", "facility", "--seconds", "9", "--set", "balance=int:100000", "--settings", Store], server.Environment);

        var musicFrom = WaitForSound(server);
        Thread.Sleep(1000);
        var clicked = server.Samples().Length;
        game.Click(235, 635);
        Thread.Sleep(1500);
        var heard = server.Samples();
        var (code, _, error) = game.WaitForExit();

        Assert.True(code == 0, error);
        Assert.DoesNotContain(NoDevice, error, StringComparison.Ordinal);
        var music = Peak(heard, musicFrom, clicked);
        var chime = Peak(heard, clicked, heard.Length);
        Assert.True(music > 300, $"the music before the click peaks at {music} of 32767: silence");
        Assert.True(chime > 1.4 * music, $"after the click the sink peaks at {chime}, the music alone at {music}: the purchase was not heard");
        Assert.True(Peak(heard, 0, heard.Length) < short.MaxValue, "the sound clips");
    }

    public void Dispose()
    {
        screen.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Where the recording first holds sound: the device is open and its stream running.</summary>
    private static int WaitForSound(SoundServer server)
    {
        for (var waited = 0; waited < 100; waited++)
        {
            var samples = server.Samples();
            var tail = Math.Max(0, samples.Length - (SoundServer.Rate / 10));
            if (samples.Length > 0 && Peak(samples, tail, samples.Length) > 300)
            {
                return tail;
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException("no sound reached the sink within 10 s of the first frame");
    }

    private static int Peak(short[] samples, int from, int to)
    {
        var peak = 0;
        for (var i = from; i < to; i++)
        {
            peak = Math.Max(peak, Math.Abs((int)samples[i]));
        }

        return peak;
    }
}
