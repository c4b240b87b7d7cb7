using System.Numerics;
using System.Runtime.Intrinsics;

namespace Fernhollow.Platform.Navigation;

/// <summary>
/// The tests and pushes of one walker's separation, worked out for a row of neighbours at once:
/// each lane takes the same operations in the same order as a look at one neighbour would, so
/// every push is the same to the bit, and the pushes are then added one neighbour at a time in
/// the grid's order. Branches that no predictor could learn become masks.
/// </summary>
internal readonly struct SeparationLanes
{
    private readonly Vector256<float> x;
    private readonly Vector256<float> z;
    private readonly Vector256<float> radius;
    private readonly Vector256<float> reach;
    private readonly Vector256<float> keep;
    private readonly Vector256<float> closeReach;
    private readonly Vector256<float> headingX;
    private readonly Vector256<float> headingZ;
    private readonly Vector256<float> rightX;
    private readonly Vector256<float> rightZ;
    private readonly Vector256<int> index;
    private readonly Vector2 right;

    public SeparationLanes(Vector2 spot, float radius, float reach, float keep, float closeReach, Vector2 heading, Vector2 right, int index)
    {
        x = Vector256.Create(spot.X);
        z = Vector256.Create(spot.Y);
        this.radius = Vector256.Create(radius);
        this.reach = Vector256.Create(reach);
        this.keep = Vector256.Create(keep);
        this.closeReach = Vector256.Create(closeReach);
        headingX = Vector256.Create(heading.X);
        headingZ = Vector256.Create(heading.Y);
        rightX = Vector256.Create(right.X);
        rightZ = Vector256.Create(right.Y);
        this.index = Vector256.Create(index);
        this.right = right;
    }

    /// <summary>
    /// Adds the pushes of the neighbours in sorted places <paramref name="first"/> to
    /// <paramref name="end"/> to <paramref name="push"/>, and writes the places of those near
    /// enough for keeping out to <paramref name="close"/>, in the grid's order.
    /// </summary>
    public void Scan(AgentGrid grid, int first, int end, ref Vector2 push, CloseNeighbours close)
    {
        ref var xs = ref grid.Xs[0];
        ref var zs = ref grid.Zs[0];
        ref var radii = ref grid.Radii[0];
        ref var numbers = ref grid.Numbers[0];
        var lookAhead = Vector256.Create(CrowdSpacing.LookAhead);
        var zero = Vector256<float>.Zero;
        for (var k = first; k < end; k += AgentGrid.Lanes)
        {
            var at = (nuint)k;
            var live = (1u << Math.Min(end - k, AgentGrid.Lanes)) - 1u;
            var awayX = x - Vector256.LoadUnsafe(ref xs, at);
            var awayZ = z - Vector256.LoadUnsafe(ref zs, at);
            var other = Vector256.LoadUnsafe(ref radii, at);
            var item = Vector256.LoadUnsafe(ref numbers, at);
            var farX = Vector256.Abs(awayX);
            var farZ = Vector256.Abs(awayZ);

            var closeBy = keep + other + closeReach + Vector256.Create(CrowdSpacing.RangeRounding);
            var near = (Vector256.LessThanOrEqual(farX, closeBy) & Vector256.LessThanOrEqual(farZ, closeBy)).ExtractMostSignificantBits() & live;
            while (near != 0)
            {
                close.Add(grid, k + BitOperations.TrailingZeroCount(near));
                near &= near - 1;
            }

            var wanted = radius + other + Vector256.Create(CrowdSpacing.Spacing);
            var squared = (awayX * awayX) + (awayZ * awayZ);
            var bound = reach + other;
            var skipped = Vector256.GreaterThanOrEqual(squared, Vector256.Create(CrowdSpacing.LookAhead * CrowdSpacing.LookAhead) + (wanted * wanted))
                | Vector256.GreaterThan(farX, bound)
                | Vector256.GreaterThan(farZ, bound)
                | Vector256.Equals(item, index).AsSingle();
            var counted = ~skipped.ExtractMostSignificantBits() & live;
            if (counted == 0)
            {
                continue;
            }

            // Two agents on one spot part sideways, each by its place in the list.
            var distance = Vector256.Sqrt(squared);
            var before = Vector256.LessThan(item, index).AsSingle();
            var apart = Vector256.GreaterThan(distance, Vector256.Create(1e-5f));
            var directionX = Vector256.ConditionalSelect(apart, awayX / distance, Vector256.ConditionalSelect(before, rightX, -rightX));
            var directionZ = Vector256.ConditionalSelect(apart, awayZ / distance, Vector256.ConditionalSelect(before, rightZ, -rightZ));
            var share = (wanted - distance) / wanted;
            var pushX = directionX * share;
            var pushZ = directionZ * share;
            var apartTooLittle = Vector256.LessThan(distance, wanted).ExtractMostSignificantBits();

            var ahead = -((awayX * headingX) + (awayZ * headingZ));
            var side = Vector256.Abs((awayX * rightX) + (awayZ * rightZ));
            var inWay = (Vector256.GreaterThan(ahead, zero) & Vector256.LessThan(ahead, lookAhead) & Vector256.LessThan(side, wanted)).ExtractMostSignificantBits();
            var aside = Vector256<float>.One - (ahead / lookAhead);
            while (counted != 0)
            {
                var lane = BitOperations.TrailingZeroCount(counted);
                counted &= counted - 1;
                if ((apartTooLittle & (1u << lane)) != 0)
                {
                    push += new Vector2(pushX.GetElement(lane), pushZ.GetElement(lane));
                }

                if ((inWay & (1u << lane)) != 0)
                {
                    push += right * aside.GetElement(lane);
                }
            }
        }
    }
}
