using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;

namespace Fernhollow;

/// <summary>
/// How a room is dressed, as its scene declares it: the floor it is laid with, its walls' colours and
/// its props. The drawing side lays the floor and hangs the props by it, and keeps blob shadows on the
/// floor inside the walls.
/// </summary>
public sealed class RoomLook : SceneBehaviour
{
    public FloorKind Floor { get; set; }

    public Rgba FloorColour { get; set; }

    /// <summary>The floor's second colour: the carpet's border, every other board, every other tile.</summary>
    public Rgba FloorAccent { get; set; }

    /// <summary>The panelling along the lower part of the back wall, under its rail.</summary>
    public Rgba Wainscot { get; set; }

    /// <summary>Half the floor inside the walls, across and deep, about the room's origin.</summary>
    public Vector2 InnerHalfSize { get; set; }

    public IReadOnlyList<Prop> Props { get; set; } = [];
}
