using System.Numerics;

namespace Fernhollow.Scenes;

/// <summary>
/// Whether a tip waits for the view to rest: one showing as the view starts to glide, to what its
/// purchase opened, waits until the view is still again; one that comes while the view moves
/// already, as a game starts, does not. A glide's first step comes with the click and its next a
/// frame later, so the view counts as resting only once still a while.
/// </summary>
internal sealed class ViewRest
{
    private const float RestSeconds = 0.1f;

    private Vector3 last;
    private bool awaiting;
    private bool wasMoving;
    private float stillFor;

    /// <summary>Told the view's place each frame and whether a tip shows; whether tips wait now.</summary>
    public bool Awaited(Vector3 view, bool tipShowing, float frameTime)
    {
        var moved = Vector3.DistanceSquared(view, last) > 1e-8f;
        last = view;
        stillFor = moved ? 0f : stillFor + frameTime;
        var moving = stillFor < RestSeconds;
        awaiting = moving && (awaiting || (moved && tipShowing && !wasMoving));
        wasMoving = moving;
        return awaiting;
    }
}
