namespace Fernhollow.Platform.Services;

/// <summary>One-line messages meant for the player (damaged save set aside, disk full, ...).</summary>
public interface IPlayerNotices
{
    void Post(string line);
}
