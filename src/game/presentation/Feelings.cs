namespace Fernhollow;

/// <summary>
/// When a resident shows how it feels: asleep it dozes with "Zz" once settled, dancing it hums a
/// note on and off, and now and then, at a moment of its own, a quiet pastime brings a heart.
/// Read from the time in the body's state and the resident's seed alone, so it costs the game nothing.
/// </summary>
public static class Feelings
{
    /// <summary>How often a heart may come, and how long it stays.</summary>
    public const float HeartEvery = 11f;

    public const float HeartFor = 2.2f;

    public static Feeling At(BodyPose pose, float stateSeconds, uint seed) => pose switch
    {
        BodyPose.Sleep when stateSeconds > 0.8f => Feeling.Sleepy,
        BodyPose.Dance when stateSeconds % 2.4f < 1.6f => Feeling.Music,
        BodyPose.Look or BodyPose.Watch or BodyPose.Drink when Heart(stateSeconds, seed) => Feeling.Heart,
        _ => Feeling.None,
    };

    private static bool Heart(float seconds, uint seed)
    {
        var phase = (seed % 97) / 97f * HeartEvery;
        return (seconds + phase) % HeartEvery < HeartFor && seconds > 0.5f;
    }
}
