using System.Numerics;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Desktop;

/// <summary>
/// Draws residents as their figures declare them, and keeps, in a buffer reused from frame to frame,
/// where each one that shows a feeling has its head, for the bubbles drawn over the view.
/// </summary>
internal sealed class ResidentPainter
{
    private Bubble[] bubbles = new Bubble[64];

    public int Count { get; private set; }

    public ReadOnlySpan<Bubble> Bubbles => bubbles.AsSpan(0, Count);

    private Vector3 viewForward = Vector3.UnitZ;

    /// <summary>Starts a frame seen along <paramref name="forward"/>: a face turned away from it is not drawn.</summary>
    public void Clear(Vector3 forward)
    {
        Count = 0;
        viewForward = forward;
    }

    public void Draw(SceneObject node, Figure figure, WalkingAgent agent)
    {
        var level = Level(node.Rotation);
        var body = node.ChildCount > 0 ? node.GetChild(0).Get<AnimationStates>() : null;
        var look = figure.Look;
        var pose = FigurePose.Of(figure, body, agent, look, out var main, out var seconds);
        var head = FigurePainter.Draw(node.Position, level, node.LocalScale.Y, pose, look, viewForward);
        var feeling = Feelings.At(main, seconds, look.Seed);
        if (feeling == Feeling.None)
        {
            return;
        }

        if (Count == bubbles.Length)
        {
            Array.Resize(ref bubbles, bubbles.Length * 2);
        }

        bubbles[Count++] = new Bubble(head, feeling, seconds);
    }

    /// <summary>A feeling shown over a head, with the seconds its state has run, by which it bobs.</summary>
    internal readonly record struct Bubble(Vector3 Head, Feeling Feeling, float Seconds);

    // Residents stay upright whatever tilt their object carries; only the turn about up shows.
    private static Quaternion Level(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        forward.Y = 0;
        return forward.LengthSquared() > 1e-6f ? Rotations.Facing(Vector3.Normalize(forward)) : Quaternion.Identity;
    }
}
