using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Navigation;

namespace Fernhollow.Desktop;

/// <summary>A resident's pose this frame: its body's states, blended across a fade, walking at its agent's speed.</summary>
internal static class FigurePose
{
    public static Pose Of(AnimationStates? body, WalkingAgent agent)
    {
        var speed = agent.Velocity.Length();
        if (body is null || body.LayerCount == 0)
        {
            return Poses.Sample(speed > 0.05f ? "Walk" : "", 0f, speed);
        }

        var layer = body.GetPose();
        var current = Poses.Sample(layer.Current ?? "", layer.CurrentSeconds, speed);
        return layer.IsFading ? Pose.Blend(current, Poses.Sample(layer.Next ?? "", layer.NextSeconds, speed), layer.Blend) : current;
    }
}
