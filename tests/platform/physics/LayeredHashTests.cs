using System.Numerics;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Services;

namespace Fernhollow.Platform.Tests.Physics;

public sealed class LayeredHashTests
{
    /// <summary>
    /// However the items are shared between the still and the moving layer, a query finds what one
    /// hash of them all finds, in the same order: the order in which touches are told follows it.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0.1f)]
    [InlineData(3, 0.9f)]
    public void TwoLayersAnswerAsOneHashOfAllTheItems(int seed, float movingShare)
    {
        var random = new SeededRandom(seed);
        var one = new AabbHash(2f);
        var layered = new LayeredHash(2f);
        const int Items = 400;
        layered.Reserve(Items);
        for (var id = 0; id < Items; id++)
        {
            var (min, max) = Rectangle(random, 0.2f, 3f);
            one.Add(min, max);
            (random.Next(0, 1000) < movingShare * 1000 ? layered.Moving : layered.Still).Add(min, max, id);
        }

        one.Build();
        layered.Still.Build();
        layered.Moving.Build();
        for (var i = 0; i < 300; i++)
        {
            var (min, max) = Rectangle(random, 0f, 4f);

            Assert.Equal(one.Query(min, max).ToArray(), layered.Query(min, max).ToArray());
        }
    }

    /// <summary>A rectangle somewhere on a floor of 40 × 40, with sides from <paramref name="least"/> to <paramref name="most"/>.</summary>
    private static (Vector2 Min, Vector2 Max) Rectangle(SeededRandom random, float least, float most)
    {
        var min = new Vector2(random.Next(-2000, 2001), random.Next(-2000, 2001)) / 100f;
        var size = new Vector2(random.Next(0, 1001), random.Next(0, 1001)) / 1000f;
        return (min, min + new Vector2(least) + (size * (most - least)));
    }
}
