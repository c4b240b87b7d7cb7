namespace Fernhollow.Scenes;

/// <summary>One room's content; pieces and residents are listed in opening order.</summary>
public sealed record RoomPlan(string Name, IReadOnlyList<PiecePlan> Pieces, IReadOnlyList<DecorPlan> Decor, IReadOnlyList<ResidentPlan> Residents)
{
    /// <summary>Its floor, walls and props.</summary>
    public RoomStyle Style { get; init; } = RoomStyle.Plain;
}
