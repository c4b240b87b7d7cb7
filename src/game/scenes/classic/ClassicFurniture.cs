using System.Numerics;

namespace Fernhollow.Scenes;

/// <summary>
/// The classic home's furniture. Each classic kind plays the part of a facility piece and is built,
/// turned and seated like it, under its own tag; <see cref="Twins"/> names the facility piece by tag.
/// Points are in room coordinates, as for the facility's rooms.
/// </summary>
public static class ClassicFurniture
{
    private static readonly Vector3 TowardBack = Vector3.UnitZ;

    /// <summary>The facility piece's tag by the classic tag of the kind that resembles it.</summary>
    public static IReadOnlyDictionary<string, string> Twins { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [GrandMan.BedTag] = "InteractiveBed",
        [GrandMan.WindowTag] = "InteractiveWindow",
        [GrandMan.WardrobeTag] = "InteractiveWardrobe",
        [GrandMan.WaterCoolerTag] = "InteractiveWater",
        [GrandMan.ArmchairTag] = "InteractiveTV",
        [GrandMan.ComputerTag] = "InteractivePC",
    };

    /// <summary>
    /// The first room, a bedroom with a corner to sit in, and the second, a day room: six pieces each,
    /// opened one by one from the first, and two windows each. The pieces keep more than a resident's
    /// width between them, so that a resident touches one piece at a time: a classic resident starts
    /// an interaction on a fresh touch of its target, and one already touching it would never start.
    /// </summary>
    public static IReadOnlyList<ClassicRoomPlan> Rooms { get; } =
    [
        Room(
            "Room",
            [
                Bed("Bed", WallSpot.Back(-3.1f)),
                WaterCooler("Water cooler", WallSpot.Right(2.2f).Clear()) with { Model = ModelKind.Carafe },
                Armchair("Armchair", new Vector3(1.5f, 0f, -0.5f)) with { Model = ModelKind.Settee, Finish = Palette.Rose },
                Wardrobe("Wardrobe", WallSpot.Back(3.3f)),
                Computer("Computer", WallSpot.Left(0.9f).Clear(0.3f)),
                Armchair("Armchair by the bed", new Vector3(-1.5f, 0f, -0.5f)) with { Model = ModelKind.Settee, Finish = Palette.Rose },
            ],
            [Window("Window", WallSpot.Back(0.3f)), Window("Window on the side", WallSpot.Right(0.1f))],
            ClassicStyles.Room),
        Room(
            "Day room",
            [
                Armchair("Armchair", new Vector3(-1.5f, 0f, -0.5f)) with { Finish = Palette.Honey },
                // Painted, so that it and the first room's desk, back to back across the wall, read as two; both stand a step
                // off the wall, for the floor to show between each and the doorway's post.
                Computer("Computer", WallSpot.Right(0.9f).Clear(0.3f)) with { Finish = Palette.Sage },
                // A painted bed and wardrobe, so that the day room's read apart from the first room's oak.
                Bed("Bed", WallSpot.Back(3.1f)) with { Finish = Palette.Cream },
                WaterCooler("Water cooler", WallSpot.Left(2.2f).Clear()) with { Model = ModelKind.TeaUrn },
                Wardrobe("Wardrobe", WallSpot.Back(-3.3f)) with { Finish = Palette.Teal },
                Armchair("Armchair by the window", new Vector3(1.5f, 0f, -0.5f)) with { Finish = Palette.Honey },
            ],
            [Window("Window", WallSpot.Back(-0.3f)), Window("Window on the side", WallSpot.Left(0.1f))],
            ClassicStyles.DayRoom),
    ];

    private static ClassicRoomPlan Room(string name, IReadOnlyList<PiecePlan> pieces, IReadOnlyList<PiecePlan> fittings, RoomStyle style) =>
        new(new RoomPlan(name, pieces, [], []) { Style = style }, fittings);

    private static PiecePlan Bed(string name, WallSpot wall) => Furniture.Bed(name, wall) with { Tag = GrandMan.BedTag };

    private static PiecePlan Window(string name, WallSpot wall) => Furniture.Window(name, wall) with { Tag = GrandMan.WindowTag };

    private static PiecePlan Wardrobe(string name, WallSpot wall) => Furniture.Wardrobe(name, wall) with { Tag = GrandMan.WardrobeTag };

    private static PiecePlan WaterCooler(string name, WallSpot wall) => Furniture.WaterCooler(name, wall) with { Tag = GrandMan.WaterCoolerTag };

    private static PiecePlan Armchair(string name, Vector3 position) => Furniture.Armchair(name, position, TowardBack) with { Tag = GrandMan.ArmchairTag };

    private static PiecePlan Computer(string name, WallSpot wall) => Furniture.Computer(name, wall) with { Tag = GrandMan.ComputerTag };
}
