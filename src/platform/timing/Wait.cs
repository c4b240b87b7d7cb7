namespace Fernhollow.Platform.Timing;

/// <summary>
/// What a routine yields: resume in the next frame, or in the first frame at which the given
/// game time has passed. A struct, so that yielding allocates nothing.
/// </summary>
public readonly struct Wait
{
    private Wait(float seconds) => Seconds = seconds;

    public float Seconds { get; }

    public static Wait Frame => default;

    public static Wait For(float seconds) => new(seconds);
}
