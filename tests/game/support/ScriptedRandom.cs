using Fernhollow.Platform.Services;

namespace Fernhollow.Game.Tests.Support;

/// <summary>Draws the given values in turn, each offset into the asked range; it records every range asked for.</summary>
internal sealed class ScriptedRandom(params int[] draws) : IRandomSource
{
    private int next;

    public List<(int Min, int Max)> Asked { get; } = [];

    public int Next(int minInclusive, int maxExclusive)
    {
        Asked.Add((minInclusive, maxExclusive));
        return minInclusive + draws[next++ % draws.Length];
    }
}
