using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Fernhollow.Platform.Tests.Settings;

/// <summary>The churn program in a process of its own, started on a settings file and killed with SIGKILL.</summary>
internal sealed class ChurnProcess : IDisposable
{
    private static readonly string Program = typeof(ChurnProcess).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "StoreChurn").Value!;

    private readonly Process process;
    private readonly ManualResetEventSlim ready = new();
    private readonly ManualResetEventSlim saved = new();
    private readonly object gate = new();
    private readonly List<string> notices = [];
    private int lastWritten = -1;

    private ChurnProcess(string mode, string path)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", [Program, mode, path])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Heard(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        if (!ready.Wait(TimeSpan.FromSeconds(30)))
        {
            Dispose();
            throw new TimeoutException("The churn program did not open the store.");
        }
    }

    /// <summary>The newest counter the program reported as on disk, or -1.</summary>
    public int LastWritten
    {
        get
        {
            lock (gate)
            {
                return lastWritten;
            }
        }
    }

    public IReadOnlyList<string> Notices
    {
        get
        {
            lock (gate)
            {
                return [.. notices];
            }
        }
    }

    /// <summary>Starts the program and returns once it holds the store.</summary>
    public static ChurnProcess Start(string mode, string path) => new(mode, path);

    /// <summary>Waits until the program has reported its first state on disk.</summary>
    public void WaitForFirstSave()
    {
        if (!saved.Wait(TimeSpan.FromSeconds(30)))
        {
            throw new TimeoutException("The churn program saved nothing in 30 s.");
        }
    }

    /// <summary>Kills the program and waits until it is gone and all it printed has been read.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            Kill();
        }

        process.Dispose();
        ready.Dispose();
        saved.Dispose();
    }

    private void Heard(string? line)
    {
        lock (gate)
        {
            if (line is null)
            {
                return;
            }

            if (line.StartsWith("written ", StringComparison.Ordinal))
            {
                lastWritten = int.Parse(line.AsSpan("written ".Length), CultureInfo.InvariantCulture);
                saved.Set();
            }
            else if (line.StartsWith("notice: ", StringComparison.Ordinal))
            {
                notices.Add(line);
            }
            else if (line == "ready")
            {
                ready.Set();
            }
        }
    }
}
