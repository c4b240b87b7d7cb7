using System.Numerics;

namespace Fernhollow.Scenes;

/// <summary>
/// A point on the inner surface of a room's wall, and the wall's normal, pointing into the room.
/// Every room has the same walls, at the inner extents of <see cref="RoomShape"/>.
/// </summary>
public readonly record struct WallSpot(Vector3 Surface, Vector3 Normal)
{
    private const float ClearStep = 0.15f;

    public static WallSpot Back(float x) => new(new Vector3(x, 0f, RoomShape.InnerHalfDepth), -Vector3.UnitZ);

    public static WallSpot Left(float z) => new(new Vector3(-RoomShape.InnerHalfWidth, 0f, z), Vector3.UnitX);

    public static WallSpot Right(float z) => new(new Vector3(RoomShape.InnerHalfWidth, 0f, z), -Vector3.UnitX);

    /// <summary>
    /// The spot a step out into the room, for a piece beside a doorway's post or back to back with one
    /// across a wall: seen from the front, it then stands clear of the post instead of pressed to it.
    /// </summary>
    public WallSpot Clear(float step = ClearStep) => this with { Surface = Out(step) };

    /// <summary>The point this far out from the wall.</summary>
    public Vector3 Out(float distance) => Surface + (Normal * distance);
}
