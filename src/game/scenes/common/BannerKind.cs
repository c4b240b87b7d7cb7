namespace Fernhollow.Scenes;

/// <summary>What an opening on the banner is about; a room comes before the rest.</summary>
public enum BannerKind
{
    Room,
    Resident,
    Piece,
}
