namespace Fernhollow;

/// <summary>What a seat rule does to the piece itself, besides seating the resident.</summary>
public enum SeatEffect
{
    None = 0,

    /// <summary>The resident keeps the wardrobe's animation states, whose doors its play opens and shuts.</summary>
    HoldsWardrobe = 1,

    /// <summary>The computer's lamp lights.</summary>
    LightsLamp = 2,

    /// <summary>The fridge's door swings open and shut once.</summary>
    OpensFridge = 3,
}
