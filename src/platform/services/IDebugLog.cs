namespace Fernhollow.Platform.Services;

/// <summary>Developer-facing log lines; never shown to the player.</summary>
public interface IDebugLog
{
    void Line(string text);
}
