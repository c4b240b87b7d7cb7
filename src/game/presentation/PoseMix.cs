namespace Fernhollow;

/// <summary>
/// What a figure shows of its body's states this frame: the pose it is in with its seconds and,
/// while fading, the pose it heads for with its seconds and weight.
/// </summary>
public readonly record struct PoseMix(BodyPose Current, float CurrentSeconds, BodyPose Next, float NextSeconds, float Blend)
{
    /// <summary>The pose it is mostly in, for its bubble.</summary>
    public BodyPose Main => Blend > 0.5f ? Next : Current;

    public float MainSeconds => Blend > 0.5f ? NextSeconds : CurrentSeconds;
}
