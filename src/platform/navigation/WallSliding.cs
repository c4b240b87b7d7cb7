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
    /// another piece, at most up to its face. <paramref name="known"/> is a spot found walkable
    /// before, which spares the look at <paramref name="from"/> when it is that one, and becomes
    /// the spot returned whenever that is found walkable.
    /// </summary>
    public Vector2 Clamp(Vector2 from, Vector2 to, float radius, ref ClearSpot known)
    {
        var version = floor.WalkableVersion;
        if (!known.Holds(from, radius, version) && !floor.Walkable(from, radius))
        {
            known = default;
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

        // Every piece taken landed on a walkable spot, and with none taken it stands where it was.
        known = new ClearSpot(at, radius, version);
        return at;
    }

    /// <summary>
    /// Where a piece of the way would reach deeper, it slides along x or z as a standing walker
    /// slides along a blocker: a body in the slot between two cabins, or pressed up to a cabin's
    /// back, is sent out a little across the depth it stands at, and would otherwise never move.
    /// </summary>
    private Vector2 Leave(Vector2 from, Vector2 to, float radius)
    {
        var wanted = to - from;
        var pieces = Math.Max(1, (int)MathF.Ceiling(wanted.Length() / (radius * 0.5f)));
        var piece = wanted / pieces;
        var at = from;
        var depth = blockers.Depth(at, radius);
        for (var i = 0; i < pieces; i++)
        {
            if (!TryLeave(at + piece, radius, ref at, ref depth)
                && !TryLeave(at + new Vector2(piece.X, 0f), radius, ref at, ref depth)
                && !TryLeave(at + new Vector2(0f, piece.Y), radius, ref at, ref depth))
            {
                break;
            }
        }

        return at;
    }

    private bool TryLeave(Vector2 next, float radius, ref Vector2 at, ref float depth)
    {
        if (next == at || !floor.Map.OnFloor(next))
        {
            return false;
        }

        var deeper = blockers.Depth(next, radius);
        if (deeper > depth + LeavingTolerance)
        {
            return false;
        }

        (at, depth) = (next, deeper);
        return true;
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
