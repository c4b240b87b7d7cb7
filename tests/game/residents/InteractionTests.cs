/*
 * Checks how interactions run and end, once they have started. One test calls the starters
 * directly, without a touch, so that nothing turns or places the resident first; the others start
 * from a real touch, to see what the end does to the piece and to the resident's height. When the
 * time is up the resident takes its step, if it has one, asks for a new target and walks again.
 */
using System.Numerics;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Maths;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Residents;

public sealed class InteractionTests
{
    /// <summary>
    /// The place from which the steps at the end are measured.
    /// </summary>
    private static readonly Vector3 Spot = new(-2f, 0f, -2.5f);

    /// <summary>
    /// Attributes accept only constants, so the cases carry a method's name and look the call up
    /// here.
    /// </summary>
    private static readonly Dictionary<string, Action<Character>> Starters = new()
    {
        [nameof(Character.StartSleeping)] = r => r.StartSleeping(),
        [nameof(Character.StartStayAtWindow)] = r => r.StartStayAtWindow(),
        [nameof(Character.StartOpenWardrobe)] = r => r.StartOpenWardrobe(),
        [nameof(Character.StartDrinking)] = r => r.StartDrinking(),
        [nameof(Character.StartTV)] = r => r.StartTV(),
        [nameof(Character.StartComputer)] = r => r.StartComputer(),
        [nameof(Character.StartOpenFridge)] = r => r.StartOpenFridge(),
        [nameof(Character.StartDancing)] = r => r.StartDancing(),
    };

    /// <summary>The resident stands facing +x, so its right axis is −z; the two moves follow its own axes.</summary>
    [Theory]
    [InlineData(nameof(Character.StartSleeping), AnimationNames.Sleep, 8f, 0f, 1.2f)]
    [InlineData(nameof(Character.StartStayAtWindow), AnimationNames.Look, 7f, 0f, 0f)]
    [InlineData(nameof(Character.StartOpenWardrobe), AnimationNames.Open, 5f, 0f, 0f)]
    [InlineData(nameof(Character.StartDrinking), AnimationNames.Drink, 9f, 0f, 0f)]
    [InlineData(nameof(Character.StartTV), AnimationNames.Tv, 5f, 1.05f, 0f)]
    [InlineData(nameof(Character.StartComputer), AnimationNames.Pc, 5f, 0f, 0f)]
    [InlineData(nameof(Character.StartOpenFridge), AnimationNames.Open, 5f, 0f, 0f)]
    [InlineData(nameof(Character.StartDancing), AnimationNames.Dancing, 9f, 0f, 0f)]
    public void EachInteractionPlaysItsStateForItsTimeTakesItsStepAndAsksForTheNextTarget(string starter, string state, float seconds, float ahead, float back)
    {
        var rig = ResidentRig.With([Furniture.WaterCooler("First", WallSpot.Back(-4f)), Furniture.WaterCooler("Second", WallSpot.Back(4f))]);
        rig.Hold();
        rig.Resident.Owner.Position = Spot;
        // Facing +x sets the resident's axes apart from the world's. Getting up from the
        // television then leads from (-2, 0, -2.5) to (-0.95, 0, -2.5), and from sleep to (-2, 0,
        // -1.3).
        rig.Resident.Owner.Rotation = Rotations.Facing(Vector3.UnitX);
        var first = rig.Resident.Target;

        Starters[starter](rig.Resident);
        Assert.Equal(state, rig.BodyState);
        // Stops 0.05 before the end, and the next run goes 0.05 past it. The unchanged position in
        // between shows that the step belongs to the end.
        rig.Game.Run(seconds - 0.05);
        Assert.Same(first, rig.Resident.Target);
        Assert.Equal(Spot, rig.Resident.Owner.Position);
        rig.Game.Run(0.1);

        Assert.Same(first, rig.Resident.LastTraget);
        Assert.NotSame(first, rig.Resident.Target);
        Assert.Equal(AnimationNames.Walk, rig.BodyState);
        Assert.True(Vector3.Distance(Spot + new Vector3(ahead, 0f, back), rig.Resident.Owner.Position) < 1e-4f, $"stands at {rig.Resident.Owner.Position}");
    }

    [Fact]
    public void AfterAWardrobeInteractionItsDoorsAreShutWhateverTheyWereBefore()
    {
        var rig = ResidentRig.With([Furniture.Wardrobe("Wardrobe", WallSpot.Back(0f)), Furniture.WaterCooler("Water cooler", WallSpot.Back(4f))]);
        var doors = rig.Piece(0).Get<AnimationStates>()!;
        rig.Hold();
        rig.TouchFront(rig.Piece(0));
        rig.Game.Frame();
        rig.Game.Run(1);
        Assert.Equal(AnimationNames.Open, doors.GetPose().Current);

        // Makes 5.1 seconds in all, just past the interaction's 5.
        rig.Game.Run(4.1);

        Assert.False(doors.GetBool(AnimationNames.OpenWardrobe));
        // The flag drops at once, but the doors need time to swing shut before Closed is their
        // current state.
        rig.Game.Run(1);
        Assert.Equal(PieceAnimations.Closed, doors.GetPose().Current);
    }

    [Fact]
    public void AResidentSeatedAboveTheFloorGetsUpAheadOfTheArmchairAndWalksOnAtFloorHeight()
    {
        var rig = ResidentRig.With([Furniture.Armchair("Armchair", new Vector3(0f, 0f, 0.5f), Vector3.UnitZ), Furniture.WaterCooler("Water cooler", WallSpot.Back(4f))]);
        rig.Hold();
        var chair = rig.Piece(0);
        rig.TouchFront(chair);
        rig.Game.Frame();
        // Confirms the raised seat; without it the height check at the end would prove nothing.
        Assert.Equal(0.15f, rig.Resident.Owner.Position.Y, 5);

        rig.Game.Run(5.05);

        // Measured from the chair's base, so the seat's 0.15 must be gone: from (0, 0.15, 0.5) the
        // resident ends at (0, 0, 1.55).
        Assert.True(Vector3.Distance(chair.Position + (1.05f * chair.Forward), rig.Resident.Owner.Position) < 1e-4f, $"stands at {rig.Resident.Owner.Position}");
        Assert.True(rig.Agent.IsEnabled);
    }
}
