namespace Fernhollow.Platform.Timing;

/// <summary>A service that settles the frame's work once every behaviour and routine has run.</summary>
public interface IEndOfFrame
{
    void EndFrame();
}
