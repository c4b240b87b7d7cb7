using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Navigation;

namespace Fernhollow.Desktop;

/// <summary>
/// A resident's pose this frame: the poses its figure declares for its body's states, blended across
/// a fade, walking at its agent's speed; and the pose it is mostly in, with its seconds, for its bubble.
/// </summary>
internal static class FigurePose
{
    public static Pose Of(Figure figure, AnimationStates? body, WalkingAgent agent, in ResidentLook look, out BodyPose main, out float seconds)
    {
        var speed = agent.Velocity.Length();
        if (body is null || body.LayerCount == 0)
        {
            main = speed > 0.05f ? BodyPose.Walk : BodyPose.Stand;
            seconds = 0f;
            return Poses.Sample(main, 0f, speed, look);
        }

        var mix = figure.Poses.Of(body.GetPose(), figure.Seat);
        main = mix.Main;
        seconds = mix.MainSeconds;
        if (mix.Blend <= 0f)
        {
            return Poses.Sample(mix.Current, mix.CurrentSeconds, speed, look);
        }

        if (mix.Blend >= 1f)
        {
            return Poses.Sample(mix.Next, mix.NextSeconds, speed, look);
        }

        return Pose.Blend(Poses.Sample(mix.Current, mix.CurrentSeconds, speed, look), Poses.Sample(mix.Next, mix.NextSeconds, speed, look), mix.Blend);
    }
}
