using System.Numerics;
using Fernhollow.Game.Tests.Classic;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Residents;

/// <summary>
/// Walking residents in play with every room full give way and pass beside one another: a body
/// is never drawn far inside another's for more than a moment, in a doorway least of all.
/// </summary>
public sealed class WalkersPassingTests
{
    private const double Seconds = 6 * 60;

    // Two bodies pressed together for a moment as they pass may overlap; longer reads as one inside the other.
    private const double Moment = 0.5;

    // More than a third of a body's width inside another is drawn as one body in the other.
    private const float DeepOverlap = 2f * ResidentBody.Radius / 3f;

    public static TheoryData<string, int> Games => new()
    {
        { "facility", 1 },
        { "facility", 2 },
        { "classic", 1 },
        { "classic", 2 },
        { "classic", 5 },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void NoWalkerStaysInsideAnother(string kind, int seed)
    {
        var (game, residents) = Full(kind, seed);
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
                    var walking = Walking(agents[i]) || Walking(agents[j]);
                    var apart = Vector2.Distance(Flat(residents[i]), Flat(residents[j]));
                    if (!walking || apart >= (2f * ResidentBody.Radius) - DeepOverlap)
                    {
                        since.Remove((i, j));
                        continue;
                    }

                    var from = since.TryGetValue((i, j), out var start) ? start : since[(i, j)] = time;
                    if (time - from > longest.Seconds)
                    {
                        longest = (time - from, $"{residents[i].Name} and {residents[j].Name} {apart:0.00} apart at {Flat(residents[i])}, {time:0.0} s");
                    }
                }
            }
        }

        Assert.True(longest.Seconds <= Moment, $"{longest.Pair}: inside one another for {longest.Seconds:0.00} s");
    }

    private static bool Walking(WalkingAgent agent) => agent.IsEnabled && agent.HasPath && !agent.IsStopped;

    private static (GameHarness Game, List<SceneObject> Residents) Full(string kind, int seed)
    {
        if (kind == "facility")
        {
            var facility = GameHarness.Facility(saved: GameHarness.Everything(HomePlan.Default), random: new SeededRandom(seed));
            return (facility, [.. facility.Shown<Character>().Select(r => r.Owner)]);
        }

        var classic = GameHarness.Classic(ClassicStates.SecondRoomComplete(50_000), new SeededRandom(seed));
        return (classic, [.. classic.Shown<GrandMan>().Select(r => r.Owner)]);
    }

    private static Vector2 Flat(SceneObject resident) => Footprint.Flat(resident.Position);
}
