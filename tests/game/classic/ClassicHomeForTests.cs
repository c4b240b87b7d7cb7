using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Settings;
using Fernhollow.Platform.Viewing;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Classic;

/// <summary>
/// A bare floor 12 units square around the origin, the manager named "GameManager" with its target list
/// only, a main camera looking straight down, and one resident copied from the classic template. The
/// targets join the list in the order given; the other pieces carry their tags but are nobody's target.
/// </summary>
internal static class ClassicHomeForTests
{
    public static GameHarness Build(Vector3 residentAt, PiecePlan[] targets, PiecePlan[]? others = null, Action<ISettingsStore>? saved = null, IRandomSource? random = null) =>
        new("home", stage =>
        {
            saved?.Invoke(stage.Settings);
            stage.CreateObject("Floor").Add(new WalkableFloor { Size = new Vector2(12f, 12f) });
            stage.CreateObject("GameManager").Add(new GameManager());
            var camera = stage.CreateObject("Main Camera");
            camera.LocalPosition = new Vector3(0f, 20f, 0f);
            camera.LocalRotation = Rotations.FromEulerDegrees(new Vector3(90f, 0f, 0f));
            camera.Add(new ViewCamera { IsMain = true, OrthographicSize = 6f });
            ClassicHome.AddPieces(stage.CreateObject("Targets"), new RoomPlan("targets", targets, [], []));
            HomeBuilder.AddPieces(stage.CreateObject("Others"), new RoomPlan("others", others ?? [], [], []));
            stage.Spawn(ClassicScene.Resident(), residentAt, Quaternion.Identity);
        }, random ?? new SeededRandom(1));

    /// <summary>A classic piece standing at a point, turned as the facility piece it resembles would be against a wall with that normal.</summary>
    public static PiecePlan Piece(string tag, Vector3 at, Vector3 wallNormal, string? name = null)
    {
        var spot = new WallSpot(at, wallNormal);
        var facility = ClassicFurniture.Twins[tag] switch
        {
            "InteractiveBed" => Furniture.Bed("Bed", spot),
            "InteractiveWindow" => Furniture.Window("Window", spot),
            "InteractiveWardrobe" => Furniture.Wardrobe("Wardrobe", spot),
            "InteractiveWater" => Furniture.WaterCooler("Water cooler", spot),
            "InteractiveTV" => Furniture.Armchair("Armchair", at, wallNormal),
            _ => Furniture.Computer("Computer", spot),
        };
        return facility with { Name = name ?? facility.Name, Tag = tag, Position = at };
    }
}
