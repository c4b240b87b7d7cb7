namespace Fernhollow;

public enum CheerKind
{
    /// <summary>An income payment: its amount rises over the balance.</summary>
    Income,

    /// <summary>A purchase: its button is pressed and coins fly from it to the balance.</summary>
    Purchase,

    /// <summary>A piece or a resident has opened where it stands.</summary>
    Opening,

    /// <summary>A purchase counted toward the next piece, which shows, where it will stand, how far along it is.</summary>
    Progress,

    /// <summary>A room has opened: its lights come on.</summary>
    RoomOpened,

    /// <summary>The classic game is won.</summary>
    Won,

    /// <summary>A room of a won game celebrates: sparks and its lights, as when it opened.</summary>
    Celebration,

    /// <summary>A milestone is reached for the first time: a sprinkle of confetti.</summary>
    Milestone,
}
