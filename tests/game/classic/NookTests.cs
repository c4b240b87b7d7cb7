using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Navigation;

namespace Fernhollow.Game.Tests.Classic;

/// <summary>
/// Behind the day room's tea urn, against the back wall beside its wardrobe, is a nook that a body
/// fits out of between the two pieces' corners, but that the walking grid sees as closed off: a
/// resident left there by the urn's drink, or by a wardrobe opening beside it, once stood there
/// walking on the spot for the rest of the game.
/// </summary>
public sealed class NookTests
{
    private static readonly Vector3 InTheNook = new(-14.3f, 0f, 10.15f);

    [Fact]
    public void AResidentInTheNookBehindTheUrnWalksOutTowardAPieceAcrossTheHome()
    {
        var game = GameHarness.Classic(ClassicStates.SecondRoomComplete(50_000));
        var resident = game.Shown<GrandMan>().Last();
        var window = game.Shown<ResidentTarget>().Select(t => t.Owner).Single(p => p.Name == "Window" && p.Position.X > 0f);
        var agent = resident.Owner.Get<WalkingAgent>()!;
        resident.Owner.Position = InTheNook;

        Assert.True(agent.SetDestination(window.Position));
        game.Run(10);

        // Well on its way across the day room, if not already busy with a piece on the way.
        Assert.True(Vector3.Distance(InTheNook, resident.Owner.Position) > 4f, $"it stands at {resident.Owner.Position}");
    }
}
