using System.Globalization;
using System.Numerics;

namespace Fernhollow.Reporting;

/// <summary>
/// What a headless run reports at its end, one tab-separated line per record:
/// <list type="bullet">
/// <item><c>open	SECONDS	room|resident|piece	NAME</c>: game time of every opening, in order;</item>
/// <item><c>minute	M	BALANCE	INCOME</c>: the balance and the income per second at each whole minute;</item>
/// <item><c>SECTION	NAME	N</c>: a tally made with <see cref="Count"/>, sorted by section and name,
/// so that other parts of the game can add their own lines (a resident's visits, an interaction's uses);</item>
/// <item><c>camera	X	Y	Z</c>: where the main camera stood at the end, so a drag can be checked from outside;</item>
/// <item><c>figure	NAME	VALUE</c>: the money the balance gained and lost (<c>earned</c>, <c>spent</c>),
/// what was live at each whole game hour (<c>hour-H-objects</c>, <c>hour-H-routines</c>,
/// <c>hour-H-managed-bytes</c>), the fewest interactions a resident shown before hour H began
/// completed in it (<c>hour-H-fewest-interactions</c>, from the second hour, where there are
/// residents), and what a windowed run measured of its frames.</item>
/// </list>
/// Recording allocates only for a name seen the first time, when an opening is noted and at each hour.
/// </summary>
public sealed class PlayReport
{
    private readonly List<(double Seconds, string Kind, string Name)> openings = [];
    private readonly List<(int Minute, int Balance, int Income)> minutes = [];
    private readonly Dictionary<(string Section, string Name), int> tallies = [];
    private readonly List<(int Hour, int Objects, int Routines, long ManagedBytes, int? Fewest)> hours = [];
    private readonly Dictionary<string, int> residentsAtLastHour = [];
    private readonly List<(string Name, double Value)> figures = [];
    private Vector3? camera;
    private bool ledger;
    private long balanceSeen;
    private long earned;
    private long spent;

    public void Opened(double seconds, string kind, string name) => openings.Add((seconds, kind, name));

    public void Minute(int minute, int balance, int income) => minutes.Add((minute, balance, income));

    public void CameraAt(Vector3 position) => camera = position;

    public void Figures(IEnumerable<(string Name, double Value)> measured) => figures.AddRange(measured);

    /// <summary>Gives a tally its line at 0 if it has none yet, so that what never happened shows too.</summary>
    public void Declare(string section, string name) => tallies.TryAdd((section, name), 0);

    /// <summary>Sets a tally kept elsewhere, 0 included.</summary>
    public void Tally(string section, string name, int count) => tallies[(section, name)] = count;

    public void Count(string section, string name)
    {
        tallies.TryGetValue((section, name), out var count);
        tallies[(section, name)] = count + 1;
    }

    /// <summary>From now on the report tells what the balance, now at <paramref name="balance"/>, gained and lost, even when that is nothing.</summary>
    public void OpenLedger(long balance)
    {
        ledger = true;
        balanceSeen = balance;
    }

    /// <summary>The balance changed to <paramref name="balance"/>: income when it added, a purchase when it took.</summary>
    public void BalanceIs(long balance)
    {
        var delta = balance - balanceSeen;
        balanceSeen = balance;
        if (delta >= 0)
        {
            earned += delta;
        }
        else
        {
            spent -= delta;
        }
    }

    /// <summary>What was live at a whole game hour: objects in the scene, routines, and managed memory in bytes.</summary>
    public void Hour(int hour, int objects, int routines, long managedBytes) => hours.Add((hour, objects, routines, managedBytes, FewestSinceLastHour()));

    public void WriteTo(TextWriter writer)
    {
        foreach (var (seconds, kind, name) in openings)
        {
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"open\t{seconds:0.00}\t{kind}\t{name}"));
        }

        foreach (var (minute, balance, income) in minutes)
        {
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"minute\t{minute}\t{balance}\t{income}"));
        }

        foreach (var ((section, name), count) in tallies.OrderBy(t => t.Key.Section, StringComparer.Ordinal).ThenBy(t => t.Key.Name, StringComparer.Ordinal))
        {
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{section}\t{name}\t{count}"));
        }

        if (camera is { } at)
        {
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"camera\t{at.X:R}\t{at.Y:R}\t{at.Z:R}"));
        }

        if (ledger)
        {
            Figure(writer, "earned", earned);
            Figure(writer, "spent", spent);
        }

        foreach (var (hour, objects, routines, managedBytes, fewest) in hours)
        {
            Figure(writer, string.Create(CultureInfo.InvariantCulture, $"hour-{hour}-objects"), objects);
            Figure(writer, string.Create(CultureInfo.InvariantCulture, $"hour-{hour}-routines"), routines);
            Figure(writer, string.Create(CultureInfo.InvariantCulture, $"hour-{hour}-managed-bytes"), managedBytes);
            if (fewest is { } least)
            {
                Figure(writer, string.Create(CultureInfo.InvariantCulture, $"hour-{hour}-fewest-interactions"), least);
            }
        }

        foreach (var (name, value) in figures)
        {
            Figure(writer, name, value);
        }

        writer.Flush();
    }

    /// <summary>
    /// The fewest interactions completed since the last hour's sample by a resident that had its line
    /// by then, and the counts kept for the next; none at the first sample. A resident that shows
    /// within an hour is judged from the next, so that a stop shows in the first whole hour after it.
    /// </summary>
    private int? FewestSinceLastHour()
    {
        int? fewest = null;
        foreach (var ((section, name), count) in tallies)
        {
            if (section != ResidentTally.ResidentSection)
            {
                continue;
            }

            if (residentsAtLastHour.TryGetValue(name, out var before))
            {
                fewest = Math.Min(fewest ?? int.MaxValue, count - before);
            }

            residentsAtLastHour[name] = count;
        }

        return fewest;
    }

    private static void Figure(TextWriter writer, string name, double value) =>
        writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"figure\t{name}\t{value:0.###}"));
}
