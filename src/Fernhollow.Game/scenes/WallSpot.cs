using System.Numerics;

namespace Fernhollow.Scenes;

/// <summary>A point on a room's inner wall surface and the wall's normal, pointing into the room.</summary>
public readonly record struct WallSpot(Vector3 Surface, Vector3 Normal)
{
    /// <summary>The inner surfaces of every room, which is <see cref="RoomShape"/> wide and deep.</summary>
    public static WallSpot Back(float x) => new(new Vector3(x, 0f, RoomShape.InnerHalfDepth), -Vector3.UnitZ);

    public static WallSpot Left(float z) => new(new Vector3(-RoomShape.InnerHalfWidth, 0f, z), Vector3.UnitX);

    public static WallSpot Right(float z) => new(new Vector3(RoomShape.InnerHalfWidth, 0f, z), -Vector3.UnitX);

    /// <summary>The point this far out from the wall.</summary>
    public Vector3 Out(float distance) => Surface + (Normal * distance);
}
