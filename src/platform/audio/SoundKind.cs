namespace Fernhollow.Platform.Audio;

/// <summary>A sound played once per start, or a loop that plays on until another replaces it.</summary>
public enum SoundKind
{
    Effect,
    Loop,
}
