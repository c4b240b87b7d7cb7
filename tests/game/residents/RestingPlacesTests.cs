using System.Numerics;
using Fernhollow.Game.Tests.Classic;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Residents;

/// <summary>
/// Where residents come to rest, in play with every room full: never in a doorway or by its posts,
/// where they stand in the way and are drawn over the frame, and never inside one another.
/// </summary>
public sealed class RestingPlacesTests
{
    private const double Seconds = 10 * 60;

    // Still for longer than this is at rest: a walker held up a moment in a crowd is not.
    private const double Moment = 1.5;

    // How far a resting body keeps clear of a doorway's opening and its posts, into either room.
    private const float DoorwayMargin = 0.5f;

    // Bodies at rest may overlap this little, as two walkers pressed together for a moment do.
    private const float LittleOverlap = 0.1f;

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
    public void NoResidentRestsInADoorwayOrInsideAnother(string kind, int seed)
    {
        var (game, residents) = Full(kind, seed);
        var doorways = Doorways(game);
        var still = residents.ToDictionary(r => r, r => (At: Flat(r), Since: 0.0));

        while (game.Clock.Time < Seconds)
        {
            game.Frame();
            var time = game.Clock.Time;
            var resting = new List<SceneObject>();
            foreach (var resident in residents)
            {
                var at = Flat(resident);
                var (was, since) = still[resident];
                if (Vector2.Distance(was, at) > 0.02f)
                {
                    still[resident] = (at, time);
                    continue;
                }

                if (time - since <= Moment)
                {
                    continue;
                }

                resting.Add(resident);
                var doorway = doorways.FirstOrDefault(d => d.Reaches(at, ResidentBody.Radius));
                Assert.True(doorway is null, $"{resident.Name} rests at {at} in the doorway {doorway} at {time:0.0} s");
            }

            for (var i = 0; i < resting.Count; i++)
            {
                for (var j = i + 1; j < resting.Count; j++)
                {
                    var apart = Vector2.Distance(Flat(resting[i]), Flat(resting[j]));
                    Assert.True(apart >= (2f * ResidentBody.Radius) - LittleOverlap, $"{resting[i].Name} and {resting[j].Name} rest {apart:0.00} apart at {Flat(resting[i])}, {time:0.0} s");
                }
            }
        }
    }

    internal static (GameHarness Game, List<SceneObject> Residents) Full(string kind, int seed)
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

    /// <summary>
    /// Each shown side wall's doorway, between its front and back stretches: the opening through the
    /// wall, its posts and the floor before them to the room's open front, widened by the margin.
    /// </summary>
    private static List<Doorway> Doorways(GameHarness game)
    {
        var stretches = game.Shown<BoxVolume>()
            .Where(b => b.Owner.Parent?.Name == "Walls")
            .Select(b => (Words: b.Owner.Name.Split(' '), Room: b.Owner.Parent!.Parent!, Bounds: Footprint.Of(b.ToWorld()).Bounds(0f)))
            .Where(s => s.Words is ["Wall", "left" or "right", "front" or "back"])
            .ToList();
        return [.. stretches.GroupBy(s => (s.Room, s.Words[1])).Where(g => g.Count() == 2).Select(g =>
        {
            var (frontMin, frontMax) = g.Single(s => s.Words[2] == "front").Bounds;
            var (backMin, backMax) = g.Single(s => s.Words[2] == "back").Bounds;
            return new Doorway(
                $"{g.Key.Room.Name} {g.Key.Item2}",
                new Vector2(MathF.Min(frontMin.X, backMin.X) - DoorwayMargin, frontMin.Y),
                new Vector2(MathF.Max(frontMax.X, backMax.X) + DoorwayMargin, backMin.Y + DoorwayMargin));
        })];
    }

    private sealed record Doorway(string Name, Vector2 Min, Vector2 Max)
    {
        public bool Reaches(Vector2 centre, float radius) => Vector2.Distance(Vector2.Clamp(centre, Min, Max), centre) < radius;
    }
}
