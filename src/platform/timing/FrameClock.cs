namespace Fernhollow.Platform.Timing;

/// <summary>The clock that the frame loop moves; tests move it exactly as far as they say.</summary>
public sealed class FrameClock : IFrameClock
{
    public const float DefaultPhysicsStep = 0.02f;

    public double Time { get; private set; }

    public float FrameTime { get; private set; }

    public float PhysicsStepTime { get; } = DefaultPhysicsStep;

    public long FrameIndex { get; private set; }

    internal void BeginFrame(float frameTime)
    {
        FrameTime = frameTime;
        Time += frameTime;
        FrameIndex++;
    }
}
