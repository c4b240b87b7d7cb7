namespace Fernhollow.Scenes;

/// <summary>
/// Every room is the same box, open to the front where the camera looks in: a back wall and two
/// side walls, each side wall with a doorway near the front so residents can reach the next room.
/// Rooms stand side by side along x, their floors meeting under the doubled side walls.
/// </summary>
public static class RoomShape
{
    public const float HalfWidth = 5.25f;
    public const float HalfDepth = 4f;
    public const float WallThickness = 0.2f;
    public const float WallHeight = 2.6f;
    public const float InnerHalfWidth = HalfWidth - WallThickness;
    public const float InnerHalfDepth = HalfDepth - WallThickness;

    /// <summary>The doorway in each side wall spans these z.</summary>
    public const float DoorFrontZ = -3f;
    public const float DoorBackZ = -1.4f;

    /// <summary>Distance between the centres of neighbouring rooms.</summary>
    public const float Pitch = 2f * HalfWidth;
}
