using System.Numerics;

namespace Fernhollow.Scenes;

/// <summary>
/// Whether tips wait for the view to rest: when the view starts to glide right after a press, to
/// what the purchase opened, tips wait until it is still again; a glide with no press before it, as
/// a game starts, leaves them be. A glide's first step comes with the click and its next a frame
/// later, so the view counts as resting only once still a while.
/// </summary>
internal sealed class ViewRest
{
    private const float RestSeconds = 0.1f;

    // How long after a press a glide that starts still counts as the press's.
    private const float PressSeconds = 0.25f;

    private Vector3 last;
    private bool awaiting;
    private float stillFor;
    private float sincePress = PressSeconds;

    /// <summary>Told the view's place each frame and whether a press came in it; whether tips wait now.</summary>
    public bool Awaited(Vector3 view, bool pressed, float frameTime)
    {
        var moved = Vector3.DistanceSquared(view, last) > 1e-8f;
        last = view;
        stillFor = moved ? 0f : stillFor + frameTime;
        sincePress = pressed ? 0f : sincePress + frameTime;
        awaiting = stillFor < RestSeconds && (awaiting || (moved && sincePress < PressSeconds));
        return awaiting;
    }
}
