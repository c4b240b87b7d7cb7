namespace Fernhollow.Scenes;

/// <summary>What an opening on the banner is about; a room comes before the rest.</summary>
public enum BannerKind
{
    Room,
    Resident,
    Piece,

    /// <summary>A milestone reached: each waits its turn, none replaces another.</summary>
    Milestone,
}
