/*
 * Checks what happens when a resident touches a piece: which touches count, how the resident is
 * turned and placed, and in what order the effects follow. The tests hold the resident still, put
 * it at a piece's front with TouchFront and step one frame, in which the touch is handled. A touch
 * counts only while the resident's target is nearer than 2.5, the touched piece's tag is known and
 * no interaction is running. The piece touched need not be the target. Expected places and facings
 * are worked out from the piece's own axes.
 */
using System.Numerics;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Effects;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Residents;

public sealed class ContactRuleTests
{
    /// <summary>
    /// Holds factories, so each case builds a fresh plan. The keys also feed Tags, so an added
    /// entry becomes a test case at once and, without an arm of its own in the switch there, is
    /// checked against the jukebox's values.
    /// </summary>
    private static readonly Dictionary<string, Func<PiecePlan>> Kinds = new()
    {
        [FurnitureTags.Bed] = () => Furniture.Bed("Piece", WallSpot.Back(0f)),
        [FurnitureTags.Window] = () => Furniture.Window("Piece", WallSpot.Back(0f)),
        [FurnitureTags.Wardrobe] = () => Furniture.Wardrobe("Piece", WallSpot.Back(0f)),
        [FurnitureTags.WaterCooler] = () => Furniture.WaterCooler("Piece", WallSpot.Back(0f)),
        [FurnitureTags.Sink] = () => Furniture.Sink("Piece", WallSpot.Back(0f)),
        [FurnitureTags.Armchair] = () => Furniture.Armchair("Piece", new Vector3(0f, 0f, 0.5f), Vector3.UnitZ),
        [FurnitureTags.Computer] = () => Furniture.Computer("Piece", WallSpot.Back(0f)),
        [FurnitureTags.Bench] = () => Furniture.Bench("Piece", WallSpot.Back(0f)),
        [FurnitureTags.ToiletCabin] = () => Furniture.ToiletCabin("Piece", WallSpot.Back(0f)),
        [FurnitureTags.DiningChair] = () => Furniture.DiningChair("Piece", new Vector3(0f, 0f, 0.5f), Vector3.UnitZ),
        [FurnitureTags.Fridge] = () => Furniture.Fridge("Piece", WallSpot.Back(0f)),
        [FurnitureTags.Jukebox] = () => Furniture.Jukebox("Piece", WallSpot.Back(0f)),
    };

    public static TheoryData<string> Tags() => [.. Kinds.Keys];

    [Theory]
    [MemberData(nameof(Tags))]
    public void EachTagTurnsAndPlacesTheResidentByThePieceAndStartsItsInteraction(string tag)
    {
        var rig = ResidentRig.With([Kinds[tag]()]);
        rig.Hold();
        var piece = rig.Piece(0);
        // Kept because some pieces only turn the resident and leave it where it touched them.
        var touched = rig.TouchFront(piece);

        rig.Game.Frame();

        var (r, u, f, p) = (piece.Right, piece.Up, piece.Forward, piece.Position);
        // Facing, place and body state, in the piece's axes. A fridge has the resident face its
        // Right from 2 units on the other side. Up is not vertical for all pieces: on the armchair
        // it lifts the seat by 0.15, while for the computer and bench it serves as a facing
        // direction.
        var (facing, at, state) = tag switch
        {
            FurnitureTags.Bed => (-r, p, AnimationNames.Sleep),
            FurnitureTags.Window => (Vector3.UnitZ, touched, AnimationNames.Look),
            FurnitureTags.Wardrobe => (-f, p + f, AnimationNames.Open),
            FurnitureTags.WaterCooler => (Vector3.UnitZ, touched, AnimationNames.Drink),
            FurnitureTags.Sink => (r, touched, AnimationNames.Drink),
            FurnitureTags.Armchair => (f, p + (0.15f * u), AnimationNames.Tv),
            FurnitureTags.Computer => (-u, p + (0.25f * u), AnimationNames.Pc),
            FurnitureTags.Bench => (u, p + (0.15f * u), AnimationNames.Pc),
            FurnitureTags.ToiletCabin or FurnitureTags.DiningChair => (-r, p + (0.05f * u), AnimationNames.Pc),
            FurnitureTags.Fridge => (r, p - (2f * r), AnimationNames.Open),
            _ => (-f, p + f, AnimationNames.Dancing),
        };
        var resident = rig.Resident;
        Near(facing, resident.Owner.Forward);
        // The tolerance is wide on purpose: 0.5 between unit vectors allows a lean of about 29
        // degrees, enough to rule out a resident lying down or upside down.
        Near(Vector3.UnitY, resident.Owner.Up, 0.5f);
        Near(at, resident.Owner.Position);
        Assert.Equal(state, rig.BodyState);
        Assert.True(resident.IsReachedPoint && resident.IsInteractible);
        Assert.False(rig.Agent.IsEnabled);
        Assert.Same(piece, resident.Target);
        // Null for pieces without moving parts, which the default case below asserts.
        var doors = piece.Get<AnimationStates>();
        switch (tag)
        {
            case FurnitureTags.Wardrobe:
                Assert.True(doors!.GetBool(AnimationNames.OpenWardrobe));
                break;
            case FurnitureTags.Fridge:
                // One frame after the touch the door is still blending, so the new state is found
                // in Next and not yet in Current.
                Assert.Equal(AnimationNames.FridgeOpen, doors!.GetPose().Next);
                break;
            case FurnitureTags.Computer:
                Assert.Equal(5f, piece.GetChild(0).Get<Lamp>()!.Range);
                break;
            default:
                Assert.Null(doors);
                break;
        }
    }

    [Fact]
    public void AFridgeStartsItsDoorAnewAtEveryContactAndTheInteractionLeavesItAlone()
    {
        // The cooler stands 1.5 from the fridge, so once it becomes the target a second touch of
        // the fridge is still within reach.
        var rig = ResidentRig.With([Furniture.Fridge("Fridge", WallSpot.Back(3f)), Furniture.WaterCooler("Water cooler", WallSpot.Back(4.5f))]);
        var fridge = rig.Piece(0).Get<AnimationStates>()!;
        rig.Hold();
        rig.TouchFront(rig.Piece(0));
        rig.Game.Frame();
        // The interaction lasts 5 seconds. The reading is taken at 4 and compared at 5.2; a door
        // started anew at the end would show about 0.2 and fail the comparison.
        rig.Game.Run(4);
        var played = fridge.GetPose().CurrentSeconds;

        // Its next target is the cooler beside the fridge, within reach of a second touch.
        rig.Game.Run(1.2);
        Assert.Equal(AnimationNames.FridgeOpen, fridge.GetPose().Current);
        Assert.True(fridge.GetPose().CurrentSeconds > played, "the interaction's end did not start the door");
        rig.TouchFront(rig.Piece(0));
        rig.Game.Frames(30);

        Assert.Equal(AnimationNames.Open, rig.BodyState);
        Assert.True(fridge.GetPose().CurrentSeconds < 1f, "FridgeOpen started again");
    }

    [Fact]
    public void AComputersLampComesOnWithItsUserAndGoesOffWhenAnyBodyLeavesIt()
    {
        var rig = ResidentRig.With([Furniture.Computer("Computer", WallSpot.Back(0f)), Furniture.WaterCooler("Water cooler", WallSpot.Back(4f))]);
        var lamp = rig.Piece(0).GetChild(0).Get<Lamp>()!;
        rig.Hold();
        rig.TouchFront(rig.Piece(0));

        rig.Game.Frame();
        Assert.Equal(5f, lamp.Range);

        rig.Game.Run(2);
        Assert.Equal(5f, lamp.Range);
        // Only 2 of the interaction's 5 seconds have passed, so the lamp goes out because contact
        // is lost and not because the time is up.
        rig.Resident.Owner.Position = new Vector3(-3f, 0f, -2f);
        rig.Game.Frame();
        Assert.Equal(0f, lamp.Range);
    }

    /// <summary>
    /// These labels are matched by text in the test below; one that is misspelt there falls to the
    /// default tag and distance, and so breaks no guard.
    /// </summary>
    public static TheoryData<string> Guards() => ["exactly at reach", "walking past toward a target far away", "a tag in other letter case", "a tag residents do not know", "already playing"];

    /// <summary>The resident touches a water cooler while its target, a second cooler, stands 2.4999 from it; each case breaks one guard.</summary>
    [Theory]
    [MemberData(nameof(Guards))]
    public void ATouchThatFailsAGuardOrHasNoKnownTagDoesNothing(string guard)
    {
        var rig = ResidentRig.With([Furniture.WaterCooler("Target", WallSpot.Back(-4f)), Furniture.WaterCooler("Touched", WallSpot.Back(0f)), Furniture.Bed("Bed", WallSpot.Left(0f))]);
        rig.Hold();
        var touched = rig.Piece(1);
        // The first tag differs from the known one only in the case of its first letter, which
        // shows that tags are compared exactly.
        touched.Tag = guard switch
        {
            "a tag in other letter case" => "interactiveWater",
            "a tag residents do not know" => "InteractiveSofa",
            _ => touched.Tag,
        };
        var spot = rig.TouchFront(touched);
        // The limit itself is out of reach, 2.4999 is inside. The other cases use the passing
        // distance, so the guard they name is the only thing that can stop the touch.
        var reach = guard switch
        {
            "exactly at reach" => 2.5f,
            "walking past toward a target far away" => 6f,
            _ => 2.4999f,
        };
        // The target is moved, not the resident, so the contact stays as it is while the distance
        // changes.
        rig.Piece(0).Position = spot + new Vector3(reach, 0f, 0f);
        if (guard == "already playing")
        {
            // Sets both flags without playing a state, so the Walk state and unchanged place
            // checked below show that the touch added nothing.
            rig.Resident.StateMachine(Character.State.Interaction);
        }

        rig.Game.Frame();

        Assert.Equal(guard == "already playing", rig.Resident.IsInteractible);
        Assert.Equal(AnimationNames.Walk, rig.BodyState);
        Assert.Equal(spot, rig.Resident.Owner.Position);
        Assert.Equal(Quaternion.Identity, rig.Resident.Owner.Rotation);
    }

    [Fact]
    public void WithinReachOfItsTargetATouchWithAnotherKnownPiecePlaysThatPieceAndTheTargetStaysHeld()
    {
        var rig = ResidentRig.With([Furniture.WaterCooler("Target", WallSpot.Back(-4f)), Furniture.Jukebox("Jukebox", WallSpot.Back(0f))]);
        rig.Hold();
        var jukebox = rig.Piece(1);
        var spot = rig.TouchFront(jukebox);
        // Just inside the limit of 2.5, which is measured to the target and not to the jukebox
        // being touched.
        rig.Piece(0).Position = spot + new Vector3(2.4999f, 0f, 0f);

        rig.Game.Frame();

        Assert.Equal(AnimationNames.Dancing, rig.BodyState);
        Near(jukebox.Position + jukebox.Forward, rig.Resident.Owner.Position);
        Assert.Same(rig.Piece(0), rig.Resident.Target);
        // The claim stays with the target; playing at the jukebox does not register the resident
        // there, and its entry keeps 0.
        Assert.Equal(rig.Resident.InstanceId, rig.Manager.Interactives[0].idCharacter);
        Assert.Equal(0, rig.Manager.Interactives[1].idCharacter);
    }

    /// <summary>
    /// A body without the interactions' states fails as its interaction starts, which shows what the
    /// rule had done by then: the turn, the place and the piece's own effect come first, the lamp after.
    /// </summary>
    [Theory]
    [InlineData(FurnitureTags.Computer)]
    [InlineData(FurnitureTags.Fridge)]
    public void TheRuleTurnsPlacesAndMovesThePieceBeforeTheInteractionStartsAndLightsTheLampAfter(string tag)
    {
        var rig = ResidentRig.With([Kinds[tag]()], authored: stage => BareBody(stage));
        rig.Hold();
        var piece = rig.Piece(0);
        rig.TouchFront(piece);

        // The frame throws when the body is told to play a state it lacks. What was already done
        // stays done, so the assertions below read off the order of steps.
        Assert.ThrowsAny<ArgumentException>(rig.Game.Frame);

        Near(tag == FurnitureTags.Computer ? -piece.Up : piece.Right, rig.Resident.Owner.Forward);
        Assert.True(rig.Resident.IsInteractible);
        Assert.False(rig.Agent.IsEnabled);
        if (tag == FurnitureTags.Computer)
        {
            // Still dark, since the lamp is lit only after the interaction has started.
            Assert.Equal(0f, piece.GetChild(0).Get<Lamp>()!.Range);
        }
        else
        {
            Assert.Equal(AnimationNames.FridgeOpen, piece.Get<AnimationStates>()!.GetPose().Next);
        }
    }

    /// <summary>Puts a body that can only walk and look in front of the resident's own, as its first child.</summary>
    private static void BareBody(Platform.Scene.Stage stage)
    {
        var resident = stage.FindByName("Resident 0")!;
        var body = resident.GetChild(0);
        // A new child goes in behind the real body, at index 1.
        var bare = resident.AddChild("Bare body");
        bare.LocalPosition = Vector3.Zero;
        // With Walk and Look alone the resident can move and look around, but an interaction that
        // needs another state fails.
        bare.Add(new AnimationStates().AddState(AnimationNames.Walk, 1f).AddState(AnimationNames.Look, 1f));
        // Moving the real body under the bare one takes it out of the resident's own children,
        // which makes the bare body the first child.
        body.SetParent(bare);
    }

    /// <summary>
    /// Compares by distance, since turning and placing leave small rounding errors that exact
    /// equality would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, was {actual}");
}
