using Fernhollow.Platform.Animation;

namespace Fernhollow.Desktop;

/// <summary>
/// How far a piece's doors stand open, 0 to 1, read from its animation states by the states its
/// appearance names: its open state holds them open, and its one-shot open state swings them open
/// and shut again over its clip. Fades blend the two ends.
/// </summary>
internal static class Opening
{
    public static float Of(AnimationStates? states, Appearance appearance)
    {
        if (states is null || states.LayerCount == 0)
        {
            return 0f;
        }

        var pose = states.GetPose();
        var current = Amount(pose.Current, pose.CurrentTime, appearance);
        return pose.IsFading ? float.Lerp(current, Amount(pose.Next, pose.NextTime, appearance), pose.Blend) : current;
    }

    private static float Amount(string? state, float normalisedTime, Appearance appearance)
    {
        if (state is null)
        {
            return 0f;
        }

        if (state == appearance.OpenState)
        {
            return 1f;
        }

        if (state != appearance.OpenOnceState)
        {
            return 0f;
        }

        // Open over the first fifth, hold, close over the last fifth; a finished clip is shut.
        var t = Math.Clamp(normalisedTime, 0f, 1f);
        return t >= 1f ? 0f : Math.Clamp(Math.Min(t, 1f - t) * 5f, 0f, 1f);
    }
}
