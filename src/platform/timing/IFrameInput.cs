using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Timing;

/// <summary>Turns this frame's input into presses and clicks on the stage's controls.</summary>
public interface IFrameInput
{
    void Dispatch(Stage stage);
}
