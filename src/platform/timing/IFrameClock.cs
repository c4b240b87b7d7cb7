namespace Fernhollow.Platform.Timing;

/// <summary>Game time as the frame loop moves it; nothing in the game reads a wall clock.</summary>
public interface IFrameClock
{
    /// <summary>Game seconds since the loop started, at the start of this frame.</summary>
    double Time { get; }

    /// <summary>Length of this frame in game seconds.</summary>
    float FrameTime { get; }

    /// <summary>Length of one fixed physics step in game seconds.</summary>
    float PhysicsStepTime { get; }

    /// <summary>Number of the current frame, counting from 1.</summary>
    long FrameIndex { get; }
}
