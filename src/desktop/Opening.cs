using Fernhollow.Platform.Animation;

namespace Fernhollow.Desktop;

/// <summary>
/// How far a piece's doors stand open, 0 to 1, read from its animation states: a state with
/// "Open" in its name holds them open, and the fridge's one-shot "FridgeOpen" swings them open
/// and shut again over its clip. Fades blend the two ends.
/// </summary>
internal static class Opening
{
    public static float Of(AnimationStates? states)
    {
        if (states is null || states.LayerCount == 0)
        {
            return 0f;
        }

        var pose = states.GetPose();
        var current = Amount(pose.Current, pose.CurrentTime);
        return pose.IsFading ? float.Lerp(current, Amount(pose.Next, pose.NextTime), pose.Blend) : current;
    }

    private static float Amount(string? state, float normalisedTime)
    {
        if (state is null || !state.Contains("Open", StringComparison.Ordinal))
        {
            return 0f;
        }

        if (state != "FridgeOpen")
        {
            return 1f;
        }

        // Open over the first fifth, hold, close over the last fifth; a finished clip is shut.
        var t = Math.Clamp(normalisedTime, 0f, 1f);
        return t >= 1f ? 0f : Math.Clamp(Math.Min(t, 1f - t) * 5f, 0f, 1f);
    }
}
