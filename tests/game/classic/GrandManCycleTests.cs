/*
 * Follows a classic resident through asking for a piece and walking to it, in a home whose single
 * piece leaves nothing else to be handed out. The tests read its target, the piece before it and
 * its pose after the clock has run, with positions and log helpers borrowed from GrandManTests.
 */
using System.Numerics;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Navigation;

namespace Fernhollow.Game.Tests.Classic;

/// <summary>The classic resident's request and walk, where they differ from the facility resident's.</summary>
public sealed class GrandManCycleTests
{
    [Fact]
    public void HandedNoPieceAResidentKeepsThePieceItHoldsAndTheOneBeforeIt()
    {
        var game = ClassicHomeForTests.Build(Vector3.Zero, [ClassicHomeForTests.Piece(GrandMan.WindowTag, GrandManTests.North, GrandManTests.Facing)]);
        var resident = game.The<GrandMan>();
        var window = resident.target;
        GrandManTests.RunUntilInteraction(game);

        // The window lasts seven seconds, so this passes its end and the new request, which finds
        // no free piece.
        game.Run(7.1);

        Assert.Equal(GrandMan.Interaction.Window, resident.LastCompleted);
        Assert.Same(window, resident.target);
        Assert.Null(resident.lastTraget);
    }

    /// <summary>Its one piece is hidden once it has set off: the facility's residents would look around beside it and ask again.</summary>
    [Fact]
    public void AResidentSentToAHiddenPieceWalksThereAndNeverLooksAroundOrAsksAgain()
    {
        var game = ClassicHomeForTests.Build(Vector3.Zero, [ClassicHomeForTests.Piece(GrandMan.WindowTag, GrandManTests.North, GrandManTests.Facing)]);
        var resident = game.The<GrandMan>();
        var hidden = resident.target!;
        // Hidden only after it became the target; the resident has already been sent.
        hidden.SetActive(false);
        var body = resident.Owner.GetChild(0).Get<AnimationStates>()!;
        var nearest = float.MaxValue;

        while (game.Clock.Time < 20)
        {
            game.Frame();
            nearest = MathF.Min(nearest, Vector3.Distance(hidden.Position, resident.Owner.Position));
            // Next is the pose being blended to, if there is one, so a change away from walking
            // fails at its first frame.
            Assert.Equal("Walk", body.GetPose().Next ?? body.GetPose().Current);
        }

        // Being near the piece without an interaction shows that a hidden piece is reached but not
        // touched.
        Assert.True(nearest < 1.5f, $"it came no nearer than {nearest}");
        Assert.Same(hidden, resident.target);
        Assert.Null(resident.lastTraget);
        Assert.Equal(GrandMan.State.Moving, resident.currentState);
        Assert.True(resident.Owner.Get<WalkingAgent>()!.IsEnabled);
        Assert.Empty(GrandManTests.Interactions(game));
    }
}
