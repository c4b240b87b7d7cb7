/*
 * Holds the dressing of each room: a floor kind, four palette colours and a list of props, which
 * are called by bare name through the static using of Props. Each style is built once and attached
 * to its room by HomePlan.Default. Prop positions are written as numbers that match the furniture
 * and decor in HomePlan, and nothing ties the two together, so a change to one has to be carried
 * to the other.
 */
using static Fernhollow.Scenes.Props;

namespace Fernhollow.Scenes;

/// <summary>Each room of the home dressed as what it is; props keep clear of the furniture and the doorways.</summary>
public static class RoomStyles
{
    // The dining table's top, where its places are laid.
    private const float Table = 0.75f;

    /// <summary>
    /// The two rugs share their centres with HomePlan's reading corner and tea table. The first,
    /// 2.3 by 1.5 under decor of 1.5 by 0.9, shows 0.4 at each side and 0.3 at front and back.
    /// </summary>
    public static RoomStyle Bedroom { get; } = new(FloorKind.Carpet, Palette.Heather, Palette.HeatherDark, Palette.Blush, Palette.Rosewood,
        [
            Rug(-1.25f, 0.9f, 2.3f, 1.5f, Palette.Sage), Rug(1.9f, 0.3f, 2.6f, 1.5f, Palette.Peach), Chest(-4.55f, 3.2f, 0.5f, 0.95f),
            Picture(-1.4f, 1.7f, 0.7f, 0.55f, Palette.Sage), Clock(1.6f, 1.9f), SideTable(-1.55f, 3.4f), CeilingLamp(-3f),
            Chest(-3.5f, -3.62f, 1f, 0.42f), Slippers(-1.6f, -3.62f, Palette.Rose), WalkingFrame(1f, -3.6f), Basket(2.6f, -3.65f, Palette.Teal),
            FloorLamp(4.1f, 3.4f),
        ]);

    /// <summary>
    /// The teal rug is centred at x −1.5, midway between the two settees at −2.5 and −0.5, so it
    /// reaches under both.
    /// </summary>
    public static RoomStyle Lounge { get; } = new(FloorKind.Wood, Palette.Boards, Palette.BoardsDark, Palette.Meadow, Palette.Sage,
        [
            Rug(-1.5f, 1.4f, 3.6f, 2.6f, Palette.Teal), Picture(1.0f, 1.7f, 0.8f, 0.6f, Palette.Teal), Clock(-1.5f, 2.1f), SideTable(-3.95f, 3.4f), Bookshelf(4.0f, 1.0f), CeilingLamp(-0.4f),
            Rug(1.2f, -1.9f, 3.4f, 1.8f, Palette.Rose), MagazineRack(-3.9f, -3.62f), Cat(-2.8f, -3.65f, Palette.Ink),
            Footstool(-1.6f, -3.65f, Palette.Rose),
        ]);

    /// <summary>
    /// The place settings lie inside the edge of the table, one before each chair: the table ends
    /// at z 1.1 and −0.1 and at x −0.2, and each setting is 0.15 in from its edge. The sage rug is
    /// large enough to take in the table and the three chair points.
    /// </summary>
    public static RoomStyle DiningRoom { get; } = new(FloorKind.Tiles, Palette.Terracotta, Palette.TileCream, Palette.Butter, Palette.Honey,
        [
            Picture(-2.0f, 1.75f, 0.9f, 0.65f, Palette.Sage), Sideboard(-2.0f, 1.4f), Clock(0.3f, 1.9f), CeilingLamp(-0.8f),
            PlaceSetting(1f, 0.95f, Table), PlaceSetting(1f, 0.05f, Table), PlaceSetting(-0.05f, 0.5f, Table),
            HighChair(-3.8f, -3.6f, Palette.Rose), Plant(-2.6f, -3.65f, 0.8f), Rug(-2.9f, -0.4f, 2.5f, 2.1f, Palette.Teal), Rug(0.9f, 0.5f, 4.2f, 2.7f, Palette.Sage),
        ]);

    /// <summary>
    /// The mint rug ends at x −1.55, beside the bath, whose near end is at −0.85.
    /// </summary>
    public static RoomStyle Washroom { get; } = new(FloorKind.Tiles, Palette.TileBlue, Palette.TileWhite, Palette.Mint, Palette.TileBlue,
        [
            TowelRail(3.3f, 1.45f, 1.3f), Picture(-0.55f, 1.9f, 0.5f, 0.4f, Palette.Honey), CeilingLamp(0f),
            Rug(-2f, -1.35f, 0.9f, 1.3f, Palette.Mint), LaundryHamper(-3.4f, -3.62f, Palette.Honey), WeighingScale(1.4f, -3.6f),
        ]);

    /// <summary>
    /// The bookshelves at x −1.5 and 1.5 fill the gaps between the computers at −3, 0 and 3. The
    /// rosewood rug is centred under the leather chair.
    /// </summary>
    public static RoomStyle Study { get; } = new(FloorKind.Wood, Palette.Walnut, Palette.WalnutDark, Palette.Mist, Palette.Navy,
        [
            Rug(0f, 0.6f, 4f, 2f, Palette.Navy), Bookshelf(-1.5f, 1.0f), Bookshelf(1.5f, 1.0f), Globe(-1.5f, 1.9f, 3.55f), CeilingLamp(-3f), CeilingLamp(3f),
            BookStack(-3.4f, -3.65f), WastePaperBasket(-2.4f, -3.65f), LowShelf(1.2f, -3.65f, 1.4f, 0.34f),
            Rug(3f, -1f, 2.2f, 1.7f, Palette.Rosewood),
        ]);

    /// <summary>
    /// The dance floor reaches 1.75 to each side of the middle, well short of the chairs for
    /// sitting out, whose inner edges are at about 3.08. Widening it much would run it under them.
    /// </summary>
    public static RoomStyle DanceHall { get; } = new(FloorKind.Wood, Palette.Oak, Palette.OakDark, Palette.Peach, Palette.Rose,
        [
            DanceFloor(0f, 0.7f, 3.5f, 2.2f), Picture(-1.5f, 1.8f, 0.8f, 0.6f, Palette.Rose), MirrorBall(-1.2f, -0.6f), CeilingLamp(-0.9f), CeilingLamp(0.9f),
            Plant(-4.5f, -3.65f, 0.8f), Plant(4.5f, -3.65f, 0.8f), RecordCrate(-1.6f, -3.6f), MusicStand(1.8f, -3.6f),
            FloorLamp(-4.6f, 3.4f), Bunting(0f, 9.5f),
        ]);

    /// <summary>The common room everyone shares: a big rug, books, the notice board, a plant in a back corner, two lamps, draughts laid out by the front.</summary>
    public static RoomStyle LivingRoom { get; } = new(FloorKind.Wood, Palette.Oak, Palette.OakDark, Palette.Butter, Palette.Timber,
        [
            Rug(0f, 1.2f, 4.5f, 3f, Palette.Rosewood), Bookshelf(2.6f, 1.6f), NoticeBoard(-1.2f, 1.7f), Clock(0.9f, 2.0f),
            Plant(-4.5f, 3.3f), CeilingLamp(0f), CeilingLamp(4f),
            Rug(0.5f, -2.0f, 3.0f, 1.6f, Palette.Sage), Basket(1.6f, -3.65f, Palette.Honey), LowShelf(3.2f, -3.65f, 1.2f, 0.34f),
            GamesTable(-3.2f, -3.55f),
        ]);
}
