/*
 * Sends a resident from one room through a doorway to a bed and back, and checks the path's
 * outcome, where the agent stops and the contacts both sides record. TwoRooms lays out the floor,
 * walls and furniture while the harness builds its stage; the test then steps frames until the
 * agent has arrived.
 */
using System.Numerics;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Tests.Support;

namespace Fernhollow.Platform.Tests.Navigation;

public sealed class WalkingTests
{
    private static readonly Vector3 Start = new(2f, 0f, 3f);

    /// <summary>
    /// Two rooms of 10 by 6 side by side, a wall at x = 10 with a doorway at z 2.5 to 3.5, an
    /// armchair in the straight line to the door and a table in the second room before the bed.
    /// </summary>
    private static void TwoRooms(Stage stage)
    {
        Home.Floor(stage, "living room", 0f, 0f, 10f, 6f);
        Home.Floor(stage, "bedroom", 10f, 0f, 20f, 6f);
        Home.Wall(stage, "wall south", new Vector2(10f, 0f), new Vector2(10f, 2.5f));
        // The two wall pieces leave z 2.5 to 3.5 open, a doorway 1 wide and the one way between
        // the rooms.
        Home.Wall(stage, "wall north", new Vector2(10f, 3.5f), new Vector2(10f, 6f));
        Home.Piece(stage, "armchair", new Vector3(6f, 0f, 3f), new Vector3(1f, 1f, 1.4f), 20f);
        Home.Piece(stage, "table", new Vector3(14f, 0f, 2.2f), new Vector3(1.6f, 0.8f, 1.6f));
        Home.Piece(stage, "bed", new Vector3(17.5f, 0f, 1.2f), new Vector3(2f, 0.6f, 1.2f), tag: "InteractiveBed");
    }

    [Fact]
    public void AResidentReachesABedThroughTheDoorwayAndItsContactBeginsThereAndEndsAfterItLeaves()
    {
        // Filled in by the build callback, which the Harness constructor runs before it returns.
        WalkingAgent agent = null!;
        var game = new Harness(stage =>
        {
            TwoRooms(stage);
            agent = Home.Resident(stage, "resident", Start);
        });
        var bed = game.Stage.FindByName("bed")!;
        var log = agent.Owner.Get<ContactLog>()!;

        // Added before the walk starts, so the bed's side of the contact is logged from its
        // beginning.
        var bedLog = bed.Add<ContactLog>();

        Assert.True(agent.SetDestination(bed.Position));
        System.Console.WriteLine(string.Join(" ", agent.Corners));
        Home.WalkUntilThere(game, agent);
        game.Frame(0.02f);

        // The destination is the bed's own position, which the bed itself occupies, so the path
        // can end only beside it.
        Assert.Equal(PathOutcome.Nearest, agent.Outcome);
        Assert.False(agent.HasPath);
        // The radius is widened by 0.01, so an agent just touching a piece overlaps by about 0.01;
        // the range allows a small error either way.
        Assert.InRange(Home.Overlap(game.Stage, agent.Owner.Position, agent.Radius + 0.01f), 0.005f, 0.02f);
        Assert.Equal("begin:bed", Assert.Single(log.Events, e => e.EndsWith(":bed", StringComparison.Ordinal)));
        Assert.Equal(["begin:resident"], bedLog.Events);

        agent.SetDestination(Start);
        Home.WalkUntilThere(game, agent);

        Assert.Equal(PathOutcome.Reached, agent.Outcome);
        Approx.Equal(Start, agent.Owner.Position, 0.01f);
        Assert.Equal(["begin:bed", "end:bed"], log.Events.Where(e => e.EndsWith(":bed", StringComparison.Ordinal)));
        Assert.Equal(["begin:resident", "end:resident"], bedLog.Events);
    }
}
