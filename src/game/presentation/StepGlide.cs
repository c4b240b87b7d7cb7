namespace Fernhollow;

/// <summary>
/// A glide along one axis over a fixed time that sets out at a given speed and comes to rest at its
/// end. From rest it is the smooth step; a glide started on the way keeps the speed the last one had,
/// so steps asked for in a row run on into each other without a jolt.
/// </summary>
public sealed class StepGlide
{
    private float from;
    private float startSpeed;
    private float duration;
    private float elapsed;

    public bool Active { get; private set; }

    public float Target { get; private set; }

    /// <summary>Along the axis per second, now.</summary>
    public float Speed => Active ? SpeedAt(elapsed / duration) : 0f;

    /// <summary>True once the glide has passed its middle and is slowing.</summary>
    public bool PastMiddle => Active && 2f * elapsed >= duration;

    public void Start(float start, float speed, float target, float seconds)
    {
        (from, startSpeed, Target, duration, elapsed) = (start, speed, target, seconds, 0f);
        Active = true;
    }

    public void Stop() => Active = false;

    /// <summary>Moves on by the time and gives the place reached; the last step lands on the target.</summary>
    public float Advance(float seconds)
    {
        elapsed = MathF.Min(elapsed + seconds, duration);
        Active = elapsed < duration;
        var s = elapsed / duration;

        // The cubic that leaves at the start's speed and arrives at rest.
        var lift = startSpeed * duration;
        return from + ((Target - from) * s * s * (3f - (2f * s))) + (lift * s * (1f - s) * (1f - s));
    }

    private float SpeedAt(float s) => (((Target - from) * 6f * s * (1f - s)) / duration) + (startSpeed * (1f - s) * (1f - (3f * s)));
}
