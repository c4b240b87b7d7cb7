using System.Numerics;
using System.Runtime.Intrinsics;

namespace Fernhollow.Platform.Navigation;

/// <summary>
/// The walkers near enough to one walker that its step could bring its body into theirs, copied
/// side by side out of the grid in the grid's order, so that keeping out tests a row of them at
/// once. Its columns reach a row of lanes beyond the last walker.
/// </summary>
internal sealed class CloseNeighbours
{
    private float[] xs = new float[64];
    private float[] zs = new float[64];
    private float[] radii = new float[64];
    private int[] numbers = new int[64];

    public int Count { get; private set; }

    /// <summary>Makes room for a crowd of <paramref name="walkers"/>, each of whom may be close at once.</summary>
    public void Reserve(int walkers)
    {
        if (xs.Length < walkers + AgentGrid.Lanes)
        {
            var room = (walkers * 2) + AgentGrid.Lanes;
            xs = new float[room];
            zs = new float[room];
            radii = new float[room];
            numbers = new int[room];
        }
    }

    public void Clear() => Count = 0;

    /// <summary>Adds the walker in the grid's sorted place <paramref name="place"/>.</summary>
    public void Add(AgentGrid grid, int place)
    {
        xs[Count] = grid.Xs[place];
        zs[Count] = grid.Zs[place];
        radii[Count] = grid.Radii[place];
        numbers[Count] = grid.Numbers[place];
        Count++;
    }

    /// <summary>
    /// Holds a step of the walker numbered <paramref name="index"/>, from <paramref name="spot"/>,
    /// back where it would bring its body into one of these, unless it is moving away from that one;
    /// bodies that already overlap may part. Only those within <paramref name="reach"/> and their
    /// radius of where the step lands count. Each hold moves the landing, so the ones after it are
    /// tested again from there, one walker at a time in the order they were added, as though none
    /// were tested together.
    /// </summary>
    public Vector2 KeepOut(Vector2 spot, float radius, float reach, int index, Vector2 landing)
    {
        var startX = Vector256.Create(landing.X);
        var startZ = Vector256.Create(landing.Y);
        var spotX = Vector256.Create(spot.X);
        var spotZ = Vector256.Create(spot.Y);
        var own = Vector256.Create(index);
        var least = Vector256.Create(1e-5f);
        for (var c = 0; c < Count; c += AgentGrid.Lanes)
        {
            var at = (nuint)c;
            var otherX = Vector256.LoadUnsafe(ref xs[0], at);
            var otherZ = Vector256.LoadUnsafe(ref zs[0], at);
            var width = Vector256.LoadUnsafe(ref radii[0], at);
            var bound = Vector256.Create(reach) + width;
            var skipped = Vector256.GreaterThan(Vector256.Abs(startX - otherX), bound)
                | Vector256.GreaterThan(Vector256.Abs(startZ - otherZ), bound)
                | Vector256.Equals(Vector256.LoadUnsafe(ref numbers[0], at), own).AsSingle();
            var open = ~skipped.ExtractMostSignificantBits() & ((1u << Math.Min(Count - c, AgentGrid.Lanes)) - 1u);
            if (open == 0)
            {
                continue;
            }

            // A square at least the wanted one's has a root at least the wanted distance.
            var wanted = Vector256.Create(radius) + width;
            var fromSpotX = spotX - otherX;
            var fromSpotZ = spotZ - otherZ;
            var stood = Vector256.Sqrt((fromSpotX * fromSpotX) + (fromSpotZ * fromSpotZ));
            while (open != 0)
            {
                var awayX = Vector256.Create(landing.X) - otherX;
                var awayZ = Vector256.Create(landing.Y) - otherZ;
                var squared = (awayX * awayX) + (awayZ * awayZ);
                var distance = Vector256.Sqrt(squared);
                var held = (Vector256.LessThan(squared, wanted * wanted)
                    & Vector256.LessThan(distance, wanted)
                    & Vector256.LessThan(distance, stood)
                    & Vector256.GreaterThan(distance, least)).ExtractMostSignificantBits() & open;
                if (held == 0)
                {
                    break;
                }

                var lane = BitOperations.TrailingZeroCount(held);
                var other = new Vector2(xs[c + lane], zs[c + lane]);
                landing = other + ((landing - other) * (wanted.GetElement(lane) / distance.GetElement(lane)));
                open &= ~((2u << lane) - 1u);
            }
        }

        return landing;
    }
}
