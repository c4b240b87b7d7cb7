/*
 * Sends walkers from both sides through a one-metre doorway and watches that they don't meet head
 * on in it. TwoRooms builds the floors, the split wall and the Passage, and the test adds the
 * walkers, gives them destinations across the wall and steps the game at 60 frames a second. It
 * fails if opposing movement in the opening lasts, or if a walker ends away from its goal.
 */
using System.Numerics;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Tests.Support;
using Xunit.Abstractions;

namespace Fernhollow.Platform.Tests.Navigation;

/// <summary>
/// Walkers meeting at a doorway too narrow for two take turns: those coming one way go through
/// while the others wait clear of it, none pushing at another in the opening, and all get through.
/// </summary>
public sealed class PassageTests(ITestOutputHelper output)
{
    private const float WallX = 10f;
    private const float Approach = 0.9f;

    /// <summary>Two rooms of 10 by 6, the wall between them at x = 10 with a doorway at z 2.5 to 3.5.</summary>
    private static void TwoRooms(Stage stage)
    {
        Home.Floor(stage, "living room", 0f, 0f, 10f, 6f);
        Home.Floor(stage, "bedroom", 10f, 0f, 20f, 6f);
        Home.Wall(stage, "wall south", new Vector2(WallX, 0f), new Vector2(WallX, 2.5f));
        Home.Wall(stage, "wall north", new Vector2(WallX, 3.5f), new Vector2(WallX, 6f));
        var doorway = stage.CreateObject("doorway");
        doorway.Position = new Vector3(WallX, 0f, 3f);
        doorway.Add(new Passage { Size = new Vector2(0.2f, 1f), Approach = Approach });
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 3)]
    public void WalkersFromBothSidesTakeTurnsAndAllGetThrough(int fromLeft, int fromRight)
    {
        var walkers = new List<(WalkingAgent Agent, Vector3 To)>();
        var game = new Harness(stage =>
        {
            TwoRooms(stage);
            for (var i = 0; i < fromLeft + fromRight; i++)
            {
                var left = i < fromLeft;
                var row = new Vector3(0f, 0f, 1.5f + (i % 3));
                var (from, to) = left ? (new Vector3(7f, 0f, 0f), new Vector3(13f, 0f, 0f)) : (new Vector3(13f, 0f, 0f), new Vector3(7f, 0f, 0f));
                // Rows lie at z 1.5, 2.5 and 3.5, and each row starts half a metre further from
                // the wall: x 7, 6.5 and 6 on the left, 13, 13.5 and 14 on the right.
                walkers.Add((Home.Resident(stage, $"walker {i}", from + row - new Vector3((left ? 1f : -1f) * (i % 3) * 0.5f, 0f, 0f)), to + row));
            }
        });
        foreach (var (agent, to) in walkers)
        {
            agent.SetDestination(to);
        }

        var headOn = 0;
        // Stops once nobody has a path left, or after 1800 frames, which is 30 s.
        for (var frame = 0; frame < 60 * 30 && walkers.Any(w => w.Agent.HasPath); frame++)
        {
            game.Frame(1f / 60);
            // Inside means that the walker's circle overlaps the wall's thickness, 0.1 to either
            // side of x = 10.
            var inside = walkers.Select(w => w.Agent).Where(a => MathF.Abs(a.Owner.Position.X - WallX) < 0.1f + a.Radius).ToList();
            // Counts frames in a row with walkers moving both ways, starting again at any frame
            // without. Five are tolerated; the sixth, a tenth of a second, fails.
            headOn = inside.Any(a => a.Velocity.X > 0.1f) && inside.Any(a => a.Velocity.X < -0.1f) ? headOn + 1 : 0;
            Assert.True(headOn < 6, $"head on in the doorway at frame {frame}: {string.Join("; ", inside.Select(a => $"{a.Owner.Name} {a.Owner.Position} {a.Velocity}"))}");
        }

        foreach (var (agent, to) in walkers)
        {
            output.WriteLine($"{agent.Owner.Name} at {agent.Owner.Position}");
            Assert.False(agent.HasPath, $"{agent.Owner.Name} never got through: at {agent.Owner.Position}");
            // Having no path doesn't show where a walker stopped, so its position is checked as
            // well.
            Assert.True(Vector3.Distance(agent.Owner.Position, to) < 0.05f, $"{agent.Owner.Name} at {agent.Owner.Position}, not {to}");
        }
    }
}
