using Fernhollow.Platform.Scene;

namespace Fernhollow.Sound;

/// <summary>Starts one of the game's sounds on a stage's output, where it has one.</summary>
internal static class Cue
{
    public static void Play(Stage? stage, int sound, float pitch = 1f) =>
        stage?.Services.Sound?.Start(sound, 1f, 0f, pitch);

    /// <summary>A ladder's sound climbs a whole tone a step, from its own pitch at the step before the first.</summary>
    public static float Step(int step) => MathF.Pow(2f, Math.Clamp(step, 0, 6) / 6f);
}
