namespace Fernhollow.Platform.Audio;

/// <summary>A one-pole low-pass filter, the gentlest there is: it softens noise into rumble or hiss.</summary>
public struct OnePole(float cutoffHz)
{
    private readonly float coefficient = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / SoundBank.SampleRate);
    private float state;

    public float LowPass(float input) => state += coefficient * (input - state);

    /// <summary>What the low-pass takes away: the part above the cut-off.</summary>
    public float HighPass(float input) => input - LowPass(input);
}
