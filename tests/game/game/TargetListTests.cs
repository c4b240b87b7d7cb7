using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Game.Tests.Game;

public sealed class TargetListTests
{
    /// <summary>The list needs no manager and no stage: the pieces and the random are all it knows.</summary>
    [Fact]
    public void APieceRegisteredTwiceIsHeldByTwoCallersAndAThirdGetsNothingWithoutADraw()
    {
        var piece = new SceneObject("piece");
        var random = new ScriptedRandom(0);
        var list = new TargetList();
        list.Add(piece);
        list.Add(piece);

        Assert.Same(piece, list.Give(1, random));
        Assert.Same(piece, list.Give(2, random));
        Assert.Null(list.Give(3, random));

        Assert.Equal([1, 2], list.Entries.Select(e => e.idCharacter));
        Assert.Equal([(0, 2), (0, 1)], random.Asked);
    }
}
