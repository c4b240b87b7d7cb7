namespace Fernhollow.Platform.Animation;

/// <summary>
/// What a layer shows, for the drawing side: the current state and, during a fade, the next
/// one with its weight. Times are fractions of each clip's length; the seconds count how long
/// each state has played, for poses that are computed rather than sampled from a clip.
/// </summary>
public readonly record struct LayerPose(string Layer, string? Current, float CurrentTime, string? Next, float NextTime, float Blend, float CurrentSeconds = 0f, float NextSeconds = 0f)
{
    public bool IsFading => Next is not null;
}
