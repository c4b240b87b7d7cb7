namespace Fernhollow.Platform.Audio;

/// <summary>
/// The player's levels, each from 0 to 1, and the mute. An options screen sets them; a host reads
/// them every frame, so a change is heard at once.
/// </summary>
public sealed class SoundLevels
{
    public float Master { get; set; } = 0.8f;

    public float Music { get; set; } = 0.6f;

    public float Effects { get; set; } = 0.8f;

    public bool Muted { get; set; }

    /// <summary>What the music plays at, mute and master included; <paramref name="quiet"/> is the host's own hush (a minimised window).</summary>
    public float MusicGain(bool quiet) => Gain(quiet) * Clamp(Music);

    public float EffectsGain(bool quiet) => Gain(quiet) * Clamp(Effects);

    public void ToggleMute() => Muted = !Muted;

    private float Gain(bool quiet) => Muted || quiet ? 0f : Clamp(Master);

    private static float Clamp(float level) => float.IsNaN(level) ? 0f : Math.Clamp(level, 0f, 1f);
}
