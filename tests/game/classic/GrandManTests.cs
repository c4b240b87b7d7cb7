/*
 * Drives one classic resident through touch, interaction, completion and the next request. The
 * home builder takes the pieces the manager may hand out and, separately, others that merely stand
 * in the room, which lets a test put a touch in the way of the walk. Most tests run frames until
 * the log shows an interaction and measure time from that frame, so RunUntilInteraction has to
 * come before any timed run. Results are read from the resident's own state, its position and the
 * log.
 */
using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Effects;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Viewing;

namespace Fernhollow.Game.Tests.Classic;

/// <summary>A classic resident on a bare floor, starting at the origin, with pieces placed two to four units away.</summary>
public sealed class GrandManTests
{
    /// <summary>
    /// Three units ahead of the resident's start, with Facing turning the piece back towards it.
    /// </summary>
    internal static readonly Vector3 North = new(0f, 0f, 3f);
    internal static readonly Vector3 Facing = -Vector3.UnitZ;

    [Theory]
    [InlineData(GrandMan.BedTag, "Bed")]
    [InlineData(GrandMan.WindowTag, "Window")]
    [InlineData(GrandMan.WardrobeTag, "Wardrobe")]
    [InlineData(GrandMan.WaterCoolerTag, "WaterCooler")]
    [InlineData(GrandMan.ArmchairTag, "ArmChair")]
    [InlineData(GrandMan.ComputerTag, "PC")]
    public void TouchingItsTargetTurnsAndPlacesTheResidentByTheTagAndLogsTheInteraction(string tag, string kind)
    {
        var game = ClassicHomeForTests.Build(Vector3.Zero, [ClassicHomeForTests.Piece(tag, North, Facing)]);
        var resident = game.The<GrandMan>();
        var piece = game.Stage.FindByName(game.Stage.Roots.Single(r => r.Name == "Targets").GetChild(0).Name)!;

        RunUntilInteraction(game);

        var own = resident.Owner;
        Assert.Equal([$"RunInteraction({kind})"], Interactions(game));
        Assert.Equal(kind, resident.interaction.ToString());
        Assert.True(resident.reachedPoint);
        Assert.False(own.Get<WalkingAgent>()!.IsEnabled);
        // Only the wardrobe is opened by a touch. A piece without animation states counts as not
        // open.
        Assert.Equal(tag == GrandMan.WardrobeTag, piece.Get<AnimationStates>()?.GetBool(GrandMan.OpenWardrobe) ?? false);
        Assert.Equal(Vector3.UnitY, own.Up, Near);
        // These two pieces leave the resident where it stopped, so there is no exact position to
        // compare, only a distance.
        if (tag is GrandMan.WindowTag or GrandMan.WaterCoolerTag)
        {
            // Left where it touched the piece, in front of it rather than on it.
            Assert.InRange(Vector3.Distance(own.Position, piece.Position), 0.3f, 1.2f);
            return;
        }

        // The resident takes its direction and place from the piece's own axes, so a turned piece
        // turns the result with it. The last case is the computer, the one tag not named.
        var (facing, at) = tag switch
        {
            GrandMan.BedTag => (-piece.Right, piece.Position),
            GrandMan.WardrobeTag => (-piece.Forward, piece.Position + piece.Forward),
            GrandMan.ArmchairTag => (piece.Forward, piece.Position + (0.15f * piece.Up)),
            _ => (-piece.Up, piece.Position + (0.15f * piece.Up)),
        };
        Assert.Equal(at, own.Position, Near);
        Assert.Equal(facing, own.Forward, Near);
    }

    [Theory]
    [InlineData(GrandMan.BedTag, GrandMan.Interaction.Bed, 8f)]
    [InlineData(GrandMan.WindowTag, GrandMan.Interaction.Window, 7f)]
    [InlineData(GrandMan.WardrobeTag, GrandMan.Interaction.Wardrobe, 5f)]
    [InlineData(GrandMan.WaterCoolerTag, GrandMan.Interaction.WaterCooler, 9f)]
    [InlineData(GrandMan.ArmchairTag, GrandMan.Interaction.ArmChair, 5f)]
    [InlineData(GrandMan.ComputerTag, GrandMan.Interaction.PC, 5f)]
    public void AnInteractionLastsItsTimeThenStepsOffPlaysTheMoneyEffectOnceAndAsksAgain(string tag, GrandMan.Interaction kind, float seconds)
    {
        var game = ClassicHomeForTests.Build(Vector3.Zero, [ClassicHomeForTests.Piece(tag, North, Facing)]);
        var resident = game.The<GrandMan>();
        var money = resident.Owner.Get<BurstEffect>()!;
        var told = new List<GrandMan>();
        // The event is static and outlives this test's game, so the handler has to be removed
        // again in the finally block.
        GrandMan.InteractionCompleted.Subscribe(told.Add);
        try
        {
            RunUntilInteraction(game);
            var seated = resident.Owner.Position;
            // Taken while the resident is still in place, because the step off is measured along
            // these axes.
            var (right, forward) = (resident.Owner.Right, resident.Owner.Forward);

            // Stops 0.05 seconds early to show nothing is paid yet; the next 0.06 carries it 0.01
            // past the end.
            game.Run(seconds - 0.05);
            Assert.Equal((0, 0), (resident.CompletedInteractions, money.Particles.Length));
            game.Run(0.06);

            Assert.Equal(1, resident.CompletedInteractions);
            Assert.Equal(resident.Owner.Get<BurstEffect>()!.Count, money.Particles.Length);
            Assert.Equal([resident], told);
            Assert.Equal(kind, resident.LastCompleted);
            // The bed is left 1.2 units against the right axis and the armchair 1.05 units
            // forward; the other pieces leave the resident where it stood.
            var moved = tag switch
            {
                GrandMan.BedTag => seated - (1.2f * right),
                GrandMan.ArmchairTag => seated + (1.05f * forward),
                _ => seated,
            };
            Assert.Equal(moved, resident.Owner.Position, Near);
            Assert.False(game.Stage.Roots.Single(r => r.Name == "Targets").GetChild(0).Get<AnimationStates>()?.GetBool(GrandMan.OpenWardrobe) ?? false);
        }
        finally
        {
            // This matches the earlier subscription because two delegates made from the same
            // method on the same list are equal.
            GrandMan.InteractionCompleted.Unsubscribe(told.Add);
        }
    }

    [Fact]
    public void HandedNoPieceAResidentLooksAroundWhereItStandsAndAsksAgainFiveSecondsLater()
    {
        var game = ClassicHomeForTests.Build(Vector3.Zero, [ClassicHomeForTests.Piece(GrandMan.WindowTag, North, Facing)]);
        var resident = game.The<GrandMan>();
        var manager = game.Stage.FindByName("GameManager")!.Get<GameManager>()!;
        RunUntilInteraction(game);
        // Ends the window interaction. Its piece is still reserved for this resident, so the
        // request that follows is handed nothing.
        game.Run(7);
        var stand = resident.Owner.Position;

        Assert.Equal("Look", resident.Owner.GetChild(0).Get<AnimationStates>()!.GetPose().Next ?? resident.Owner.GetChild(0).Get<AnimationStates>()!.GetPose().Current);
        Assert.Equal(resident.InstanceId, manager.Interactives[0].idCharacter);
        // Gives the next request something to find, so that its moment can be seen.
        manager.AddInteractive(game.Stage.Roots.Single(r => r.Name == "Targets").GetChild(0).Parent!.AddChild("nowhere"));
        // The wait is five seconds: at 4.9 the resident has not moved, and 0.2 more passes the
        // end.
        game.Run(4.9);
        Assert.Equal(stand, resident.Owner.Position);
        game.Run(0.2);

        // Receiving a new piece frees the old one, whose id returns to 0.
        Assert.Equal(0, manager.Interactives[0].idCharacter);
        Assert.Equal(resident.InstanceId, manager.Interactives[1].idCharacter);
        Assert.Equal(GrandMan.State.Moving, resident.currentState);
    }

    [Fact]
    public void ATouchOnAPieceOfAnotherTagDoesNothingEvenIfResidentsKnowIt()
    {
        // The water cooler stands half a unit beside the start, within touch, but is not handed
        // out. The window stays the target, so the tags differ and the touch is ignored.
        var game = ClassicHomeForTests.Build(
            Vector3.Zero,
            [ClassicHomeForTests.Piece(GrandMan.WindowTag, new Vector3(0f, 0f, 4f), Facing)],
            [ClassicHomeForTests.Piece(GrandMan.WaterCoolerTag, new Vector3(0.5f, 0f, 0f), Facing)]);

        RunUntilInteraction(game);

        Assert.Equal(["RunInteraction(Window)"], Interactions(game));
    }

    [Fact]
    public void ATouchOnAnotherPieceOfTheTargetsTagPlaysItsRowThereAtAnyDistanceFromTheTarget()
    {
        // The target bed is 4.5 units ahead and the other 1.2 units to the side, about 4.7 units
        // apart, so distance to the target cannot be what allows the touch.
        var game = ClassicHomeForTests.Build(
            Vector3.Zero,
            [ClassicHomeForTests.Piece(GrandMan.BedTag, new Vector3(0f, 0f, 4.5f), Facing)],
            [ClassicHomeForTests.Piece(GrandMan.BedTag, new Vector3(-1.2f, 0f, 0f), Vector3.UnitZ, "Bed on the way")]);
        var other = game.Stage.FindByName("Bed on the way")!;

        RunUntilInteraction(game);

        Assert.Equal(["RunInteraction(Bed)"], Interactions(game));
        // The resident is placed on the bed it touched, not on the one it was sent to.
        Assert.Equal(other.Position, game.The<GrandMan>().Owner.Position, Near);
    }

    [Fact]
    public void WithNeitherATargetNorOneBeforeItATouchDoesNothing()
    {
        var game = ClassicHomeForTests.Build(Vector3.Zero, [], [ClassicHomeForTests.Piece(GrandMan.BedTag, new Vector3(0.5f, 0f, 0f), Facing)]);

        // Long enough for more than one request at five-second intervals, all of them with nothing
        // to hand out.
        game.Run(12);

        Assert.Empty(Interactions(game));
        Assert.Null(game.The<GrandMan>().target);
    }

    [Fact]
    public void TouchingAnArmchairsTelevisionAndThenItsSeatStartsTwoInteractionsThatEachPayTheirEffectAndAsk()
    {
        // The resident starts against the television, two units ahead of the seat.
        var game = ClassicHomeForTests.Build(new Vector3(0f, 0f, 2.12f - 0.55f), [ClassicHomeForTests.Piece(GrandMan.ArmchairTag, Vector3.Zero, Vector3.UnitZ)]);
        var resident = game.The<GrandMan>();

        // Both touches fall within this half second, so the five seconds that follow outlast both
        // interactions, which are timed separately.
        game.Run(0.5);
        Assert.Equal(["RunInteraction(ArmChair)", "RunInteraction(ArmChair)"], Interactions(game));
        game.Run(5);

        Assert.Equal(2, resident.CompletedInteractions);
    }

    [Fact]
    public void AComputersLampShinesFromTheStepAfterATouchBeginsForAsLongAsItLasts()
    {
        var game = ClassicHomeForTests.Build(Vector3.Zero, [ClassicHomeForTests.Piece(GrandMan.ComputerTag, North, Facing)], [ClassicHomeForTests.Piece(GrandMan.WindowTag, new Vector3(4f, 0f, 1f), -Vector3.UnitX)]);
        var lamp = game.Stage.Roots.Single(r => r.Name == "Targets").GetChild(0).GetChild(0).Get<Lamp>()!;

        RunUntilInteraction(game);
        // Read in the frame that logged the touch; the lamp comes on one step later.
        var atBegin = lamp.Range;
        game.Frame();
        var during = lamp.Range;

        // Somewhere else to go once the computer is done with.
        game.Stage.FindByName("GameManager")!.Get<GameManager>()!.AddInteractive(game.Stage.Roots.Single(r => r.Name == "Others").GetChild(0));
        // Together with the single frame above this stays just under the computer's five seconds,
        // so the lamp is still on.
        game.Run(4.9);
        var toTheEnd = lamp.Range;
        // Leaves time to finish and reach the window, where the lamp must be dark.
        game.Run(6);

        Assert.Equal((0f, 5f, 5f, 0f), (atBegin, during, toTheEnd, lamp.Range));
        Assert.Equal(["RunInteraction(PC)", "RunInteraction(Window)"], Interactions(game));
    }

    [Fact]
    public void EachSpeedUpAddsThreeHundredthsInSinglePrecisionUpToOneAndEverySpeedUpIsSavedAndSparkles()
    {
        var game = ClassicHomeForTests.Build(Vector3.Zero, []);
        var resident = game.The<GrandMan>();
        var agent = resident.Owner.Get<WalkingAgent>()!;
        var levels = new List<float>();
        // Walking speed fits 2.5 times the level: 0.4 gives 1, and the top level of 1 gives 2.5.
        Assert.Equal((0.4f, 1f), (resident._moveSpeed, agent.Speed));

        for (var i = 0; i < 22; i++)
        {
            resident.AddSpeed();
            levels.Add(game.Settings.ReadFloat("MoveSpeed", 0f));
        }

        // Twenty steps of 0.03 from 0.4 would make exactly 1, but rounding in single precision
        // leaves the sum slightly below. The next step would pass 1 and is held there.
        Assert.Equal(0.9999995f, levels[19]);
        Assert.Equal([1f, 1f], levels[20..]);
        Assert.Equal(2.5f, agent.Speed);
        var sparks = game.Stage.Roots.Where(r => r.Name == "Speed sparks").ToList();
        // The last two speed-ups change no level but still make their sparks.
        Assert.Equal(22, sparks.Count);
        Assert.Equal(Rotations.FromEulerDegrees(new Vector3(-90f, 0f, 0f)), sparks[0].Rotation);
        Assert.Equal(Vector3.UnitY, sparks[0].GetChild(0).Up, Near);
        game.Run(3.1);
        Assert.DoesNotContain(game.Stage.Roots, r => r.Name == "Speed sparks");
    }

    /// <summary>
    /// Out-of-range levels are limited only when used: 3 walks as 1 would, and 0.1 plus 0.03 is
    /// raised to 0.4. A saved NaN counts as 0.4, so its next level is 0.43.
    /// </summary>
    [Theory]
    [InlineData(3f, 2.5f, 1f)]
    [InlineData(0.1f, 1f, 0.4f)]
    [InlineData(float.NaN, 1f, 0.43f)]
    public void ASavedLevelOutsideItsRangeIsKeptAsSavedWalksAtTheNearerEndAndTheNextSpeedUpBringsItWithin(float saved, float walking, float next)
    {
        var game = ClassicHomeForTests.Build(Vector3.Zero, [], saved: s => s.WriteFloat("MoveSpeed", saved));
        var resident = game.The<GrandMan>();

        // This also holds for the NaN row, since the comparison uses float.Equals, for which NaN
        // equals NaN.
        Assert.Equal(saved, resident._moveSpeed);
        Assert.Equal(walking, resident.Owner.Get<WalkingAgent>()!.Speed);
        resident.AddSpeed();

        Assert.Equal(next, game.Settings.ReadFloat("MoveSpeed", 0f));
    }

    [Fact]
    public void AClickOnAResidentHurriesItAndAClickBesideItDoesNot()
    {
        var game = ClassicHomeForTests.Build(Vector3.Zero, []);
        var resident = game.The<GrandMan>();
        var view = game.Stage.FindMainCamera()!;
        // Aims 0.8 units above the resident's position, at its body rather than the floor under
        // its feet.
        var figure = view.WorldToScreen(resident.Owner.Position + new Vector3(0f, 0.8f, 0f));

        game.PointAt(new Vector2(figure.X + 80f, figure.Y));
        game.Hold();
        game.Release();
        // The key is absent until a first speed-up, so its absence proves that the click 80 pixels
        // to the side missed.
        Assert.False(game.Settings.Contains("MoveSpeed"));
        game.PointAt(new Vector2(figure.X, figure.Y));
        game.Hold();
        game.Release();

        Assert.Equal(0.43f, game.Settings.ReadFloat("MoveSpeed", 0f));
    }

    /// <summary>
    /// The second kind has no name in the enum, so it is logged as its number.
    /// </summary>
    [Theory]
    [InlineData(GrandMan.Interaction.None, "RunInteraction(None)")]
    [InlineData((GrandMan.Interaction)9, "RunInteraction(9)")]
    public void AnInteractionOfNoKindIsLoggedAndLeavesTheResidentStoppedWithNothingToPlay(GrandMan.Interaction kind, string line)
    {
        var game = ClassicHomeForTests.Build(Vector3.Zero, []);
        var resident = game.The<GrandMan>();

        resident.RunInteraction(kind);
        // Twelve seconds outlast the longest interaction, the water cooler's nine, so a completion
        // would have shown by now.
        game.Run(12);

        Assert.Equal([line], Interactions(game));
        Assert.True(resident.reachedPoint);
        Assert.False(resident.Owner.Get<WalkingAgent>()!.IsEnabled);
        Assert.Equal(0, resident.CompletedInteractions);
    }

    private static readonly IEqualityComparer<Vector3> Near = new Tolerance();

    /// <summary>
    /// The log is the record of interactions begun, in order; completions are counted on the
    /// resident instead.
    /// </summary>
    internal static List<string> Interactions(GameHarness game) => [.. game.Log.Lines.Where(l => l.StartsWith("RunInteraction(", StringComparison.Ordinal))];

    /// <summary>
    /// Returns in the frame of the first logged interaction, or without running a frame if one is
    /// already there. The limit of 1000 frames turns a resident that never arrives into a failed
    /// assertion instead of an endless loop.
    /// </summary>
    internal static void RunUntilInteraction(GameHarness game)
    {
        for (var i = 0; i < 1000 && Interactions(game).Count == 0; i++)
        {
            game.Frame();
        }

        Assert.NotEmpty(Interactions(game));
    }

    /// <summary>
    /// Absorbs rounding from rotations and movement by accepting points less than a thousandth of a
    /// unit apart.
    /// </summary>
    private sealed class Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-3f;

        /// <summary>
        /// Two points that count as equal can have different coordinates, so only a constant keeps
        /// equal points on equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
