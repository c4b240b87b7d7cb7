using System.Numerics;

namespace Fernhollow.Scenes;

/// <summary>Furnishing that residents walk around but never use: a box standing on the floor at a room point.</summary>
public sealed record DecorPlan(string Name, Vector3 Position, Vector3 Size)
{
    /// <summary>What it is drawn as: a plain box, or a model facing its front, kept within the box.</summary>
    public ModelKind Model { get; init; } = ModelKind.Box;

    /// <summary>The way its model faces: the open front, or across the room where it is turned to something there.</summary>
    public Vector3 Front { get; init; } = -Vector3.UnitZ;
}
