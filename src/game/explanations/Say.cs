using System.Globalization;

namespace Fernhollow.Explanations;

/// <summary>The small phrases tooltips share: money, counts with their noun, the money a purchase still needs.</summary>
internal static class Say
{
    public static string Money(int value) => "$" + value.ToString(CultureInfo.InvariantCulture);

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"1 piece", "3 pieces".</summary>
    public static string Count(int count, string one, string many) => Number(count) + " " + (count == 1 ? one : many);

    /// <summary>
    /// "First complete the Bedroom: 3 more pieces and 2 more residents", what is left of a room counted
    /// as more beside what is open, so it reads true next to "2 of 5 pieces open"; null when nothing is left.
    /// </summary>
    public static string? StillToOpen(string room, int pieces, int people)
    {
        if (pieces <= 0 && people <= 0)
        {
            return null;
        }

        var more = pieces > 0 && people > 0 ? More(pieces, "piece", "pieces") + " and " + More(people, "resident", "residents")
            : pieces > 0 ? More(pieces, "piece", "pieces") : More(people, "resident", "residents");
        return "First complete " + room + ": " + more;
    }

    /// <summary>"$12 more needed", when the balance falls short of the price; null when it covers it.</summary>
    public static string? Short(int balance, int price) =>
        balance >= price ? null : Money((int)Math.Min((long)price - balance, int.MaxValue)) + " more needed";

    /// <summary>"This purchase opens the next piece: Bed", "3 more purchases open the next piece: Bed".</summary>
    public static string Toward(int left, string verb, string what) =>
        left <= 1 ? "This purchase " + verb + "s " + what : Number(left) + " more purchases " + verb + " " + what;

    private static string More(int count, string one, string many) => Number(count) + " more " + (count == 1 ? one : many);

    public static Tip Tip(string heading, List<string> lines, string? shortOf, params string?[] reasons)
    {
        var why = new List<string>();
        foreach (var reason in reasons)
        {
            if (reason is not null)
            {
                why.Add(reason);
            }
        }

        if (shortOf is not null)
        {
            why.Add(shortOf);
        }

        return new Tip(heading, lines, why);
    }
}
