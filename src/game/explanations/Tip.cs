namespace Fernhollow.Explanations;

/// <summary>
/// What a tooltip says: a heading, what the control gives and what comes next, and, when it cannot
/// be used now, why not. Built from what the game reports, so it reads the same headless.
/// </summary>
public sealed record Tip(string Heading, IReadOnlyList<string> Lines, IReadOnlyList<string> Reasons)
{
    public bool IsLocked => Reasons.Count > 0;
}
