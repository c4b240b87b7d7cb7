using System.Diagnostics;
using System.Globalization;

namespace Fernhollow.Bench;

/// <summary>
/// A run in a process of its own, so that the peaks of memory it reports are its own and not
/// those of the cases that ran before it. The child prints its figures one to a line, tab-separated.
/// </summary>
internal static class AloneRun
{
    public const string Argument = "alone";
    public const string Stress = "stress";
    public const string Headless = "headless";

    /// <summary>In the child: runs the named case and prints what it found.</summary>
    public static void Serve(string run)
    {
        switch (run)
        {
            case Stress:
                using (var peak = new PeakMemory())
                {
                    var result = StressBench.Run();
                    Print("result", result.Case, Text(result.MedianMicroseconds), Text(result.P99Microseconds), Text(result.BytesPerFrame), result.Goal);
                    PrintAll(peak.Figures("stress home", "≤ 256 MB", "≤ 128 MB"));
                }

                break;
            case Headless:
                PrintAll(HeadlessBench.WholeHome());
                break;
            default:
                throw new ArgumentException($"No run is named '{run}'.", nameof(run));
        }
    }

    /// <summary>In the parent: runs the named case in a child and reads back its results and figures.</summary>
    public static void Spawn(string run, List<BenchResult> results, List<Figure> figures)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
        {
            start.ArgumentList.Add(typeof(AloneRun).Assembly.Location);
        }

        start.ArgumentList.Add(Argument);
        start.ArgumentList.Add(run);
        using var child = Process.Start(start)!;
        while (child.StandardOutput.ReadLine() is { } line)
        {
            var part = line.Split('\t');
            if (part[0] == "result")
            {
                results.Add(new BenchResult(part[1], Number(part[2]), Number(part[3]), Number(part[4]), part[5]));
            }
            else
            {
                figures.Add(new Figure(part[1], part[2], part[3]));
            }
        }

        child.WaitForExit();
        if (child.ExitCode != 0)
        {
            throw new InvalidOperationException($"The {run} run ended with exit code {child.ExitCode}.");
        }
    }

    private static void PrintAll(IEnumerable<Figure> figures)
    {
        foreach (var figure in figures)
        {
            Print("figure", figure.Name, figure.Value, figure.Goal);
        }
    }

    private static void Print(params string[] parts) => Console.WriteLine(string.Join('\t', parts));

    private static string Text(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
