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

        var layer = body.GetPose();
        main = figure.Poses.Of(layer.Current);
        seconds = layer.CurrentSeconds;
        var current = Poses.Sample(main, layer.CurrentSeconds, speed, look);
        if (!layer.IsFading)
        {
            return current;
        }

        var next = figure.Poses.Of(layer.Next);
        if (layer.Blend > 0.5f)
        {
            main = next;
            seconds = layer.NextSeconds;
        }

        return Pose.Blend(current, Poses.Sample(next, layer.NextSeconds, speed, look), layer.Blend);
    }
}
