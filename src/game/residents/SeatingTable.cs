using System.Diagnostics.CodeAnalysis;

namespace Fernhollow;

/// <summary>A game's seat rules by the furniture's tag, matched whole and case-sensitive.</summary>
public sealed class SeatingTable<TInteraction>
    where TInteraction : struct, Enum
{
    private readonly Dictionary<string, SeatRule<TInteraction>> rules = new(StringComparer.Ordinal);

    public SeatingTable(params SeatRule<TInteraction>[] all)
    {
        foreach (var rule in all)
        {
            rules.Add(rule.Tag, rule);
        }
    }

    public bool TryFind(string tag, [NotNullWhen(true)] out SeatRule<TInteraction>? rule) => rules.TryGetValue(tag, out rule);
}
