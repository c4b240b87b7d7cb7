using System.Numerics;
using Fernhollow.Platform.Navigation;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Residents;

/// <summary>
/// Walking residents in play with every room full give way and pass beside one another: a body
/// is never drawn far inside another's for more than a moment.
/// </summary>
public sealed class WalkersPassingTests
{
    private const double Seconds = 6 * 60;

    // Two bodies pressed together for a moment as they pass may overlap; longer reads as one inside the other.
    private const double Moment = 0.5;

    // More than a third of a body's width inside another is drawn as one body in the other.
    private const float DeepOverlap = 2f * ResidentBody.Radius / 3f;

    public static TheoryData<string, int> Games => FullHomes.Games;

    [Theory]
    [MemberData(nameof(Games))]
    public void NoWalkerStaysInsideAnother(string kind, int seed)
    {
        var (game, residents) = FullHomes.Full(kind, seed);
        var agents = residents.Select(r => r.Get<WalkingAgent>()!).ToList();
        var since = new Dictionary<(int, int), double>();
        var longest = (Seconds: 0.0, Pair: "");
        while (game.Clock.Time < Seconds)
        {
            game.Frame();
            var time = game.Clock.Time;
            for (var i = 0; i < residents.Count; i++)
            {
                for (var j = i + 1; j < residents.Count; j++)
                {
                    var apart = Vector2.Distance(FullHomes.Flat(residents[i]), FullHomes.Flat(residents[j]));
                    if (!(Walking(agents[i]) || Walking(agents[j])) || apart >= (2f * ResidentBody.Radius) - DeepOverlap)
                    {
                        since.Remove((i, j));
                        continue;
                    }

                    var from = since.TryGetValue((i, j), out var start) ? start : since[(i, j)] = time;
                    if (time - from > longest.Seconds)
                    {
                        longest = (time - from, $"{residents[i].Name} and {residents[j].Name} {apart:0.00} apart at {FullHomes.Flat(residents[i])}, {time:0.0} s");
                    }
                }
            }
        }

        Assert.True(longest.Seconds <= Moment, $"{longest.Pair}: inside one another for {longest.Seconds:0.00} s");
    }

    private static bool Walking(WalkingAgent agent) => agent.IsEnabled && agent.HasPath && !agent.IsStopped;
}
