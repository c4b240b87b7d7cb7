namespace Fernhollow.Desktop;

/// <summary>What a model's part does while its piece is in use or open.</summary>
internal enum PartRole
{
    Plain,

    /// <summary>Wears the piece's declared finish where it has one, else its own colour.</summary>
    Finish,

    /// <summary>A television's screen: dark, and glowing with a flicker while watched.</summary>
    Television,

    /// <summary>A computer's screen: dark, and lit while typed at.</summary>
    Monitor,

    /// <summary>A jukebox's lights: dim, and pulsing while someone dances.</summary>
    Lights,

    /// <summary>Shown only while the piece is in use: the covers pulled up over a sleeper.</summary>
    WhileUsed,

    /// <summary>Shown only while the piece is free: the covers turned back.</summary>
    WhileFree,

    /// <summary>The light inside, shown while the doors stand open.</summary>
    InsideLight,

    /// <summary>A door left standing open, swung all the way on its hinge, while the piece is free; shut away while it is used.</summary>
    Ajar,

    /// <summary>A wireless set's dial: warmly lit whether or not anyone listens, its glow breathing softly.</summary>
    Dial,
}
