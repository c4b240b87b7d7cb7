namespace Fernhollow;

/// <summary>What a room's floor is laid with; the drawing side lays its pattern in the look's two colours.</summary>
public enum FloorKind
{
    /// <summary>One colour, with a border band of the second around the walls.</summary>
    Carpet,

    /// <summary>Boards running across the room, every other one in the second colour.</summary>
    Wood,

    /// <summary>Square tiles checkered in the two colours.</summary>
    Tiles,
}
