using System.Numerics;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Desktop;

/// <summary>
/// Draws residents as their figures declare them, and keeps, in buffers reused from frame to frame,
/// where each one that shows a feeling has its head, for the bubbles drawn over the view, and where
/// each one stands, for what is drawn over the view to keep clear of.
/// </summary>
internal sealed class ResidentPainter
{
    private Bubble[] bubbles = new Bubble[64];
    private Standing[] standing = new Standing[64];
    private int standingCount;

    public int Count { get; private set; }

    public ReadOnlySpan<Bubble> Bubbles => bubbles.AsSpan(0, Count);

    /// <summary>Every resident drawn this frame, from its feet to its head.</summary>
    public ReadOnlySpan<Standing> Figures => standing.AsSpan(0, standingCount);

    private Vector3 viewForward = Vector3.UnitZ;

    /// <summary>Starts a frame seen along <paramref name="forward"/>: a face turned away from it is not drawn.</summary>
    public void Clear(Vector3 forward)
    {
        Count = 0;
        standingCount = 0;
        viewForward = forward;
    }

    public void Draw(SceneObject node, Figure figure, WalkingAgent agent)
    {
        var level = Level(node.Rotation);
        var body = node.ChildCount > 0 ? node.GetChild(0).Get<AnimationStates>() : null;
        var look = figure.Look;
        var pose = FigurePose.Of(figure, body, agent, look, out var main, out var seconds);
        var head = FigurePainter.Draw(node.Position, level, node.LocalScale.Y, pose, look, viewForward);
        if (standingCount == standing.Length)
        {
            Array.Resize(ref standing, standing.Length * 2);
        }

        standing[standingCount++] = new Standing(node.Position, head);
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

    /// <summary>Where a resident's feet and head are, in the world.</summary>
    internal readonly record struct Standing(Vector3 Feet, Vector3 Head);
}
