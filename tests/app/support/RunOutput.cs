using System.Globalization;

namespace Fernhollow.App.Tests.Support;

/// <summary>
/// What a run printed: the report's lines, then the dump's <c>key	int|float	value</c> lines. A
/// line is cut at line feeds only, as the game writes them.
/// </summary>
internal sealed class RunOutput
{
    public RunOutput(string text)
    {
        var report = new List<string[]>();
        var dump = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = line.Split('\t');
            if (fields is [var key, "int" or "float", _])
            {
                Assert.True(dump.TryAdd(key, fields[1] + "\t" + fields[2]), $"the dump names '{key}' twice");
            }
            else
            {
                report.Add(fields);
            }
        }

        Report = report;
        Dump = dump;
    }

    /// <summary>The lines of a run but its managed memory, which varies with the runtime and from run to run.</summary>
    public static List<string> Comparable(string output) =>
        [.. output.Split('\n').Where(line => !(line.StartsWith("figure\thour-", StringComparison.Ordinal) && line.Contains("-managed-bytes\t", StringComparison.Ordinal)))];

    public IReadOnlyList<string[]> Report { get; }

    /// <summary>Each dumped key, as the dump spells it, with its kind and value: <c>int	5</c>.</summary>
    public IReadOnlyDictionary<string, string> Dump { get; }

    /// <summary>The dumped ints, for a <see cref="FacilityState"/>.</summary>
    public IReadOnlyDictionary<string, int> Ints => Dump
        .Where(e => e.Value.StartsWith("int\t", StringComparison.Ordinal))
        .ToDictionary(e => e.Key, e => int.Parse(e.Value.AsSpan(4), CultureInfo.InvariantCulture), StringComparer.Ordinal);

    public IEnumerable<string[]> Lines(string kind) => Report.Where(f => f[0] == kind);

    public double Figure(string name) =>
        double.Parse(Assert.Single(Lines("figure"), f => f[1] == name)[2], CultureInfo.InvariantCulture);
}
