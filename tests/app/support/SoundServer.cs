using System.Diagnostics;

namespace Fernhollow.App.Tests.Support;

/// <summary>
/// A sound server of the test's own, in a folder of its own, whose one sink plays into nothing, and
/// a recorder of that sink: a window test hears the game as a player would, on a machine with no
/// sound card. <see cref="Environment"/> points a client at it.
/// </summary>
internal sealed class SoundServer : IDisposable
{
    public const int Rate = 44100;

    private const string Sink = "fernhollow";

    private readonly string folder = Directory.CreateTempSubdirectory("fh-pulse-").FullName;
    private readonly Process? recorder;
    private readonly MemoryStream recorded = new();
    private readonly Task? copying;

    public SoundServer()
    {
        if (!File.Exists("/usr/bin/pulseaudio") || !File.Exists("/usr/bin/parec"))
        {
            SkipReason = "PulseAudio is not installed (.ci/run installs pulseaudio and pulseaudio-utils when run as root)";
            return;
        }

        Environment = new Dictionary<string, string?> { ["XDG_RUNTIME_DIR"] = folder, ["HOME"] = folder, ["PULSE_SERVER"] = null };
        var (code, _, error) = Executable.RunProgram(
            "/usr/bin/pulseaudio",
            ["-n", "--daemonize=yes", "--exit-idle-time=-1", $"--load=module-null-sink sink_name={Sink}", "--load=module-native-protocol-unix auth-anonymous=1"],
            Environment);
        if (code != 0)
        {
            SkipReason = $"the sound server did not start: {error.Trim()}";
            return;
        }

        var start = new ProcessStartInfo("/usr/bin/parec") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { "-d", $"{Sink}.monitor", "--format=s16le", "--channels=1", $"--rate={Rate}", "--raw" })
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (name, value) in Environment)
        {
            start.Environment[name] = value;
        }

        recorder = Process.Start(start)!;
        copying = Task.Run(Copy);
    }

    public IReadOnlyDictionary<string, string?> Environment { get; } = new Dictionary<string, string?>();

    public string? SkipReason { get; }

    /// <summary>The samples recorded so far, from -32768 to 32767.</summary>
    public short[] Samples()
    {
        lock (recorded)
        {
            var bytes = recorded.ToArray();
            var samples = new short[bytes.Length / 2];
            Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * 2);
            return samples;
        }
    }

    public void Dispose()
    {
        if (recorder is not null)
        {
            recorder.Kill();
            recorder.WaitForExit();
            copying?.Wait();
            recorder.Dispose();
            Executable.RunProgram("/usr/bin/pulseaudio", ["--kill"], Environment);
        }

        Directory.Delete(folder, recursive: true);
    }

    private async Task Copy()
    {
        var buffer = new byte[8192];
        var stream = recorder!.StandardOutput.BaseStream;
        int read;
        while ((read = await stream.ReadAsync(buffer)) > 0)
        {
            lock (recorded)
            {
                recorded.Write(buffer, 0, read);
            }
        }
    }
}
