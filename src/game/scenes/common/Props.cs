using System.Numerics;
using Fernhollow.Platform.Services;

namespace Fernhollow.Scenes;

/// <summary>The props rooms are dressed with, placed in room coordinates as the furniture is.</summary>
public static class Props
{
    private const float BackWall = RoomShape.InnerHalfDepth;

    /// <summary>A picture on the back wall, its middle at x and at a height.</summary>
    public static Prop Picture(float x, float height, float width, float tall, Rgba canvas) =>
        new(PropKind.Picture, new Vector3(x, height, BackWall), new Vector3(width, tall, 0.05f), canvas);

    public static Prop Clock(float x, float height) => new(PropKind.Clock, new Vector3(x, height, BackWall), new Vector3(0.42f, 0.42f, 0.06f), Palette.Cream);

    public static Prop Plant(float x, float z, float tall = 1.1f) => new(PropKind.Plant, new Vector3(x, 0f, z), new Vector3(0.6f, tall, 0.6f), Palette.Leaf);

    public static Prop Rug(float x, float z, float across, float deep, Rgba colour) =>
        new(PropKind.Rug, new Vector3(x, 0f, z), new Vector3(across, 0.01f, deep), colour);

    /// <summary>
    /// A lamp hanging high near the back wall at x, its light reaching this far. Hung there, it is seen
    /// against the top of the back wall, above the head of anyone standing in the room.
    /// </summary>
    public static Prop CeilingLamp(float x, float reach = 5f) =>
        new(PropKind.CeilingLamp, new Vector3(x, 2.9f, BackWall - 0.9f), new Vector3(0.42f, reach, 0.42f), Palette.LampLight);

    public static Prop Bookshelf(float x, float width) =>
        new(PropKind.Bookshelf, new Vector3(x, 0f, BackWall - 0.2f), new Vector3(width, 1.9f, 0.36f), Palette.Timber);

    public static Prop Sideboard(float x, float width) =>
        new(PropKind.Sideboard, new Vector3(x, 0f, BackWall - 0.25f), new Vector3(width, 0.85f, 0.45f), Palette.Walnut);

    /// <summary>A place laid on a table top at a height, the diner sitting toward the given side.</summary>
    public static Prop PlaceSetting(float x, float z, float height) =>
        new(PropKind.PlaceSetting, new Vector3(x, height, z), new Vector3(0.3f, 0.02f, 0.3f), Palette.Cream);

    public static Prop MirrorBall(float x, float z) => new(PropKind.MirrorBall, new Vector3(x, 2.5f, z), new Vector3(0.5f, 0.5f, 0.5f), Palette.Mist);

    public static Prop DanceFloor(float x, float z, float across, float deep) =>
        new(PropKind.DanceFloor, new Vector3(x, 0f, z), new Vector3(across, 0.01f, deep), Palette.Rose);

    public static Prop SideTable(float x, float z) => new(PropKind.SideTable, new Vector3(x, 0f, z), new Vector3(0.46f, 0.55f, 0.46f), Palette.Walnut);

    public static Prop Chest(float x, float z, float across, float deep) => new(PropKind.Chest, new Vector3(x, 0f, z), new Vector3(across, 0.5f, deep), Palette.Rosewood);

    public static Prop TowelRail(float x, float height, float width) =>
        new(PropKind.TowelRail, new Vector3(x, height, BackWall), new Vector3(width, 0.7f, 0.08f), Palette.Honey);

    public static Prop Globe(float x, float height, float z) => new(PropKind.Globe, new Vector3(x, height, z), new Vector3(0.34f, 0.5f, 0.34f), Palette.Teal);

    public static Prop Basket(float x, float z, Rgba wool) => new(PropKind.Basket, new Vector3(x, 0f, z), new Vector3(0.46f, 0.34f, 0.36f), wool);

    public static Prop Cat(float x, float z, Rgba fur) => new(PropKind.Cat, new Vector3(x, 0f, z), new Vector3(0.6f, 0.3f, 0.5f), fur);

    /// <summary>A knee-high shelf across x and deep along z; one deeper than across runs along a side wall.</summary>
    public static Prop LowShelf(float x, float z, float across, float deep) => new(PropKind.LowShelf, new Vector3(x, 0f, z), new Vector3(across, 0.55f, deep), Palette.Timber);

    public static Prop Footstool(float x, float z, Rgba cover) => new(PropKind.Footstool, new Vector3(x, 0f, z), new Vector3(0.5f, 0.36f, 0.42f), cover);

    public static Prop FloorLamp(float x, float z) => new(PropKind.FloorLamp, new Vector3(x, 0f, z), new Vector3(0.42f, 1.6f, 0.42f), Palette.LampLight);

    /// <summary>Pennants strung along the back wall high over everyone's heads, across this width about x.</summary>
    public static Prop Bunting(float x, float width) => new(PropKind.Bunting, new Vector3(x, 2.42f, BackWall), new Vector3(width, 0.3f, 0.05f), Palette.Rose);

    public static Prop NoticeBoard(float x, float height) =>
        new(PropKind.NoticeBoard, new Vector3(x, height, BackWall), new Vector3(1.1f, 0.75f, 0.05f), Palette.Cork);

    public static Prop Slippers(float x, float z, Rgba felt) => new(PropKind.Slippers, new Vector3(x, 0f, z), new Vector3(0.42f, 0.12f, 0.34f), felt);

    public static Prop WalkingFrame(float x, float z) => new(PropKind.WalkingFrame, new Vector3(x, 0f, z), new Vector3(0.52f, 0.84f, 0.42f), Palette.Mist);

    public static Prop MagazineRack(float x, float z) => new(PropKind.MagazineRack, new Vector3(x, 0f, z), new Vector3(0.5f, 0.56f, 0.32f), Palette.Walnut);

    public static Prop HighChair(float x, float z, Rgba cushion) => new(PropKind.HighChair, new Vector3(x, 0f, z), new Vector3(0.46f, 0.96f, 0.5f), cushion);

    public static Prop LaundryHamper(float x, float z, Rgba towel) => new(PropKind.LaundryHamper, new Vector3(x, 0f, z), new Vector3(0.5f, 0.72f, 0.42f), towel);

    public static Prop WeighingScale(float x, float z) => new(PropKind.WeighingScale, new Vector3(x, 0f, z), new Vector3(0.4f, 1.05f, 0.46f), Palette.TileWhite);

    public static Prop BookStack(float x, float z) => new(PropKind.BookStack, new Vector3(x, 0f, z), new Vector3(0.66f, 0.48f, 0.3f), Palette.Navy);

    public static Prop WastePaperBasket(float x, float z) => new(PropKind.WastePaperBasket, new Vector3(x, 0f, z), new Vector3(0.46f, 0.4f, 0.3f), Palette.Navy);

    public static Prop RecordCrate(float x, float z) => new(PropKind.RecordCrate, new Vector3(x, 0f, z), new Vector3(0.62f, 0.46f, 0.4f), Palette.Oak);

    public static Prop MusicStand(float x, float z) => new(PropKind.MusicStand, new Vector3(x, 0f, z), new Vector3(0.46f, 1f, 0.32f), Palette.Ink);

    public static Prop GamesTable(float x, float z) => new(PropKind.GamesTable, new Vector3(x, 0f, z), new Vector3(0.72f, 0.52f, 0.6f), Palette.Walnut);

    /// <summary>
    /// The posts of a doorway's frame in a side wall whose middle is at x: tall at the back, knee high at the front.
    /// They stand in the doorway as thick as the wall, flush with its faces, so no lip shows where they meet it.
    /// </summary>
    public static IEnumerable<Prop> DoorFrame(float x)
    {
        const float across = RoomShape.WallThickness;
        yield return new(PropKind.DoorPost, new Vector3(x, 0f, RoomShape.DoorBackZ - 0.06f), new Vector3(across, RoomShape.WallHeight - 0.25f, 0.12f), Palette.Trim);
        yield return new(PropKind.DoorPost, new Vector3(x, 0f, RoomShape.DoorFrontZ + 0.06f), new Vector3(across, Walls.LowHeight + 0.08f, 0.12f), Palette.Trim);
    }
}
