using System.Numerics;
using Fernhollow.Platform.Physics;

namespace Fernhollow.Platform.Navigation;

/// <summary>
/// Keeps walkers apart: where each shown agent stands this step, sorted into a grid of
/// neighbours, a push away from those near it and aside for those ahead, and a hold on a step
/// that would bring one body into another's.
/// </summary>
internal sealed class CrowdSpacing
{
    // Walkers keep this much floor between their bodies.
    internal const float Spacing = 0.25f;

    // How far ahead a walker starts to step aside for another in its way.
    internal const float LookAhead = 1.2f;

    // Slack on the ranges of squares looked over, far above the rounding of the floor's coordinates.
    internal const float RangeRounding = 1e-3f;

    // How far a step may land from where the walker stood and still find those it must keep out
    // of among the ones its separation looked over: several times a brisk walker's step.
    private const float LandingReach = 0.25f;

    private readonly AgentGrid neighbours = new();
    private Vector2[] spots = new Vector2[64];
    private float[] radii = new float[64];

    // The walkers near enough to the one that last asked for its separation that a step of up to
    // the landing reach could bring its body into theirs, in the grid's order: the keeping out
    // that follows for the same walker reads them instead of the grid.
    private readonly CloseNeighbours close = new();
    private int closeOf = -1;
    private float closeReach;

    /// <summary>Takes where the shown agents stand and how wide they are, for this step's pushes.</summary>
    public void Gather(List<WalkingAgent> shownAgents, WalkMap map)
    {
        var count = shownAgents.Count;
        if (spots.Length < count)
        {
            spots = new Vector2[count * 2];
            radii = new float[count * 2];
        }

        close.Reserve(count);

        for (var i = 0; i < count; i++)
        {
            var agent = shownAgents[i];
            spots[i] = Footprint.Flat(agent.Owner.Position);
            radii[i] = agent.Radius;
        }

        neighbours.Build(spots.AsSpan(0, count), radii.AsSpan(0, count), map.Min, map.Max);
        closeOf = -1;
    }

    /// <summary>
    /// A push away from the agents near the one at <paramref name="index"/>, growing as they come
    /// closer than both radii and a little spacing, and a push to its right past those in its way
    /// ahead, so that two walkers meeting head on each keep right; zero when none is near.
    /// </summary>
    public Vector2 Separation(int index, Vector2 heading)
    {
        var spot = spots[index];
        var radius = radii[index];
        var reach = radius + Spacing + Walkways.DefaultClearance + LookAhead;
        var right = new Vector2(heading.Y, -heading.X);
        var push = Vector2.Zero;
        var within = SeparationRange(radius, reach);
        var range = new Vector2(within);

        // The squares looked over here hold all that a step landing within the reach could keep
        // out of, when they reach far enough; else keeping out looks over its own.
        var keep = radius + Spacing + Walkways.DefaultClearance;
        closeReach = MathF.Min(LandingReach, within - (keep + neighbours.Widest) - RangeRounding);
        closeOf = closeReach > 0f ? index : -1;
        close.Clear();

        // Only those whose body reaches into the square around this one count, and of those only
        // the ones near enough to be kept apart from or stepped aside for.
        var lanes = new SeparationLanes(spot, radius, reach, keep, closeReach, heading, right, index);
        var (x0, z0, x1, z1) = neighbours.Centres(spot - range, spot + range);
        for (var z = z0; z <= z1; z++)
        {
            var (first, end) = neighbours.Run(z, x0, x1);
            lanes.Scan(neighbours, first, end, ref push, close);
        }

        return push;
    }

    /// <summary>
    /// How far along either axis the centre of an agent may lie from one of <paramref name="radius"/>
    /// and still count in <see cref="Separation"/>: neither beyond the look-ahead's circle for the
    /// widest agent, nor beyond the square of <paramref name="reach"/>. A hair more, for rounding,
    /// so that the walkers left out are only those the tests there would pass over.
    /// </summary>
    private float SeparationRange(float radius, float reach)
    {
        var widest = radius + neighbours.Widest + Spacing;
        return MathF.Min(MathF.Sqrt((LookAhead * LookAhead) + (widest * widest)), reach + neighbours.Widest) + RangeRounding;
    }

    /// <summary>
    /// Holds a step of the agent at <paramref name="index"/> back where it would bring its body
    /// into another's, unless it is moving away; bodies that already overlap may part. One squeezing
    /// past may press <paramref name="give"/> into the other's body, and no deeper.
    /// </summary>
    public Vector2 KeepOut(int index, Vector2 landing, float give)
    {
        var spot = spots[index];
        var radius = radii[index] - give;
        var reach = radius + Spacing + Walkways.DefaultClearance;
        var shift = Vector2.Abs(landing - spot);
        if (closeOf != index || shift.X > closeReach || shift.Y > closeReach)
        {
            // Too far for the walkers its separation found: those in the squares around the landing.
            close.Clear();
            var (x0, z0, x1, z1) = neighbours.Squares(landing - new Vector2(reach), landing + new Vector2(reach));
            for (var z = z0; z <= z1; z++)
            {
                var (first, end) = neighbours.Run(z, x0, x1);
                for (var k = first; k < end; k++)
                {
                    close.Add(neighbours, k);
                }
            }
        }

        closeOf = -1;
        return close.KeepOut(spot, radius, reach, index, landing);
    }
}
