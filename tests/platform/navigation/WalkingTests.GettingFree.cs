using System.Numerics;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Tests.Support;

namespace Fernhollow.Platform.Tests.Navigation;

/// <summary>Bodies leaving a seat or squeezed between pieces: out into the room, never into a wall.</summary>
public sealed partial class WalkingTests
{
    [Theory]
    [InlineData("into the room", 0f, -1.5f, true)]
    [InlineData("through the wall", 1.5f, 0f, false)]
    [InlineData("along the wall into the next cabin", 0f, 1.5f, false)]
    public void ABodyGettingUpFromItsSeatLeavesItButGoesIntoNoWallOrOtherPiece(string _, float dx, float dz, bool getsOut)
    {
        var game = new Harness(stage =>
        {
            Home.Floor(stage, "room", 0f, 0f, 10f, 6f);
            Home.Floor(stage, "next room", 10f, 0f, 20f, 6f);
            Home.Wall(stage, "wall", new Vector2(10f, 0f), new Vector2(10f, 6f));
            Home.Piece(stage, "cabin", new Vector3(9.3f, 0f, 3f), new Vector3(1f, 2f, 1f));
            Home.Piece(stage, "next cabin", new Vector3(9.3f, 0f, 4.1f), new Vector3(1f, 2f, 1f));
        });
        var walkways = game.Stage.Walkways;
        var seat = new Vector2(9.3f, 3f);
        Assert.False(walkways.IsWalkable(new Vector3(seat.X, 0f, seat.Y), 0.3f));

        var end = walkways.Clamp(seat, seat + new Vector2(dx, dz), 0.3f);

        var landing = new Vector3(end.X, 0f, end.Y);
        Assert.Equal(getsOut, walkways.IsWalkable(landing, 0.3f));
        Assert.True(game.Stage.Contacts.Blockers.Depth(end, 0.3f) <= game.Stage.Contacts.Blockers.Depth(seat, 0.3f) + 1e-3f, "no deeper");
        Assert.True(end.X <= 9.9f + 1e-3f, $"inside the wall at {end}");
        Assert.True(end.Y <= 3.6f + 1e-3f, $"inside the next cabin at {end}");
    }

    /// <summary>
    /// Two cabins a fifth apart against the back wall, and a resident got up from the right one but
    /// pushed back into it, where every straight way out reaches deeper into a cabin for a while:
    /// it slides out rather than stand walking on the spot for ever.
    /// </summary>
    [Theory]
    [InlineData("in the slot between the cabins, nearer the left", 5.187f, 3.356f)]
    [InlineData("pressed up to the cabin's back", 5.515f, 3.602f)]
    public void ABodyPushedBetweenTwoCabinsSlidesOutAndWalksOn(string _, float x, float z)
    {
        WalkingAgent agent = null!;
        var game = new Harness(stage =>
        {
            Home.Floor(stage, "room", 0f, 0f, 10f, 4f);
            Home.Wall(stage, "back wall", new Vector2(0f, 4f), new Vector2(10f, 4f));
            Home.Piece(stage, "cabin", new Vector3(4.5f, 0f, 3.2f), new Vector3(1.2f, 2f, 1.2f));
            Home.Piece(stage, "next cabin", new Vector3(5.9f, 0f, 3.2f), new Vector3(1.2f, 2f, 1.2f));
            agent = Home.Resident(stage, "resident", new Vector3(x, 0f, z));
        });
        var goal = new Vector3(1f, 0f, 1f);

        agent.SetDestination(goal);
        Home.WalkUntilThere(game, agent, seconds: 20);

        Approx.Equal(goal, agent.Owner.Position, 0.01f);
    }
}
