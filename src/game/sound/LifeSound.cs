namespace Fernhollow.Sound;

/// <summary>An interaction's sound: how long one start lasts, and how often it starts again while the interaction plays.</summary>
internal readonly record struct LifeSound(int Sound, float Seconds, float Every);
