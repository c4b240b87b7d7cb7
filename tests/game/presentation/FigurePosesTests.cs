using Fernhollow.Game.Tests.Support;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Presentation;

public sealed class FigurePosesTests
{
    /// <summary>Every state a resident's body plays is given a pose of its own; only standing about stands.</summary>
    [Fact]
    public void EveryBodyStateOfAResidentHasItsPose()
    {
        var states = new[] { AnimationNames.Walk, AnimationNames.Look, AnimationNames.Sleep, AnimationNames.Open, AnimationNames.Drink, AnimationNames.Tv, AnimationNames.Pc, AnimationNames.Dancing };

        var poses = states.Select(ResidentBody.Poses.Of).ToList();

        Assert.Equal([BodyPose.Walk, BodyPose.Look, BodyPose.Sleep, BodyPose.Open, BodyPose.Drink, BodyPose.Watch, BodyPose.Type, BodyPose.Dance], poses);
        Assert.Equal(BodyPose.Stand, ResidentBody.Poses.Of("Somersault"));
        Assert.Equal(BodyPose.Stand, ResidentBody.Poses.Of(null));
    }

    /// <summary>A classic resident is a copy of one template, renamed as it is made: it looks like itself, by its own name.</summary>
    [Fact]
    public void ACopiedResidentLooksLikeItselfNotLikeItsTemplate()
    {
        var game = GameHarness.Classic(GameHarness.Stored(("oldmanCountRoom1", 2)));

        var looks = new[] { "Resident 1", "Resident 2" }.Select(name => game.Stage.FindByName(name)!.Get<Figure>()!.Look).ToList();

        Assert.Equal([ResidentLook.For("Resident 1"), ResidentLook.For("Resident 2")], looks);
        Assert.NotEqual(looks[0], looks[1]);
    }
}
