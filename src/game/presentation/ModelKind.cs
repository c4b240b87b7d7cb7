namespace Fernhollow;

/// <summary>The models the drawing side can draw an object as.</summary>
public enum ModelKind
{
    /// <summary>The object's box volume as one box in the appearance's colour.</summary>
    Box,

    /// <summary>A bare slab of the box volume in the appearance's colour, with survey stakes at its corners.</summary>
    Plot,

    /// <summary>A wall: its box in the appearance's colour, with skirting along its foot and a cap along its top.</summary>
    Wall,

    /// <summary>A wall toward the camera, cut away to knee height so that nobody beyond it is hidden.</summary>
    LowWall,

    /// <summary>A bed lying along the front's right, its pillow at that end.</summary>
    Bed,

    Window,

    /// <summary>A window in a side wall, which the view meets edge on: set flush, so that nothing of it stands proud as a sliver.</summary>
    SideWindow,

    /// <summary>A wardrobe whose two doors swing open with the object's animation states.</summary>
    Wardrobe,

    WaterCooler,

    Washbasin,

    /// <summary>An armchair and, ahead of it, a television on a stand.</summary>
    Armchair,

    /// <summary>A two-seat settee and, ahead of it, a television: an armchair's look in a lounge.</summary>
    Settee,

    /// <summary>A glass-fronted cabinet with bottles on top: a fridge's look where the room serves drinks.</summary>
    DrinksCabinet,

    /// <summary>A desk with a screen and a keyboard, its chair in front.</summary>
    ComputerDesk,

    Bench,

    ToiletCubicle,

    /// <summary>A chair and its place laid at the table ahead of it.</summary>
    DiningChair,

    /// <summary>A fridge whose door swings open with the object's animation states.</summary>
    Fridge,

    Jukebox,

    /// <summary>A tea urn on a cupboard: a water cooler's look where the room serves tea.</summary>
    TeaUrn,

    /// <summary>A rail of coats: a wardrobe's look in a cloakroom.</summary>
    CoatRack,

    /// <summary>A carafe and a tumbler on a bedside stand: a water cooler's look in a bedroom.</summary>
    Carafe,

    /// <summary>A coffee machine and mugs on a counter: a water cooler's look in a study.</summary>
    CoffeeMachine,

    /// <summary>A punch bowl and glasses on a draped table: a water cooler's look in a dance hall.</summary>
    PunchBowl,

    /// <summary>A trolley of lemonade and glasses: a water cooler's look in a lounge.</summary>
    DrinksTrolley,

    /// <summary>A radiogram, its dial aglow: a jukebox's look in the common room.</summary>
    Radiogram,

    /// <summary>A china drinking fountain before tiles: a water cooler's look in a washroom.</summary>
    DrinkingFountain,

    /// <summary>A gramophone with its horn on a cabinet: a jukebox's look in a lounge.</summary>
    Gramophone,

    /// <summary>A glass jar of water with a tap on a stand: a water cooler's look by a lounge's door.</summary>
    WaterJar,

    /// <summary>A bedroom's wing chair beside a side table with its lamp: a corner to read in.</summary>
    ReadingCorner,

    /// <summary>A small round table laid for two, a vase of flowers on it, a chair at each side.</summary>
    TeaTable,

    /// <summary>A chest of drawers with a photograph and a posy on top.</summary>
    ChestOfDrawers,

    /// <summary>A round table under a cloth laid for tea, a chair at each side and one behind.</summary>
    TeaRound,

    /// <summary>A trolley of puddings on castors: a cake, a jelly and a trifle, plates below.</summary>
    DessertTrolley,

    /// <summary>A row of chairs beside a dance floor, facing it, a little table of lemonade among them.</summary>
    SittingOut,

    /// <summary>A bath on feet with a raised back, a towel over its side.</summary>
    SlipperBath,

    /// <summary>A clothes horse of towels, a chair of folded ones and a basket of washing.</summary>
    LaundryCorner,

    /// <summary>A low cupboard with jars of bath salts and soaps on top.</summary>
    JarShelf,

    /// <summary>A long table with a lit lamp, books open and stacked, a chair at each end.</summary>
    ReadingTable,

    /// <summary>A globe in its ring on a floor stand.</summary>
    FloorGlobe,

    /// <summary>A leather armchair with its footstool and a little table of books.</summary>
    ClubChair,
}
