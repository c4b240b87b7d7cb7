using System.Numerics;

namespace Fernhollow.Platform.Navigation;

/// <summary>
/// A walker's turn at the next narrow passage on its way. Coming within its stopping distance of
/// the passage's approach, it asks; given the turn it goes through, else it stops short of the
/// approach, clear of the opening, until the walkers coming the other way are through. One in the
/// opening itself always goes on, as it cannot wait clear of it, and so does one that has waited
/// too long.
/// </summary>
internal struct PassageTurn
{
    // One that has waited this long goes in all the same, as a crowd round a busy doorway may
    // keep those given the turn from reaching it; so no crowd holds all its walkers for ever.
    private const double LongestWait = 5;

    private PassageCrossing crossing;
    private bool ahead;
    private bool going;
    private bool asked;
    private double since;
    private int version;

    /// <summary>True while it stands held short of a passage.</summary>
    public bool Waiting { get; private set; }

    /// <summary>
    /// Looks for the first passage on the way from <paramref name="from"/>, but <paramref name="skip"/>;
    /// a turn asked for or given at the same passage from the same side is kept.
    /// </summary>
    public void Plan(Passages passages, Vector2 from, List<Vector3> corners, int first, int skip = -1)
    {
        var was = crossing;
        var known = ahead && version == passages.Version;
        ahead = passages.Next(from, corners, first, skip, out crossing);
        version = passages.Version;
        var kept = known && ahead && crossing.Zone == was.Zone && crossing.Side == was.Side;
        asked &= kept;
        going &= kept;
        Waiting = false;
    }

    /// <summary>
    /// How far along its way the walker may go this step, <paramref name="left"/> being how far it
    /// still has to walk and <paramref name="asking"/> how far before the approach it asks for its
    /// turn: without end unless it waits.
    /// </summary>
    public float Allowance(Passages passages, Vector2 at, List<Vector3> corners, int next, float left, float asking)
    {
        Waiting = false;
        if (version != passages.Version)
        {
            Plan(passages, at, corners, next);
        }

        if (!ahead)
        {
            return float.PositiveInfinity;
        }

        var zone = passages[crossing.Zone];
        if (going)
        {
            if (left > crossing.ExitFromEnd)
            {
                zone.Going(crossing.Side);
            }
            else
            {
                Plan(passages, at, corners, next, crossing.Zone);
            }

            return float.PositiveInfinity;
        }

        var toHold = left - crossing.HoldFromEnd;
        var outside = zone.Outside(at);
        if (toHold > asking && outside >= 1f)
        {
            return float.PositiveInfinity;
        }

        if (!asked)
        {
            asked = true;
            since = passages.Now;
        }

        if (zone.MayEnter(crossing.Side, since, passages.Now) || zone.Holds(at) || passages.Now - since > LongestWait)
        {
            zone.Enter(crossing.Side, passages.Now);
            going = true;
            return float.PositiveInfinity;
        }

        zone.Waiting(crossing.Side, since);
        Waiting = true;
        return outside < 1f ? 0f : MathF.Max(toHold, 0f);
    }

    /// <summary>
    /// For a walker waiting within the approach, as others' pushes may leave it, the pace that
    /// takes it back out, braking to stand at the approach's edge; else zero.
    /// </summary>
    public readonly Vector2 Retreat(Passages passages, Vector2 at, float speed, float acceleration)
    {
        if (!Waiting)
        {
            return Vector2.Zero;
        }

        var zone = passages[crossing.Zone];
        var shortfall = (1f - zone.Outside(at)) * zone.Approach;
        return shortfall > 0f ? zone.Away(at) * MathF.Min(speed, MathF.Sqrt(2f * acceleration * shortfall)) : Vector2.Zero;
    }

    /// <summary>A waiting walker's step kept back from the opening; any other's as it is.</summary>
    public readonly Vector2 KeepBack(Passages passages, Vector2 at, Vector2 landing) =>
        Waiting ? passages[crossing.Zone].KeepBack(at, landing) : landing;
}
