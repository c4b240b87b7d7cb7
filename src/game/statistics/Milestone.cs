namespace Fernhollow.Statistics;

/// <summary>One moment of play worth marking once: its key in the statistics and the name a player reads.</summary>
public sealed record Milestone(string Id, string Name)
{
    public string Key { get; } = Milestones.Prefix + Id;

    /// <summary>The toast's line, made once: telling it allocates nothing.</summary>
    public string Told { get; } = "Milestone: " + Name;
}
