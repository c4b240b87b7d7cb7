using System.Numerics;

namespace Fernhollow.Platform.Navigation;

/// <summary>
/// One narrow opening and whose turn it is there: how many walkers are going through it each way,
/// and since when the longest waiting on each side has waited. What it holds is of the last step,
/// with this step's entries added, so that a walker that stops, is hidden or goes another way
/// drops out by itself a step later.
/// </summary>
internal sealed class PassageZone(Vector2 min, Vector2 max, float approach)
{
    // Walkers following others through the same way go on while those waiting on the other side
    // have waited less than this; after it, the way is theirs as soon as it is clear.
    private const double FollowingSeconds = 2;

    // Walkers going in one after another from the same side keep this far apart in time, so
    // that they pass in single file rather than all at once from wherever they waited.
    private const double Headway = 0.8;

    // No more than this many go through from one side at once, so that those behind the first
    // two, held up where it is narrow, wait clear of it instead of pressing in after them.
    private const int MostGoing = 2;

    private readonly double[] entered = [double.MinValue, double.MinValue];
    private readonly int[] going = new int[2];
    private readonly int[] counted = new int[2];
    private readonly double[] waiting = [double.MaxValue, double.MaxValue];
    private readonly double[] counting = [double.MaxValue, double.MaxValue];

    public Vector2 Min { get; private set; } = min;

    public Vector2 Max { get; private set; } = max;

    /// <summary>How far from the opening walkers wait for their turn, along the way through.</summary>
    public float Approach { get; private set; } = approach;

    /// <summary>The axis it is crossed along, its shorter: 0 for x, 1 for z.</summary>
    public int Axis => Max.X - Min.X <= Max.Y - Min.Y ? 0 : 1;

    /// <summary>
    /// How far the approach reaches beyond the opening along x and z: twice as far across the way
    /// through as along it, so that none waits beside the opening's posts.
    /// </summary>
    public Vector2 Reach => Axis == 0 ? new Vector2(Approach, 2f * Approach) : new Vector2(2f * Approach, Approach);

    /// <summary>Whether the opening touches or overlaps the one from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public bool Touches(Vector2 min, Vector2 max, float slack) =>
        min.X <= Max.X + slack && max.X >= Min.X - slack && min.Y <= Max.Y + slack && max.Y >= Min.Y - slack;

    /// <summary>Takes in a touching opening: the two are crossed as one.</summary>
    public void Join(Vector2 min, Vector2 max, float approach)
    {
        Min = Vector2.Min(Min, min);
        Max = Vector2.Max(Max, max);
        Approach = MathF.Max(Approach, approach);
    }

    /// <summary>How far out of the opening the spot lies, as a share of the approach: 0 in the opening, 1 or more clear of the approach.</summary>
    public float Outside(Vector2 spot)
    {
        var beyond = Vector2.Max(Min - spot, spot - Max) / Reach;
        return MathF.Max(MathF.Max(beyond.X, beyond.Y), 0f);
    }

    /// <summary>The way straight out of the approach from the spot, away from the nearest of the opening; zero in it.</summary>
    public Vector2 Away(Vector2 spot)
    {
        var outward = spot - Vector2.Clamp(spot, Min, Max);
        return outward.LengthSquared() > 1e-8f ? Vector2.Normalize(outward) : Vector2.Zero;
    }

    /// <summary>
    /// A waiting walker's step, kept from bringing it nearer the opening than the approach's edge,
    /// or than it stands if pushed nearer already: what of the step does not, sliding along one
    /// axis, or none of it.
    /// </summary>
    public Vector2 KeepBack(Vector2 at, Vector2 landing)
    {
        var least = MathF.Min(Outside(at), 1f);
        if (Outside(landing) >= least)
        {
            return landing;
        }

        var across = new Vector2(at.X, landing.Y);
        if (Outside(across) >= least)
        {
            return across;
        }

        var along = new Vector2(landing.X, at.Y);
        return Outside(along) >= least ? along : at;
    }

    /// <summary>In the opening itself, where a walker cannot wait clear of it.</summary>
    public bool Holds(Vector2 spot) => spot.X >= Min.X && spot.X <= Max.X && spot.Y >= Min.Y && spot.Y <= Max.Y;

    /// <summary>A new step: what was counted in the last is what turns are given by.</summary>
    public void Turn()
    {
        for (var side = 0; side < 2; side++)
        {
            going[side] = counted[side];
            counted[side] = 0;
            waiting[side] = counting[side];
            counting[side] = double.MaxValue;
        }
    }

    /// <summary>
    /// Whether a walker going through from <paramref name="side"/>, which asked at
    /// <paramref name="since"/>, may go in at <paramref name="now"/>: none is going through the
    /// other way; none on its side has waited longer, the last from its side went in a headway
    /// ago and fewer than the most are going through from it; and none on the other side has waited since before it asked (the first side
    /// first when both asked at once), unless it follows others through the same way and the
    /// other side has not waited long. Turns so pass from side to side in the order walkers
    /// came, and none waits for ever.
    /// </summary>
    public bool MayEnter(int side, double since, double now)
    {
        var other = 1 - side;
        var next = since <= waiting[side] && now - entered[side] >= Headway && going[side] < MostGoing;
        var first = since < waiting[other] || (since == waiting[other] && side == 0);
        var following = going[side] > 0 && now - waiting[other] < FollowingSeconds;
        return going[other] == 0 && next && (first || following);
    }

    /// <summary>A walker goes in from <paramref name="side"/> at <paramref name="now"/>.</summary>
    public void Enter(int side, double now)
    {
        going[side]++;
        counted[side]++;
        entered[side] = now;
    }

    /// <summary>A walker is still going through from <paramref name="side"/>.</summary>
    public void Going(int side) => counted[side]++;

    /// <summary>A walker on <paramref name="side"/>, which asked at <paramref name="since"/>, waits for its turn.</summary>
    public void Waiting(int side, double since) => counting[side] = Math.Min(counting[side], since);
}
