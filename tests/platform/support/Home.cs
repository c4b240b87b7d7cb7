using System.Numerics;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;

namespace Fernhollow.Platform.Tests.Support;

/// <summary>Builds rooms for walking tests: floors, walls, furniture and residents.</summary>
internal static class Home
{
    public const float WallHeight = 2.5f;

    public static SceneObject Floor(Stage stage, string name, float x0, float z0, float x1, float z1)
    {
        var floor = stage.CreateObject(name);
        floor.Position = new Vector3((x0 + x1) / 2f, 0f, (z0 + z1) / 2f);
        floor.Add(new WalkableFloor { Size = new Vector2(x1 - x0, z1 - z0) });
        return floor;
    }

    /// <summary>
    /// Rooms of 10 by 10 in a row, each wall between two with a doorway 1.2 wide at a random
    /// place, and pieces of random size and turn anywhere along them.
    /// </summary>
    public static void RoomsInARow(Stage stage, SeededRandom random, int rooms, int pieces)
    {
        Floor(stage, "floor", 0f, 0f, rooms * 10f, 10f);
        for (var wall = 1; wall < rooms; wall++)
        {
            var door = random.Next(1, 8);
            Wall(stage, $"wall {wall}a", new Vector2(wall * 10f, 0f), new Vector2(wall * 10f, door));
            Wall(stage, $"wall {wall}b", new Vector2(wall * 10f, door + 1.2f), new Vector2(wall * 10f, 10f));
        }

        for (var i = 0; i < pieces; i++)
        {
            var size = new Vector3(random.Next(3, 20) / 10f, 1f, random.Next(3, 20) / 10f);
            Piece(stage, $"piece {i}", new Vector3(random.Next(0, rooms * 100) / 10f, 0f, random.Next(0, 100) / 10f), size, random.Next(0, 360));
        }
    }

    /// <summary>The stage's walk map, painted for bodies of the default clearance.</summary>
    public static WalkMap PaintedMap(Stage stage)
    {
        stage.Walkways.IsWalkable(Vector3.Zero, Walkways.DefaultClearance);
        return stage.Walkways.Map;
    }

    /// <summary>A wall from one floor point to another, 0.2 thick.</summary>
    public static SceneObject Wall(Stage stage, string name, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var middle = (from + to) / 2f;
        return Piece(stage, name, new Vector3(middle.X, 0f, middle.Y), new Vector3(0.2f, WallHeight, along.Length()), MathF.Atan2(along.X, along.Y) * Rotations.DegreesPerRadian);
    }

    /// <summary>A blocking box standing on the floor, its origin at its foot, turned about the vertical.</summary>
    public static SceneObject Piece(Stage stage, string name, Vector3 foot, Vector3 size, float yawDegrees = 0f, string tag = "")
    {
        var piece = stage.CreateObject(name);
        piece.Tag = tag;
        piece.Position = foot;
        piece.Rotation = Rotations.FromEulerDegrees(new Vector3(0f, yawDegrees, 0f));
        piece.Add(new BoxVolume { Centre = new Vector3(0f, size.Y / 2f, 0f), Size = size });
        return piece;
    }

    public static WalkingAgent Resident(Stage stage, string name, Vector3 at, float radius = 0.3f, bool logged = true)
    {
        var resident = stage.CreateObject(name);
        resident.Position = at;
        resident.Add(new CapsuleVolume { Centre = new Vector3(0f, 0.9f, 0f), Radius = radius, Height = 1.8f });
        resident.Add<MovingBody>();
        if (logged)
        {
            resident.Add<ContactLog>();
        }

        return resident.Add(new WalkingAgent { Radius = radius, Speed = 2f });
    }

    /// <summary>How far a body of <paramref name="radius"/> at the point overlaps a blocker; 0 when clear.</summary>
    public static float Overlap(Stage stage, Vector3 point, float radius)
    {
        var worst = 0f;
        var spot = Footprint.Flat(point);
        var blockers = stage.Contacts.Blockers;
        foreach (var item in blockers.Near(spot - new Vector2(radius), spot + new Vector2(radius)))
        {
            worst = MathF.Max(worst, radius - blockers[item].Distance(spot));
        }

        return worst;
    }

    /// <summary>Steps frames of one physics step each until the agent has no path left, or the time runs out.</summary>
    public static void WalkUntilThere(Harness game, WalkingAgent agent, double seconds = 30)
    {
        var end = game.Clock.Time + seconds;
        while (agent.HasPath && game.Clock.Time < end)
        {
            game.Frame(0.02f);
        }
    }
}
