namespace Fernhollow.Platform.Scene;

/// <summary>A behaviour with work in every frame.</summary>
public interface IFrameStep
{
    void OnFrame();
}
