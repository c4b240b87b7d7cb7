namespace Fernhollow;

/// <summary>What makes a room lived in: furnishing that nobody uses and nothing walks around.</summary>
public enum PropKind
{
    /// <summary>A rug lying on the floor, its size across and deep, with a border.</summary>
    Rug,

    /// <summary>A pot plant standing on the floor, its size the pot's and leaves' extent.</summary>
    Plant,

    /// <summary>A framed picture hanging on the back wall, centred at its point.</summary>
    Picture,

    /// <summary>A wall clock centred at its point, its hands showing the time of day.</summary>
    Clock,

    /// <summary>A lamp hanging from above at its point, pooling light on the floor below.</summary>
    CeilingLamp,

    /// <summary>A shelf of books against the back wall, standing on the floor.</summary>
    Bookshelf,

    /// <summary>A post of a doorway's frame, standing on the floor at its point.</summary>
    DoorPost,

    /// <summary>A notice board on the back wall, pinned with notes.</summary>
    NoticeBoard,

    /// <summary>A low cupboard against the back wall, standing on the floor, with a tray on top.</summary>
    Sideboard,

    /// <summary>A plate with its knife and fork laid on a table, its point on the table's top.</summary>
    PlaceSetting,

    /// <summary>A mirror ball hanging from above at its point, turning and casting flecks.</summary>
    MirrorBall,

    /// <summary>A dance floor of squares lying on the floor, lighting up in turn; its size across and deep.</summary>
    DanceFloor,

    /// <summary>A small round-topped table standing on the floor, a lamp on it.</summary>
    SideTable,

    /// <summary>A towel rail on the back wall with towels over it, centred at its point.</summary>
    TowelRail,

    /// <summary>A globe on its stand, standing at its point.</summary>
    Globe,

    /// <summary>A blanket chest standing on the floor at a bed's foot, its lid banded.</summary>
    Chest,

    /// <summary>A basket of knitting standing on the floor: balls of wool, needles through them.</summary>
    Basket,

    /// <summary>A cat asleep, curled on a cushion in its basket on the floor, its flank rising and falling.</summary>
    Cat,

    /// <summary>A low shelf standing on the floor, knee high, with books or records in its main colour's wood.</summary>
    LowShelf,

    /// <summary>A padded footstool on short legs, in its main colour.</summary>
    Footstool,

    /// <summary>A standard lamp on the floor, its shade lit.</summary>
    FloorLamp,

    /// <summary>A string of pennants hung along the back wall at its point, as wide as its size across.</summary>
    Bunting,

    /// <summary>A pair of slippers set side by side on the floor, toes toward the room's front.</summary>
    Slippers,

    /// <summary>A walking frame set by, its feet capped, its open side toward the room.</summary>
    WalkingFrame,

    /// <summary>A wooden rack of magazines and a folded newspaper, its carrying handle over them.</summary>
    MagazineRack,

    /// <summary>A child's high chair with its tray, kept for visiting grandchildren.</summary>
    HighChair,

    /// <summary>A lidded wicker hamper of washing, a towel caught under its lid.</summary>
    LaundryHamper,

    /// <summary>A column weighing scale: a platform, and its beam up on a post about a metre high.</summary>
    WeighingScale,

    /// <summary>Books lying in two piles on the floor, one taller than the other.</summary>
    BookStack,

    /// <summary>A waste-paper basket, crumpled paper in it and one missed beside it.</summary>
    WastePaperBasket,

    /// <summary>A crate of records filed on end, their sleeves' edges showing.</summary>
    RecordCrate,

    /// <summary>A music stand on its tripod, sheet music open on it toward the room.</summary>
    MusicStand,

    /// <summary>A low table with a game of draughts laid out on it.</summary>
    GamesTable,
}
