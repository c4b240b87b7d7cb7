/*
 * Walks agents through small furnished rooms, step by step, and checks where they end, what their
 * path outcome says and which contacts are told on the way. Each test builds its stage in the
 * Harness callback, sends an agent off with SetDestination and then drives time by hand, since
 * nothing moves between frames. Steps are 0.02 s long wherever a test runs frames itself. The
 * stage builders TwoRooms and RoomWithClosedNeighbour are shared, but each test makes its own
 * stage, so no state passes from one to another.
 */
using System.Numerics;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Tests.Support;

namespace Fernhollow.Platform.Tests.Navigation;

public sealed partial class WalkingTests
{
    /// <summary>
    /// Level with the middle of the doorway and with the armchair, so the straight way east from
    /// here is blocked and a path has to bend.
    /// </summary>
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
        Home.Wall(stage, "wall north", new Vector2(10f, 3.5f), new Vector2(10f, 6f));
        Home.Piece(stage, "armchair", new Vector3(6f, 0f, 3f), new Vector3(1f, 1f, 1.4f), 20f);
        Home.Piece(stage, "table", new Vector3(14f, 0f, 2.2f), new Vector3(1.6f, 0.8f, 1.6f));
        Home.Piece(stage, "bed", new Vector3(17.5f, 0f, 1.2f), new Vector3(2f, 0.6f, 1.2f), tag: "InteractiveBed");
    }

    /// <summary>
    /// The bed's centre lies inside a blocker, so the outcome is Nearest on the way there, while
    /// the way back to open floor gives Reached. The contact must span just the time between the
    /// two walks.
    /// </summary>
    [Fact]
    public void AResidentReachesABedThroughTheDoorwayAndItsContactBeginsThereAndEndsAfterItLeaves()
    {
        WalkingAgent agent = null!;
        var game = new Harness(stage =>
        {
            TwoRooms(stage);
            agent = Home.Resident(stage, "resident", Start);
        });
        var bed = game.Stage.FindByName("bed")!;
        var log = agent.Owner.Get<ContactLog>()!;

        // The bed's log is added before the agent is sent, so it holds the touch from its
        // beginning.
        var bedLog = bed.Add<ContactLog>();

        Assert.True(agent.SetDestination(bed.Position));
        Home.WalkUntilThere(game, agent);
        // One more step after the arrival, so that contacts are also worked out for the place
        // where the walker stopped.
        game.Frame(0.02f);

        Assert.Equal(PathOutcome.Nearest, agent.Outcome);
        Assert.False(agent.HasPath);
        // The radius is widened by 0.01, so an overlap of 0.005 to 0.02 means the real body stands
        // between 0.005 clear of the blocker and 0.01 into it: right beside the bed, not merely
        // near it.
        Assert.InRange(Home.Overlap(game.Stage, agent.Owner.Position, agent.Radius + 0.01f), 0.005f, 0.02f);
        // The log may hold touches with other things met on the way, so only the bed's are picked
        // out; the colon keeps "bedroom" from matching.
        Assert.Equal("begin:bed", Assert.Single(log.Events, e => e.EndsWith(":bed", StringComparison.Ordinal)));
        Assert.Equal(["begin:resident"], bedLog.Events);

        agent.SetDestination(Start);
        Home.WalkUntilThere(game, agent);

        Assert.Equal(PathOutcome.Reached, agent.Outcome);
        Approx.Equal(Start, agent.Owner.Position, 0.01f);
        Assert.Equal(["begin:bed", "end:bed"], log.Events.Where(e => e.EndsWith(":bed", StringComparison.Ordinal)));
        Assert.Equal(["begin:resident", "end:resident"], bedLog.Events);
    }

    /// <summary>One room of 10 by 6 with a 2 by 1 chest at x 4..6, z 2.5..3.5, and a closed room beyond a full wall at x = 10.</summary>
    private static void RoomWithClosedNeighbour(Stage stage)
    {
        Home.Floor(stage, "living room", 0f, 0f, 10f, 6f);
        Home.Floor(stage, "store room", 10f, 0f, 16f, 6f);
        Home.Wall(stage, "wall", new Vector2(10f, 0f), new Vector2(10f, 6f));
        Home.Piece(stage, "chest", new Vector3(5f, 0f, 3f), new Vector3(2f, 1f, 1f));
    }

    /// <summary>
    /// The expected ends follow from a body radius of 0.3. The chest's south face is at z = 2.5, so
    /// the body stops at 2.2. The wall reaches 0.1 to each side of x = 10, so it stops at 10 - 0.1
    /// - 0.3 = 9.6. A floor's edge keeps no such distance: the centre may go right up to z = 0.
    /// </summary>
    [Theory]
    [InlineData("inside the chest, near its south side", 5f, 2.8f, 5f, 2.2f)]
    [InlineData("off the floor", 5f, -3f, 5f, 0f)]
    [InlineData("in the closed room", 13f, 3f, 9.6f, 3f)]
    public void ADestinationThatCannotBeReachedLeadsToTheNearestReachablePointWhereTheAgentStops(string _, float x, float z, float endX, float endZ)
    {
        WalkingAgent agent = null!;
        var game = new Harness(stage =>
        {
            RoomWithClosedNeighbour(stage);
            agent = Home.Resident(stage, "resident", new Vector3(1f, 0f, 3f));
        });

        agent.SetDestination(new Vector3(x, 0f, z));
        Home.WalkUntilThere(game, agent);
        var stoppedAt = agent.Owner.Position;
        // Another 0.6 s shows that the agent rests there and doesn't creep or set out again; the
        // position is compared exactly below.
        game.Frames(30, 0.02f);

        Assert.Equal(PathOutcome.Nearest, agent.Outcome);
        Assert.False(agent.HasPath);
        Approx.Equal(new Vector3(endX, 0f, endZ), stoppedAt, 0.03f);
        Assert.Equal(stoppedAt, agent.Owner.Position);
    }

    /// <summary>
    /// The agent is sent once only. After it has stopped short with Nearest, a change to the stage
    /// alone must make it go on to the old destination.
    /// </summary>
    [Theory]
    [InlineData("a room's floor is shown")]
    [InlineData("a wall across the doorway is hidden")]
    public void OpeningTheWayLetsAnAgentWalkOnToWhereItWasSent(string change)
    {
        SceneObject bedroom = null!;
        SceneObject panel = null!;
        WalkingAgent agent = null!;
        var game = new Harness(stage =>
        {
            TwoRooms(stage);
            bedroom = stage.FindByName("bedroom")!;
            panel = Home.Wall(stage, "door panel", new Vector2(10f, 2.5f), new Vector2(10f, 3.5f));
            // Just one hindrance is active in each case: either the bedroom floor is hidden and
            // the doorway is free, or the floor is there and the panel fills the doorway from z
            // 2.5 to 3.5.
            bedroom.SetActive(change != "a room's floor is shown");
            panel.SetActive(change == "a wall across the doorway is hidden");
            agent = Home.Resident(stage, "resident", Start);
        });
        var destination = new Vector3(12f, 0f, 4.5f);
        agent.SetDestination(destination);
        Home.WalkUntilThere(game, agent);
        Assert.Equal(PathOutcome.Nearest, agent.Outcome);
        Assert.True(agent.Owner.Position.X < 10f);

        if (change == "a room's floor is shown")
        {
            bedroom.SetActive(true);
        }
        else
        {
            panel.SetActive(false);
        }

        // The agent has stopped by now, so a step must run for the change to be noticed before the
        // walk is followed again.
        game.Frame(0.02f);
        Home.WalkUntilThere(game, agent);

        Assert.Equal(PathOutcome.Reached, agent.Outcome);
        Approx.Equal(destination, agent.Owner.Position, 0.01f);
    }

    /// <summary>
    /// Disabling drops the path for good, unlike Stop, which keeps it.
    /// </summary>
    [Fact]
    public void ADisabledAgentKeepsItsPlaceAndStaysStandingWhenEnabledUntilItIsSentAgain()
    {
        WalkingAgent agent = null!;
        var game = new Harness(stage =>
        {
            TwoRooms(stage);
            agent = Home.Resident(stage, "resident", Start);
        });
        agent.SetDestination(new Vector3(8f, 0f, 5f));
        // Half a second of walking, enough to leave the start but not to arrive.
        game.Frames(25, 0.02f);

        agent.Disable();
        var place = agent.Owner.Position;
        game.Frames(25, 0.02f);
        // A disabled agent turns the order down with false, and enabling it later doesn't bring
        // the order back.
        var refused = agent.SetDestination(Start);
        agent.Enable();
        game.Frames(25, 0.02f);

        Assert.False(refused);
        // Covers both waits at once: the 25 steps while disabled and the 25 after enabling.
        Assert.Equal(place, agent.Owner.Position);
        Assert.False(agent.HasPath);
        // Without this, an agent that never moved at all would pass the checks above.
        Assert.NotEqual(Start, place);

        agent.SetDestination(Start);
        game.Frames(5, 0.02f);
        Assert.NotEqual(place, agent.Owner.Position);
    }

    [Fact]
    public void AStoppedAgentHoldsItsPathAndGoesOnWhenResumed()
    {
        WalkingAgent agent = null!;
        var game = new Harness(stage =>
        {
            TwoRooms(stage);
            agent = Home.Resident(stage, "resident", Start);
        });
        var destination = new Vector3(15f, 0f, 4.5f);
        agent.SetDestination(destination);
        game.Frames(25, 0.02f);

        agent.Stop();
        var place = agent.Owner.Position;
        game.Frames(25, 0.02f);
        Assert.Equal(place, agent.Owner.Position);
        Assert.True(agent.HasPath);

        agent.Resume();
        // No new destination is given, so the arrival shows that the held path was enough.
        Home.WalkUntilThere(game, agent);
        Approx.Equal(destination, agent.Owner.Position, 0.01f);
    }

    [Fact]
    public void AnAgentTurnsTowardItsWayAtItsTurningSpeedAndEndsFacingIt()
    {
        WalkingAgent agent = null!;
        var game = new Harness(stage =>
        {
            Home.Floor(stage, "corridor", 0f, 0f, 10f, 10f);
            agent = Home.Resident(stage, "resident", new Vector3(5f, 0f, 8f));
            // At 90 degrees a second, one step of 0.02 s may turn the body by at most 1.8 degrees.
            agent.TurningSpeed = 90f;
        });
        var facing = agent.Owner.Rotation;
        agent.SetDestination(new Vector3(5f, 0f, 1f));

        game.Frame(0.02f);
        var firstTurn = Fernhollow.Platform.Maths.Rotations.AngleBetween(facing, agent.Owner.Rotation);
        // With the first step this makes 101, room for a turn of about 181.8 degrees, so even a
        // half turn can be finished.
        game.Frames(100, 0.02f);

        // The lower bound shows that turning began at once and that the agent didn't face its way
        // already; the upper one is 1.8 degrees and a little for rounding.
        Assert.InRange(firstTurn, 0.1f, 90f * 0.02f + 0.01f);
        Assert.True(Vector3.Dot(agent.Owner.Forward, -Vector3.UnitZ) > 0.999f);
    }

    /// <summary>
    /// Both walk the middle line of the corridor in opposite directions, so neither can arrive
    /// without giving way.
    /// </summary>
    [Fact]
    public void AgentsWalkingTowardEachOtherKeepApartAndBothArrive()
    {
        WalkingAgent west = null!;
        WalkingAgent east = null!;
        var game = new Harness(stage =>
        {
            Home.Floor(stage, "corridor", 0f, 0f, 10f, 2.4f);
            west = Home.Resident(stage, "west", new Vector3(1f, 0f, 1.2f));
            east = Home.Resident(stage, "east", new Vector3(9f, 0f, 1.2f));
        });
        west.SetDestination(new Vector3(9f, 0f, 1.2f));
        east.SetDestination(new Vector3(1f, 0f, 1.2f));

        var nearest = float.MaxValue;
        // The limit of 600 steps, or 12 s, ends the loop if the two block each other; the checks
        // of their positions then fail.
        for (var step = 0; step < 600 && (west.HasPath || east.HasPath); step++)
        {
            game.Frame(0.02f);
            nearest = MathF.Min(nearest, Vector3.Distance(west.Owner.Position, east.Owner.Position));
        }

        // Each keeps its body out of where the other stood as the step began; the other's own step may close a little more.
        Assert.True(nearest >= west.Radius + east.Radius - (east.Speed * 0.02f), $"they came within {nearest}");
        Approx.Equal(new Vector3(9f, 0f, 1.2f), west.Owner.Position, 0.01f);
        Approx.Equal(new Vector3(1f, 0f, 1.2f), east.Owner.Position, 0.01f);
    }

    /// <summary>
    /// A walker that a push has left behind a cupboard, its next corner out of sight beyond it,
    /// would press against the cupboard for ever; once it comes no nearer it takes a fresh way.
    /// </summary>
    [Fact]
    public void AWalkerPushedOffItsWayBehindAPieceTakesAFreshWayAndArrives()
    {
        WalkingAgent agent = null!;
        var game = new Harness(stage =>
        {
            Home.Floor(stage, "west", 0f, 0f, 10f, 6f);
            Home.Floor(stage, "east", 10f, 0f, 20f, 6f);
            Home.Wall(stage, "wall", new Vector2(10f, 1f), new Vector2(10f, 6f));
            // It fills x 8.4 to 9.8 and z 2.8 to 3.2. Only 0.1 is left between it and the wall's
            // face at 9.9, too narrow for a body, so the way out from behind it leads round its
            // west end.
            Home.Piece(stage, "cupboard", new Vector3(9.1f, 0f, 3f), new Vector3(1.4f, 1.8f, 0.4f));
            agent = Home.Resident(stage, "resident", new Vector3(5f, 0f, 2f));
        });
        var goal = new Vector3(15f, 0f, 3f);
        agent.SetDestination(goal);
        game.Frames(5, 0.02f);

        // The position is set directly and no new destination is given, so the agent still follows
        // corners chosen from its old place.
        agent.Owner.Position = new Vector3(9.5f, 0f, 4.5f);
        Home.WalkUntilThere(game, agent, seconds: 20);

        Approx.Equal(goal, agent.Owner.Position, 0.01f);
    }
}
