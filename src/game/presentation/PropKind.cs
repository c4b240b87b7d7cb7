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
}
