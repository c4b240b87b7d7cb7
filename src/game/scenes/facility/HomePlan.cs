/*
 * Lays out the home as plain data, built once when the type is initialised and then shared by all
 * who read Default. Each room gets its name, its furniture, its decor and its residents through
 * the constructor, then its look from RoomStyles. Pieces along a wall take a WallSpot, while
 * chairs standing free take a point and a direction. A "with" after a piece replaces its Model
 * alone, so the carafe in the bedroom is still a water cooler in everything else. The props in
 * RoomStyles are placed on these same floors by their own numbers, so a piece moved here can leave
 * its rug or place setting behind.
 */
using System.Numerics;

namespace Fernhollow.Scenes;

/// <summary>
/// What stands in the home: the rooms in opening order, and the living room. Points are in room
/// coordinates: x across the room, z from the open front (−) to the back wall (+), the floor at y 0.
/// </summary>
public sealed record HomePlan(IReadOnlyList<RoomPlan> Rooms, RoomPlan LivingRoom)
{
    /// <summary>
    /// The direction given to the armchairs, here and in the living room: +z, away from the open
    /// front. It must stay declared above Default, because static initialisers run in the order
    /// they are written; below it, the armchairs would be built with a zero vector and no error
    /// would tell. The dining chairs spell out their own directions instead, since each points at
    /// the table centred on (1, 0.5): the one at z 1.5 looks along −z, the one at z −0.5 along +z,
    /// and the one at x −0.6 along +x. Move the table and these points and directions need another
    /// look.
    /// </summary>
    private static readonly Vector3 TowardBack = Vector3.UnitZ;

    /// <summary>The home as it ships: six rooms, and across them every furniture tag that residents know.</summary>
    public static HomePlan Default { get; } = new(
    [
        new("Bedroom",
            [
                Furniture.Bed("Bed", WallSpot.Back(-3f)),
                Furniture.Window("Window", WallSpot.Back(0f)),
                Furniture.Wardrobe("Wardrobe", WallSpot.Back(3f)),
                Furniture.WaterCooler("Water cooler", WallSpot.Right(1.8f).Clear()) with { Model = ModelKind.Carafe },
                Furniture.Bed("Bed by the wall", WallSpot.Left(0.5f).Clear(0.3f)),
            ],
            [
                new DecorPlan("Reading corner", new Vector3(-1.25f, 0f, 0.9f), new Vector3(1.5f, 1.25f, 0.9f)) { Model = ModelKind.ReadingCorner },
                new DecorPlan("Tea table", new Vector3(1.9f, 0f, 0.3f), new Vector3(1.8f, 1.1f, 0.9f)) { Model = ModelKind.TeaTable },
                new DecorPlan("Chest of drawers", new Vector3(1.55f, 0f, 3.5f), new Vector3(1f, 1.15f, 0.5f)) { Model = ModelKind.ChestOfDrawers },
            ],
            [Resident("Agnes", -1f, -1.5f), Resident("Walter", 1f, -2f), Resident("Edith", 0f, -0.5f)]) { Style = RoomStyles.Bedroom },
        new("Lounge",
            [
                Furniture.Armchair("Armchair", new Vector3(-2.5f, 0f, 0.5f), TowardBack) with { Model = ModelKind.Settee },
                Furniture.Window("Window", WallSpot.Back(2.5f)),
                Furniture.Jukebox("Jukebox", WallSpot.Right(0.4f).Clear()) with { Model = ModelKind.Gramophone },
                Furniture.Bench("Bench", WallSpot.Left(0.4f).Clear()),
                Furniture.Armchair("Armchair by the lamp", new Vector3(-0.5f, 0f, 0.5f), TowardBack) with { Model = ModelKind.Settee },
                Furniture.WaterCooler("Water cooler", WallSpot.Right(2.9f)) with { Model = ModelKind.DrinksTrolley },
                Furniture.WaterCooler("Water cooler in the corner", WallSpot.Left(2.9f).Clear()) with { Model = ModelKind.WaterJar },
            ],
            [],
            [Resident("Harold", 1f, -1.5f), Resident("Mabel", -1.5f, -2f), Resident("Arthur", 2.5f, -0.5f)]) { Style = RoomStyles.Lounge },
        new("Dining room",
            [
                Furniture.Fridge("Fridge", WallSpot.Back(-4f)),
                Furniture.DiningChair("Chair at the back", new Vector3(1f, 0f, 1.5f), -Vector3.UnitZ),
                Furniture.Window("Window", WallSpot.Back(2f)),
                Furniture.DiningChair("Chair at the front", new Vector3(1f, 0f, -0.5f), Vector3.UnitZ),
                Furniture.WaterCooler("Water cooler", WallSpot.Right(2f)) with { Model = ModelKind.TeaUrn },
                Furniture.DiningChair("Chair at the end", new Vector3(-0.6f, 0f, 0.5f), Vector3.UnitX),
                Furniture.Fridge("Fridge by the window", WallSpot.Back(3.5f)) with { Model = ModelKind.DrinksCabinet },
            ],
            [
                new DecorPlan("Table", new Vector3(1f, 0f, 0.5f), new Vector3(2.4f, 0.75f, 1.2f)),
                new DecorPlan("Tea table", new Vector3(-2.9f, 0f, -0.4f), new Vector3(1.9f, 1f, 1.5f)) { Model = ModelKind.TeaRound },
                new DecorPlan("Dessert trolley", new Vector3(2f, 0f, -2.9f), new Vector3(1f, 0.95f, 0.5f)) { Model = ModelKind.DessertTrolley },
            ],
            [Resident("Irene", -2f, -1.5f), Resident("Cecil", 3f, -2f), Resident("Dorothy", -0.5f, -2.5f)]) { Style = RoomStyles.DiningRoom },
        new("Washroom",
            [
                Furniture.ToiletCabin("Toilet", WallSpot.Back(-4f)),
                Furniture.Sink("Sink", WallSpot.Back(0.5f)),
                Furniture.ToiletCabin("Toilet by the sinks", WallSpot.Back(-2.6f)),
                Furniture.Sink("Sink by the window", WallSpot.Back(1.7f)),
                Furniture.Window("Window", WallSpot.Right(1f)),
                Furniture.Sink("Sink by the door", WallSpot.Back(-1.4f)),
                Furniture.WaterCooler("Water cooler", WallSpot.Right(2.8f)) with { Model = ModelKind.DrinkingFountain },
            ],
            [
                new DecorPlan("Bath", new Vector3(0f, 0f, -1.3f), new Vector3(1.7f, 0.95f, 0.8f)) { Model = ModelKind.SlipperBath },
                new DecorPlan("Laundry", new Vector3(2.6f, 0f, -0.3f), new Vector3(1.8f, 1f, 0.45f)) { Model = ModelKind.LaundryCorner },
                new DecorPlan("Shelf of jars", new Vector3(-0.9f, 0f, -3.6f), new Vector3(1f, 0.9f, 0.4f)) { Model = ModelKind.JarShelf },
            ],
            [Resident("Frank", 0f, -2.1f), Resident("Gladys", -2f, -2f), Resident("Herbert", 2f, -1f)]) { Style = RoomStyles.Washroom },
        new("Study",
            [
                Furniture.Computer("Computer", WallSpot.Back(-3f)),
                Furniture.Computer("Computer in the middle", WallSpot.Back(0f)),
                Furniture.Bench("Bench", WallSpot.Left(0.5f)),
                Furniture.Computer("Computer by the window", WallSpot.Back(3f)),
                Furniture.Window("Window", WallSpot.Right(0.5f)),
                Furniture.WaterCooler("Water cooler", WallSpot.Right(2.2f).Clear()) with { Model = ModelKind.CoffeeMachine },
                Furniture.Bench("Bench by the shelves", WallSpot.Left(2.7f)),
            ],
            [
                new DecorPlan("Reading table", new Vector3(0f, 0f, -1.2f), new Vector3(2.4f, 1.05f, 0.8f)) { Model = ModelKind.ReadingTable },
                new DecorPlan("Globe", new Vector3(-2.9f, 0f, -1.2f), new Vector3(0.6f, 1.05f, 0.6f)) { Model = ModelKind.FloorGlobe },
                new DecorPlan("Leather chair", new Vector3(3f, 0f, -1f), new Vector3(1.4f, 0.95f, 1.2f)) { Model = ModelKind.ClubChair },
            ],
            [Resident("Ivy", -1.5f, -1f), Resident("Leonard", 1.5f, -1f), Resident("Maud", 0f, -2.5f), Resident("Norman", -3f, -2.5f)]) { Style = RoomStyles.Study },
        new("Dance hall",
            [
                Furniture.Jukebox("Jukebox", WallSpot.Back(0f)),
                Furniture.Bench("Bench", WallSpot.Left(1f)),
                Furniture.Window("Window", WallSpot.Back(-3f)),
                Furniture.Bench("Bench across", WallSpot.Right(1f)),
                Furniture.WaterCooler("Water cooler", WallSpot.Back(3.5f)) with { Model = ModelKind.PunchBowl },
                Furniture.Wardrobe("Cloakroom", WallSpot.Back(1.8f)) with { Model = ModelKind.CoatRack },
                Furniture.Window("Window on the side", WallSpot.Right(3f)),
            ],
            [
                new DecorPlan("Chairs for sitting out", new Vector3(-3.3f, 0f, -0.5f), new Vector3(0.45f, 1f, 2.1f)) { Model = ModelKind.SittingOut, Front = Vector3.UnitX },
                new DecorPlan("Chairs for sitting out across", new Vector3(3.3f, 0f, -0.5f), new Vector3(0.45f, 1f, 2.1f)) { Model = ModelKind.SittingOut, Front = -Vector3.UnitX },
            ],
            [Resident("Olive", -1f, -1f), Resident("Percy", 1f, -1f), Resident("Rose", -2f, -2.5f), Resident("Stanley", 2f, -2.5f)]) { Style = RoomStyles.DanceHall },
    ],

    // The living room is furnished like the rest, but its pieces are never handed out as targets.
    new("Living room",
        [
            Furniture.Armchair("Armchair", new Vector3(0f, 0f, 0.5f), TowardBack),
            Furniture.Bench("Bench", WallSpot.Left(1f).Clear()),
            Furniture.Window("Window", WallSpot.Back(-3f)),
            Furniture.Jukebox("Jukebox", WallSpot.Right(1.5f).Clear()) with { Model = ModelKind.Radiogram },
        ],
        [],
        [])
    { Style = RoomStyles.LivingRoom });

    /// <summary>
    /// Puts a resident on the floor by fixing y at 0, so a plan gives only x and z: −1 and −1.5
    /// become (−1, 0, −1.5), one unit left of the room's middle and one and a half toward the open
    /// front. The plans above keep z between −2.5 and −0.5, in front of the wall furniture, and x
    /// within 3 of the middle. Nothing here checks a point against the decor, so compare by hand:
    /// the bath reaches forward to z −1.7 (−1.3 less half of 0.8), and the resident before it
    /// stands at −2.1.
    /// </summary>
    private static ResidentPlan Resident(string name, float x, float z) => new(name, new Vector3(x, 0f, z));
}
