using System.Numerics;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Tests.Support;

namespace Fernhollow.Platform.Tests.Navigation;

/// <summary>Random homes, random errands: no walker ever ends a physics step inside a wall or a piece, or off the floor.</summary>
public sealed class RandomLayoutTests
{
    private const int Walkers = 10;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void NoWalkerEverEndsAStepInsideABlockerOrOffTheFloor(int seed)
    {
        var random = new SeededRandom(seed);
        var agents = new List<WalkingAgent>();
        var game = new Harness(stage => Build(stage, random, agents));
        var stage = game.Stage;
        Place(stage, random, agents);
        var errands = 0;

        for (var step = 0; step < 1500; step++)
        {
            foreach (var agent in agents)
            {
                if (!agent.HasPath)
                {
                    agent.SetDestination(Anywhere(random));
                    errands++;
                }
            }

            game.Frame(0.02f);
            foreach (var agent in agents)
            {
                var at = agent.Owner.Position;
                Assert.True(Home.Overlap(stage, at, agent.Radius) < 1e-3f, $"seed {seed}, step {step}: {agent.Owner.Name} at {at} overlaps a blocker");
                Assert.True(stage.Walkways.IsWalkable(at, 0f), $"seed {seed}, step {step}: {agent.Owner.Name} at {at} is off the floor");
            }
        }

        Assert.True(errands >= 4 * Walkers, $"only {errands} errands were run: " + string.Join("; ", agents.Select(a => $"{a.Owner.Name} at {a.Owner.Position} to {a.EndPoint} {a.Outcome} v {a.Velocity} corners {string.Join(" ", a.Corners)}")));
    }

    /// <summary>A 20 by 10 home cut by a wall with a doorway, and pieces of random size and turn.</summary>
    private static void Build(Stage stage, SeededRandom random, List<WalkingAgent> agents)
    {
        Home.Floor(stage, "floor", 0f, 0f, 20f, 10f);
        var wallX = random.Next(6, 15);
        var door = random.Next(1, 8);
        Home.Wall(stage, "wall a", new Vector2(wallX, 0f), new Vector2(wallX, door));
        Home.Wall(stage, "wall b", new Vector2(wallX, door + 1.2f), new Vector2(wallX, 10f));
        for (var i = 0; i < 8; i++)
        {
            var size = new Vector3(random.Next(3, 20) / 10f, 1f, random.Next(3, 20) / 10f);
            Home.Piece(stage, $"piece {i}", Anywhere(random), size, random.Next(0, 360));
        }

        for (var i = 0; i < Walkers; i++)
        {
            var agent = Home.Resident(stage, $"walker {i}", Vector3.Zero);
            agent.Speed = random.Next(10, 40) / 10f;
            agents.Add(agent);
        }
    }

    /// <summary>Puts each walker where its body fits, once the stage has taken in its floor and pieces.</summary>
    private static void Place(Stage stage, SeededRandom random, List<WalkingAgent> agents)
    {
        foreach (var agent in agents)
        {
            do
            {
                agent.Owner.Position = Anywhere(random);
            }
            while (Home.Overlap(stage, agent.Owner.Position, agent.Radius) > 0f || !stage.Walkways.IsWalkable(agent.Owner.Position, 0f));
        }
    }

    /// <summary>A point on the floor or a little off it.</summary>
    private static Vector3 Anywhere(SeededRandom random) => new(random.Next(-10, 210) / 10f, 0f, random.Next(-10, 110) / 10f);
}
