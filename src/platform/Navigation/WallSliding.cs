using System.Numerics;
using Fernhollow.Platform.Physics;

namespace Fernhollow.Platform.Navigation;

/// <summary>
/// Moves a body over the painted floor in short pieces, sliding along blockers and the floor's
/// edge where it meets them, and lets a body that stands where it may not get up out of its seat.
/// </summary>
internal sealed class WallSliding(FloorPainter floor, BlockerIndex blockers)
{
    // A body leaving its seat may sink this little deeper in a step, for the rounding of a turn along a side.
    private const float LeavingTolerance = 1e-4f;

    /// <summary>
    /// Moves a body from <paramref name="from"/> toward <paramref name="to"/> in short pieces,
    /// sliding along blockers and the floor's edge and stopping where neither lets it on. A body
    /// that stands where it may not (seated on furniture) moves on while it reaches no deeper into
    /// any blocker than it does already: it gets up out of its seat, but never into a wall or
    /// another piece, at most up to its face.
    /// </summary>
    public Vector2 Clamp(Vector2 from, Vector2 to, float radius)
    {
        if (!floor.Walkable(from, radius))
        {
            return Leave(from, to, radius);
        }

        var wanted = to - from;
        var pieces = Math.Max(1, (int)MathF.Ceiling(wanted.Length() / (radius * 0.5f)));
        var piece = wanted / pieces;
        var at = from;
        for (var i = 0; i < pieces; i++)
        {
            var next = at + piece;
            if (!TryStep(ref next, radius) && !TrySlide(at, new Vector2(next.X, at.Y), radius, ref next) && !TrySlide(at, new Vector2(at.X, next.Y), radius, ref next))
            {
                break;
            }

            at = next;
        }

        return at;
    }

    private Vector2 Leave(Vector2 from, Vector2 to, float radius)
    {
        var wanted = to - from;
        var pieces = Math.Max(1, (int)MathF.Ceiling(wanted.Length() / (radius * 0.5f)));
        var piece = wanted / pieces;
        var at = from;
        var depth = blockers.Depth(at, radius);
        for (var i = 0; i < pieces; i++)
        {
            var next = at + piece;
            var deeper = blockers.Depth(next, radius);
            if (!floor.Map.OnFloor(next) || deeper > depth + LeavingTolerance)
            {
                break;
            }

            (at, depth) = (next, deeper);
        }

        return at;
    }

    private bool TryStep(ref Vector2 spot, float radius)
    {
        if (floor.Walkable(spot, radius))
        {
            return true;
        }

        var pushed = spot;
        blockers.PushOut(ref pushed, radius);
        if (!floor.Walkable(pushed, radius))
        {
            return false;
        }

        spot = pushed;
        return true;
    }

    private bool TrySlide(Vector2 at, Vector2 along, float radius, ref Vector2 spot)
    {
        if (along == at || !TryStep(ref along, radius))
        {
            return false;
        }

        spot = along;
        return true;
    }
}
