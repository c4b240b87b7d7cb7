namespace Fernhollow;

/// <summary>What a resident's body does, as the drawing side poses it: each body state declares one.</summary>
public enum BodyPose
{
    Stand,
    Walk,

    /// <summary>Standing, looking about: out of a window.</summary>
    Look,

    /// <summary>Lying asleep.</summary>
    Sleep,

    /// <summary>Both arms reaching forward to open doors.</summary>
    Open,
    Drink,

    /// <summary>Seated, watching a screen.</summary>
    Watch,

    /// <summary>Seated, typing.</summary>
    Type,

    /// <summary>Seated with nothing before it, the hands resting in the lap.</summary>
    Sit,
    Dance,
}
