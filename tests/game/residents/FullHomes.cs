using System.Numerics;
using Fernhollow.Game.Tests.Classic;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Residents;

/// <summary>Either game with every room full, its residents, and the doorways between its rooms.</summary>
internal static class FullHomes
{
    // How far a doorway reaches past its opening and posts, into either room.
    public const float DoorwayMargin = 0.5f;

    public static TheoryData<string, int> Games => new()
    {
        { "facility", 1 },
        { "facility", 2 },
        { "classic", 1 },
        { "classic", 2 },
        { "classic", 5 },
    };

    public static (GameHarness Game, List<SceneObject> Residents) Full(string kind, int seed)
    {
        if (kind == "facility")
        {
            var facility = GameHarness.Facility(saved: GameHarness.Everything(HomePlan.Default), random: new SeededRandom(seed));
            return (facility, [.. facility.Shown<Character>().Select(r => r.Owner)]);
        }

        var classic = GameHarness.Classic(ClassicStates.SecondRoomComplete(50_000), new SeededRandom(seed));
        return (classic, [.. classic.Shown<GrandMan>().Select(r => r.Owner)]);
    }

    public static Vector2 Flat(SceneObject resident) => Footprint.Flat(resident.Position);

    /// <summary>
    /// Each shown side wall's doorway, between its front and back stretches: the opening through the
    /// wall, its posts and the floor before them to the room's open front, widened by the margin.
    /// </summary>
    public static List<Doorway> Doorways(GameHarness game)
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

    public sealed record Doorway(string Name, Vector2 Min, Vector2 Max)
    {
        public bool Reaches(Vector2 centre, float radius) => Vector2.Distance(Vector2.Clamp(centre, Min, Max), centre) < radius;
    }
}
