/*
 * Checks how a resident is handed targets, walks to them and gives them up, by stepping a small
 * game and reading the resident's public state. The tests put a resident in a situation by hiding
 * or moving pieces or by calling StateMachine or RunInteraction, then let the clock run, often to
 * just short of and then just past a deadline. A request moves the old target into LastTraget, so
 * the two together show whether one was made. The agent's IsEnabled tells walking from standing,
 * and the body's animation state tells what is being played.
 */
using System.Numerics;
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Physics;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Residents;

public sealed class CharacterTests
{
    /// <summary>
    /// Two pieces 8 apart, so a resident finished with one can be sent to the other; with a single
    /// piece its next request could come back empty.
    /// </summary>
    private static readonly PiecePlan[] TwoCoolers = [Furniture.WaterCooler("First", WallSpot.Back(-4f)), Furniture.WaterCooler("Second", WallSpot.Back(4f))];

    [Fact]
    public void BeforeItsFirstRequestBothTargetsAreEmptyAndTheFirstTakesAFreePieceAndSetsOffTowardIt()
    {
        // Only one of the two residents is shown, so the second exists without having asked for
        // anything until OpenCharacter and a frame bring it in.
        var rig = ResidentRig.With(TwoCoolers, residents: 2, residentsShown: 1);
        var second = rig.Residents[1];
        Assert.Null(second.Target);
        Assert.Null(second.LastTraget);

        rig.Game.The<Rooms>().OpenCharacter();
        rig.Game.Frame();

        var agent = second.Owner.Get<WalkingAgent>()!;
        // The resident already shown holds the other cooler, which leaves piece 1 as the free one.
        Assert.Same(rig.Piece(1), second.Target);
        Assert.Null(second.LastTraget);
        Assert.False(second.IsReachedPoint || second.IsInteractible);
        Assert.True(agent.IsEnabled);
        Assert.Equal(rig.Piece(1).Position, agent.Destination);
        Assert.Equal(AnimationNames.Walk, ResidentRig.StateOf(second));
    }

    [Fact]
    public void TheDestinationIsWhereTheTargetStoodWhenTheWalkBeganAndAMovedTargetIsNotFollowed()
    {
        var rig = ResidentRig.With(TwoCoolers);
        var target = rig.Resident.Target!;
        // Position is a Vector3, a value type, so this keeps the old spot when the target is moved
        // below.
        var first = target.Position;

        target.Position += new Vector3(1f, 0f, 0f);
        rig.Game.Run(1);

        Assert.Equal(first, rig.Agent.Destination);
    }

    /// <summary>Both pieces are hidden: a resident held at the given distance from its target's spot.</summary>
    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(1.4999f, true)]
    public void AtAHiddenTargetTheResidentLooksAroundOnlyWhenNearerThanOneAndAHalf(float distance, bool looks)
    {
        var rig = ResidentRig.With(TwoCoolers, shown: 0);
        // Holding keeps the resident in place but leaves its agent enabled, which is why IsEnabled
        // can still tell a walker from one looking around.
        rig.Hold();
        var hidden = rig.Resident.Target!;
        rig.Resident.Owner.Position = hidden.Position - new Vector3(distance, 0f, 0f);

        rig.Game.Frame();
        Assert.Equal(!looks, rig.Agent.IsEnabled);
        Assert.Equal(looks ? AnimationNames.Look : AnimationNames.Walk, rig.BodyState);
        // The look-around lasts 5 seconds: after 4.9 the hidden piece is still the target, after
        // 5.1 the request has been made. At exactly 1.5 no look-around began, so the target stays
        // hidden throughout.
        rig.Game.Run(4.9);
        Assert.Same(hidden, rig.Resident.Target);
        rig.Game.Run(0.2);

        Assert.Same(looks ? rig.Piece(1) : hidden, rig.Resident.Target);
        Assert.True(rig.Agent.IsEnabled);
        Assert.Equal(AnimationNames.Walk, rig.BodyState);
    }

    /// <summary>One piece, two residents: the second finds nothing free until a room is bought and the first moves on.</summary>
    [Fact]
    public void AResidentThatGetsNoTargetLooksAroundAndAsksAgainEveryFiveSecondsUntilAPieceIsFree()
    {
        var rig = ResidentRig.With([Furniture.WaterCooler("Only", WallSpot.Back(0f))], residents: 2, next: TestHomes.Room("Next", 1, 0));
        var waiting = rig.Residents[1];
        var agent = waiting.Owner.Get<WalkingAgent>()!;
        Assert.Null(waiting.Target);
        Assert.False(agent.IsEnabled);

        // Requests fall at about 5, 10 and 15 seconds. This run passes two that fail; the room is
        // bought at 10.5, the check at 14.9 finds nothing new yet, and the one at 15.1 comes after
        // the third request. Buying alone therefore does not wake the waiting resident.
        rig.Game.Run(10.5);
        Assert.Null(waiting.Target);
        Assert.Equal(AnimationNames.Look, ResidentRig.StateOf(waiting));
        rig.Manager.OnBuyRoom();
        rig.Game.Run(4.4);
        Assert.Null(waiting.Target);
        rig.Game.Run(0.2);

        Assert.NotNull(waiting.Target);
        Assert.True(agent.IsEnabled);
        Assert.True(agent.HasPath);
    }

    /// <summary>Its one piece is its own once it has drunk there: the request after the drink hands out nothing.</summary>
    [Fact]
    public void AResidentHandedNothingAfterAPieceHoldsNoTargetAndLooksAroundWithThatPieceAsTheOneBefore()
    {
        var rig = ResidentRig.With([Furniture.WaterCooler("Only", WallSpot.Back(0f))]);
        var only = rig.Piece(0);
        var drank = false;
        // Ends on the first frame after a drink is over, so the state is read straight after the
        // empty request. The 30-second cap keeps a resident that never drinks from looping
        // forever.
        while (!(drank && !rig.Resident.IsInteractible) && rig.Game.Clock.Time < 30)
        {
            rig.Game.Frame();
            drank |= rig.Resident.IsInteractible;
        }

        Assert.Null(rig.Resident.Target);
        Assert.Same(only, rig.Resident.LastTraget);
        Assert.False(rig.Agent.IsEnabled);
        Assert.Equal(AnimationNames.Look, rig.BodyState);
        // The piece stays registered to this resident even though it is no longer its target.
        Assert.Equal(rig.Resident.InstanceId, rig.Manager.Interactives[0].idCharacter);
    }

    /// <summary>
    /// Labels for the switch in the test below. Its default branch takes any label it does not
    /// list, so a new one needs its own case or it will run interaction 9.
    /// </summary>
    public static TheoryData<string> Stops() => ["StateMachine(Interaction)", "RunInteraction(None)", "RunInteraction(9)"];

    [Theory]
    [MemberData(nameof(Stops))]
    public void AnInteractionThatIsNoneOfTheEightStopsTheResidentWithBothFlagsAndNothingEndsIt(string call)
    {
        var rig = ResidentRig.With(TwoCoolers);
        var target = rig.Resident.Target;
        // Taken before the call, to show that the stop leaves the resident where it stood.
        var at = rig.Resident.Owner.Position;

        switch (call)
        {
            case "StateMachine(Interaction)":
                rig.Resident.StateMachine(Character.State.Interaction);
                break;
            case "RunInteraction(None)":
                rig.Resident.RunInteraction(Character.Interaction.None);
                break;
            default:
                rig.Resident.RunInteraction((Character.Interaction)9);
                break;
        }

        // Longer than the longest real interaction, 9 seconds, so a timer started by the call
        // would have run out and changed the target.
        rig.Game.Run(30);

        Assert.True(rig.Resident.IsReachedPoint && rig.Resident.IsInteractible);
        Assert.False(rig.Agent.IsEnabled);
        Assert.Equal(at, rig.Resident.Owner.Position);
        Assert.Same(target, rig.Resident.Target);
        Assert.Equal(AnimationNames.Walk, rig.BodyState);
    }

    [Fact]
    public void MovingAgainWalksOnToTheSameTargetWithBothFlagsCleared()
    {
        var rig = ResidentRig.With(TwoCoolers);
        var target = rig.Resident.Target;
        // Stops the resident with both flags set and no timer running, so only the Moving call
        // below can clear them.
        rig.Resident.RunInteraction(Character.Interaction.None);

        rig.Resident.StateMachine(Character.State.Moving);
        rig.Game.Run(1);

        Assert.False(rig.Resident.IsReachedPoint || rig.Resident.IsInteractible);
        Assert.Same(target, rig.Resident.Target);
        // Still null because no request was made; one would have moved the target here.
        Assert.Null(rig.Resident.LastTraget);
        Assert.True(rig.Agent.IsMoving);
    }

    /// <summary>
    /// The resident looks around at a hidden cooler when a touch with the jukebox beside it starts
    /// a dance: the look-around and the dance each end with a request, 5 and 9 seconds on.
    /// </summary>
    [Fact]
    public void ATouchDuringALookAroundStartsAnInteractionAndBothEndWithARequest()
    {
        // The scripted draws make the hidden cooler the first target, which the assertion on the
        // target confirms. The jukebox stands only 1.2 from it, so a resident touching the jukebox
        // is still near enough to its target for the touch to count.
        var rig = ResidentRig.With(
            [Furniture.Jukebox("Jukebox", WallSpot.Back(0f)), Furniture.WaterCooler("Hidden", WallSpot.Back(1.2f)), .. TwoCoolers],
            shown: 1,
            draws: [1, 0]);
        rig.Hold();
        var hidden = rig.Piece(1);
        Assert.Same(hidden, rig.Resident.Target);
        // At 1.4 the resident is inside the 1.5 limit, so the next frame starts the look-around.
        // This must come before the touch, so that its timer is already running when the dance
        // begins.
        rig.Resident.Owner.Position = hidden.Position + new Vector3(0f, 0f, -1.4f);
        rig.Game.Frame();
        Assert.Equal(AnimationNames.Look, rig.BodyState);

        rig.TouchFront(rig.Piece(0));
        rig.Game.Frame();
        Assert.Equal(AnimationNames.Dancing, rig.BodyState);
        // The look-around's 5 seconds run out first and its request ends the dance's flags, yet
        // the dance's own timer keeps going. Four more seconds bring that to 9, and its request
        // turns the target just received into LastTraget.
        rig.Game.Run(5);
        var first = rig.Resident.Target;
        Assert.Same(hidden, rig.Resident.LastTraget);
        Assert.NotSame(hidden, first);
        Assert.False(rig.Resident.IsInteractible);
        rig.Game.Run(4);

        Assert.Same(first, rig.Resident.LastTraget);
        Assert.NotSame(first, rig.Resident.Target);
        // Two requests in a row still leave the resident registered to one piece only.
        Assert.Single(rig.Manager.Interactives, e => e.idCharacter == rig.Resident.InstanceId);
    }

    /// <summary>
    /// It drinks at the shown cooler, is sent to the hidden one beside it, looks around, and is
    /// handed the first cooler back while still touching it: no touch begins, but it has stopped.
    /// </summary>
    [Fact]
    public void AResidentThatStopsAlreadyTouchingItsNewTargetPlaysThere()
    {
        var rig = ResidentRig.With([Furniture.WaterCooler("Shown", WallSpot.Back(-3f)), Furniture.WaterCooler("Hidden", WallSpot.Back(-2f))], shown: 1);
        var shown = rig.Piece(0);
        var drinks = 0;
        var busy = false;

        // Nine seconds of drinking, five of looking around and the walks put the 25-second mark
        // inside the second drink, which the last assertion relies on. Changing a duration or the
        // walking distance can break this.
        while (rig.Game.Clock.Time < 25)
        {
            rig.Game.Frame();
            // Counts the frames on which an interaction begins, not those it lasts; busy must be
            // updated after this line for that.
            drinks += rig.Resident.IsInteractible && !busy ? 1 : 0;
            busy = rig.Resident.IsInteractible;
        }

        Assert.Equal(2, drinks);
        Assert.Same(shown, rig.Resident.Target);
        Assert.Same(rig.Piece(1), rig.Resident.LastTraget);
        Assert.Equal(AnimationNames.Drink, rig.BodyState);
    }

    /// <summary>The only piece is registered twice, as a room bought with every room open does; the second request hands out the same piece.</summary>
    [Fact]
    public void ANewTargetThatIsTheOldOneAgainTurnsEveryTouchAwayAndTheResidentStaysThereWalking()
    {
        var rig = ResidentRig.With([Furniture.WaterCooler("Only", WallSpot.Back(0f))]);
        rig.Manager.OnBuyRoom();
        var only = rig.Piece(0);

        // Long enough for the walk, the 9-second drink and the request after it.
        rig.Game.Run(30);
        Assert.Same(only, rig.Resident.LastTraget);
        Assert.Same(only, rig.Resident.Target);
        var busy = false;
        for (var i = 0; i < 500; i++)
        {
            rig.Game.Frame();
            busy |= rig.Resident.IsInteractible;
        }

        Assert.False(busy);
        Assert.Equal(AnimationNames.Walk, rig.BodyState);
        // The resident is within its own radius of the cooler, plus a small slack, so the lack of
        // a second drink is not for want of contact.
        Assert.True(Footprint.Of(only.Get<BoxVolume>()!.ToWorld()).Distance(Footprint.Flat(rig.Resident.Owner.Position)) < ResidentBody.Radius + 0.05f);
    }

    /// <summary>
    /// Each text both selects the part to leave out and must appear in the error message, so
    /// rewording one means rewording the other.
    /// </summary>
    public static TheoryData<string> MissingParts() => ["the object named \"GameManager\"", "a walking agent", "animation states on its first child"];

    [Theory]
    [MemberData(nameof(MissingParts))]
    public void AResidentMissingAPartOfTheSceneSaysWhich(string part)
    {
        var error = Assert.Throws<InvalidOperationException>(() => part.Contains("GameManager", StringComparison.Ordinal)
            ? new GameHarness("bare", stage => stage.CreateObject("Stray").Add<Character>())
            : GameHarness.Facility(home: TestHomes.Rooms((2, 0)), authored: stage =>
            {
                var stray = stage.CreateObject("Stray");
                // Just one part is withheld: this branch gives a body with states but no agent,
                // the other an agent but no child to carry states.
                if (part.Contains("agent", StringComparison.Ordinal))
                {
                    stray.AddChild("Body").Add(ResidentBody.States());
                }
                else
                {
                    stray.Add<WalkingAgent>();
                }

                stray.Add<Character>();
            }));

        Assert.Contains("'Stray'", error.Message, StringComparison.Ordinal);
        Assert.Contains(part, error.Message, StringComparison.Ordinal);
    }
}
