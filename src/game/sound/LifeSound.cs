namespace Fernhollow.Sound;

/// <summary>
/// An interaction's sound: how long one start lasts, and how often it starts again while the interaction plays. Its length is
/// held as exactly as the clock's, so a sound counted as ended has ended and no more than the most at once ever overlap.
/// </summary>
internal readonly record struct LifeSound(int Sound, double Seconds, float Every);
