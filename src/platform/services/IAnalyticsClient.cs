namespace Fernhollow.Platform.Services;

/// <summary>The game's analytics hook, started once when the game boots.</summary>
public interface IAnalyticsClient
{
    void Initialise();
}
