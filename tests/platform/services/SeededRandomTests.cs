/*
 * Tests the seeded generator for replay from a seed, for its bounds and for an even spread. The
 * seeds are fixed, so the statistical checks give the same result on each run of the same code.
 */
using Fernhollow.Platform.Services;

namespace Fernhollow.Platform.Tests.Services;

public sealed class SeededRandomTests
{
    [Fact]
    public void TheSameSeedReplaysTheSameDraws()
    {
        var first = new SeededRandom(20240611);
        var second = new SeededRandom(20240611);

        for (var i = 0; i < 1000; i++)
        {
            Assert.Equal(first.Next(-1000, 1000), second.Next(-1000, 1000));
        }
    }

    [Fact]
    public void DifferentSeedsDrawDifferently()
    {
        var first = new SeededRandom(1);
        var second = new SeededRandom(2);

        // Two unrelated draws agree about once in a million, so even three matches in a hundred
        // would point to related sequences.
        var same = Enumerable.Range(0, 100).Count(_ => first.Next(0, 1_000_000) == second.Next(0, 1_000_000));

        Assert.True(same < 3, $"{same} of 100 draws matched");
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(-5, 5)]
    [InlineData(3, 4)]
    [InlineData(-7, -2)]
    [InlineData(int.MaxValue - 3, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 3)]
    public void EveryValueOfASmallRangeIsDrawnAndNothingOutside(int min, int max)
    {
        var random = new SeededRandom(7);

        // The minimum can be drawn and the maximum cannot: (3, 4) gives only 3. With at most ten
        // values, 2000 draws are ample to meet each one.
        var drawn = Enumerable.Range(0, 2000).Select(_ => random.Next(min, max)).ToHashSet();

        Assert.Equal(Enumerable.Range(0, max - min).Select(i => min + i).ToHashSet(), drawn);
    }

    [Fact]
    public void TheFullIntRangeReachesBothHalvesAndNeverTheTop()
    {
        var random = new SeededRandom(99);

        // The width of this range, 2^32 - 1, does not fit in an int, so signed arithmetic on it
        // would overflow.
        var drawn = Enumerable.Range(0, 2000).Select(_ => random.Next(int.MinValue, int.MaxValue)).ToList();

        Assert.DoesNotContain(int.MaxValue, drawn);
        Assert.InRange(drawn.Count(v => v < 0), 900, 1100);
    }

    /// <summary>
    /// A maximum at or below the minimum does not throw: (7, 3) gives 7.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(7, 3)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void AnEmptyRangeGivesItsMinimum(int min, int max) => Assert.Equal(min, new SeededRandom(3).Next(min, max));

    [Fact]
    public void DrawsAreSpreadEvenly()
    {
        var random = new SeededRandom(42);
        var counts = new int[6];

        for (var i = 0; i < 60_000; i++)
        {
            counts[random.Next(0, 6)]++;
        }

        // Each count should be near 10,000 with a standard deviation of about 91, so the 500
        // allowed either way is wide.
        Assert.All(counts, c => Assert.InRange(c, 9_500, 10_500));
    }
}
