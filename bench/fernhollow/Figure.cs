using System.Text;

namespace Fernhollow.Bench;

/// <summary>A figure that is not a cost per frame: a speed, a peak of memory.</summary>
internal sealed record Figure(string Name, string Value, string Goal)
{
    public static string Table(IEnumerable<Figure> figures)
    {
        var text = new StringBuilder("| figure | value | goal |\n|---|---:|---|\n");
        foreach (var f in figures)
        {
            text.Append($"| {f.Name} | {f.Value} | {f.Goal} |\n");
        }

        return text.ToString();
    }
}
