namespace Fernhollow.Scenes;

/// <summary>
/// One room of the classic home: the furniture that its purchases open in order (the room's pieces),
/// and the fittings that stand from the moment the room shows, such as its windows.
/// </summary>
public sealed record ClassicRoomPlan(RoomPlan Room, IReadOnlyList<PiecePlan> Fittings);
