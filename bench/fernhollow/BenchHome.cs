/*
 * Builds the home that the navigation cases walk through. Build lays the floors first, then the
 * walls between rooms, then the furniture, and returns where each piece stands. Door places,
 * furniture places, sizes and turns come from the one random passed in, so the order of the draws
 * is part of the layout: an added or moved draw changes what the same seed builds.
 */
using System.Numerics;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;

namespace Fernhollow.Bench;

/// <summary>
/// A home of 60 by 20 units: two rows of six rooms of 10 by 10, each wall between rooms with a
/// doorway 1.2 wide, and eight pieces of furniture in every room.
/// </summary>
internal static class BenchHome
{
    public const float Width = 60f;
    public const float Depth = 20f;
    private const float Room = 10f;
    private const float Door = 1.2f;

    /// <summary>Builds the home and returns the spots where furniture stands, for errands.</summary>
    public static List<Vector3> Build(Stage stage, SeededRandom random)
    {
        for (var x = 0; x < 6; x++)
        {
            for (var z = 0; z < 2; z++)
            {
                var floor = stage.CreateObject($"room {x},{z}");
                floor.Position = new Vector3((x + 0.5f) * Room, 0f, (z + 0.5f) * Room);
                floor.Add(new WalkableFloor { Size = new Vector2(Room, Room) });
            }
        }

        // Walls across the length of the home start at 1 and stop at 5, since only borders between
        // neighbours get one; the outer edge has no walls.
        for (var x = 1; x < 6; x++)
        {
            for (var z = 0; z < 2; z++)
            {
                WallWithDoor(stage, new Vector2(x * Room, z * Room), new Vector2(x * Room, (z + 1) * Room), random.Next(2, 8));
            }
        }

        // The long wall between the two rows, one stretch to a room. A doorway starting even at 8
        // ends at 9.2, within the 10 of the stretch.
        for (var x = 0; x < 6; x++)
        {
            WallWithDoor(stage, new Vector2(x * Room, Room), new Vector2((x + 1) * Room, Room), random.Next(2, 8));
        }

        var spots = new List<Vector3>();
        for (var room = 0; room < 12; room++)
        {
            // Rooms are numbered along the first row and then the second: room 7 has its corner at
            // (10, 10). The spots keep this order, eight to a room, and PathQuery relies on it to
            // pick far ends.
            var corner = new Vector2(room % 6 * Room, room / 6 * Room);
            for (var i = 0; i < 8; i++)
            {
                var at = new Vector3(corner.X + random.Next(15, 85) / 10f, 0f, corner.Y + random.Next(15, 85) / 10f);
                Box(stage, $"piece {room}.{i}", at, new Vector3(random.Next(5, 15) / 10f, 1f, random.Next(5, 15) / 10f), random.Next(0, 4) * 30f);
                spots.Add(at);
            }
        }

        return spots;
    }

    private static void WallWithDoor(Stage stage, Vector2 from, Vector2 to, float doorAt)
    {
        var along = Vector2.Normalize(to - from);
        Wall(stage, from, from + (along * doorAt));
        // With the door at 3, the wall runs from 0 to 3 and again from 4.2 to 10.
        Wall(stage, from + (along * (doorAt + Door)), to);
    }

    private static void Wall(Stage stage, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var middle = (from + to) / 2f;
        // The box's length lies along its own Z, so the yaw is measured from Z towards X: a wall
        // running along X gets 90 degrees.
        Box(stage, "wall", new Vector3(middle.X, 0f, middle.Y), new Vector3(0.2f, 2.5f, along.Length()), MathF.Atan2(along.X, along.Y) * Rotations.DegreesPerRadian);
    }

    private static SceneObject Box(Stage stage, string name, Vector3 foot, Vector3 size, float yaw)
    {
        var box = stage.CreateObject(name);
        box.Position = foot;
        box.Rotation = Rotations.FromEulerDegrees(new Vector3(0f, yaw, 0f));
        box.Add(new BoxVolume { Centre = new Vector3(0f, size.Y / 2f, 0f), Size = size });
        return box;
    }
}
