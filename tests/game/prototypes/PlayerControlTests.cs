/*
 * Checks what the Space key does to a PlayerControl that claims furniture. Driving builds a
 * one-room home with the driver in it, and Held asks the GameManager which pieces bear the
 * driver's instance id. The tests set that claim against the destination of the WalkingAgent on
 * the driver's body, since the two have to change together.
 */
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Navigation;
using Fernhollow.Prototypes;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Prototypes;

public sealed class PlayerControlTests
{
    private static (GameHarness Game, PlayerControl Driver) Driving(int pieces)
    {
        PlayerControl driver = null!;
        // Every piece of the home is open from the start and no resident lives there, so the
        // driver has no rival for a free piece.
        var game = GameHarness.Facility(FacilityTuning.Default with { StartPiecesOpened = pieces }, TestHomes.Rooms((pieces, 0)), authored: stage =>
        {
            var node = stage.CreateObject("Driver");
            ResidentBody.Dress(node);
            driver = node.Add<PlayerControl>();
        });
        return (game, driver);
    }

    private static List<int> Held(GameHarness game, PlayerControl driver) =>
        [.. game.The<GameManager>().Interactives.Select((e, i) => (e, i)).Where(p => p.e.idCharacter == driver.InstanceId).Select(p => p.i)];

    [Fact]
    public void EachSpacePressGivesUpTheDriversPieceForAnotherAndWalksThere()
    {
        var (game, driver) = Driving(4);
        var agent = driver.Owner.Get<WalkingAgent>()!;
        var manager = game.The<GameManager>();
        var first = Assert.Single(Held(game, driver));
        Assert.Equal(manager.Interactives[first].interactive.Position, agent.Destination);

        game.Press(Key.Space);

        var second = Assert.Single(Held(game, driver));
        Assert.NotEqual(first, second);
        Assert.Equal(manager.Interactives[second].interactive.Position, agent.Destination);
        // Ten more frames show that one press moves the claim only once.
        game.Frames(10);
        Assert.Equal(second, Assert.Single(Held(game, driver)));
    }

    [Fact]
    public void WithNothingElseFreeTheDriverKeepsItsPieceAndItsWay()
    {
        var (game, driver) = Driving(1);
        var agent = driver.Owner.Get<WalkingAgent>()!;
        var destination = agent.Destination;

        game.Press(Key.Space);

        Assert.Equal([0], Held(game, driver));
        Assert.Equal(destination, agent.Destination);
        Assert.True(agent.HasPath);
    }
}
