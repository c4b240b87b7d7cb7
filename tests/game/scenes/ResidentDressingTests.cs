/*
 * Checks, in a facility started with everything bought, that residents and the furniture they open
 * are wired for use. One test compares each resident's parts with one another and puts its body
 * through the needed animation states; the other drives wardrobe and fridge doors directly and
 * reads their poses as game time advances. Each test builds its own game, so poses forced in one
 * can't reach the other.
 */
using Fernhollow.Game.Tests.Support;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Navigation;
using Fernhollow.Platform.Physics;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Scenes;

/// <summary>What the facility scene gives residents and the furniture whose doors they open.</summary>
public sealed class ResidentDressingTests
{
    private static readonly string[] BodyStates =
        [AnimationNames.Walk, AnimationNames.Look, AnimationNames.Sleep, AnimationNames.Open, AnimationNames.Drink, AnimationNames.Tv, AnimationNames.Pc, AnimationNames.Dancing];

    [Fact]
    public void EveryResidentHasAnAgentABodyAsWideAsItThatTouchesAndABodyPlayingEveryStateItNeeds()
    {
        var game = GameHarness.Facility(saved: GameHarness.Everything(HomePlan.Default));
        var residents = game.Shown<Character>().ToList();

        // The planned head count also keeps the loop below from passing over an empty list.
        Assert.Equal(HomePlan.Default.Rooms.Sum(r => r.Residents.Count), residents.Count);
        foreach (var resident in residents)
        {
            var owner = resident.Owner;
            var agent = owner.Get<WalkingAgent>()!;
            Assert.NotNull(owner.Get<MovingBody>());
            Assert.Equal(agent.Radius, owner.Get<CapsuleVolume>()!.Radius);
            Assert.Equal("Body", owner.GetChild(0).Name);
            var body = owner.GetChild(0).Get<AnimationStates>()!;
            // During a fade the state being entered is Next, and with no fade it is Current, so
            // either way this reads where the body is heading.
            Assert.Equal(AnimationNames.Walk, body.GetPose().Next ?? body.GetPose().Current);
            foreach (var state in BodyStates)
            {
                // A fade of zero length takes effect at once, so the pose can be read without
                // running a frame.
                body.FadeTo(state, 0f);
                Assert.Equal(state, body.GetPose().Current);
            }
        }
    }

    [Fact]
    public void AWardrobesBoolOpensAndShutsItsDoorsAndAFridgesDoorSwingsOnceOverFourSeconds()
    {
        var game = GameHarness.Facility(saved: GameHarness.Everything(HomePlan.Default));
        var pieces = game.Shown<Room>().SelectMany(r => r.interactivesParent.Children).ToList();
        var wardrobes = pieces.Where(p => p.Tag == FurnitureTags.Wardrobe).Select(p => p.Get<AnimationStates>()!).ToList();
        var fridges = pieces.Where(p => p.Tag == FurnitureTags.Fridge).Select(p => p.Get<AnimationStates>()!).ToList();
        // Assert.All passes on an empty list, so both kinds must be present for the later checks
        // to mean anything.
        Assert.NotEmpty(wardrobes);
        Assert.NotEmpty(fridges);

        wardrobes.ForEach(w => w.SetBool(AnimationNames.OpenWardrobe, true));
        fridges.ForEach(f => f.FadeTo(AnimationNames.FridgeOpen, 0f));
        game.Frames(30);
        Assert.All(wardrobes, w => Assert.Equal(AnimationNames.Open, w.GetPose().Current));
        // At 50 frames a second, 30 frames are 0.6 s, and 0.6 of a 4 s swing is 0.15 of its
        // length.
        Assert.All(fridges, f => Assert.InRange(f.GetPose().CurrentTime, 0.1f, 0.2f));
        wardrobes.ForEach(w => w.SetBool(AnimationNames.OpenWardrobe, false));
        game.Run(4);

        Assert.All(wardrobes, w => Assert.Equal(PieceAnimations.Closed, w.GetPose().Current));
        // By now 4.6 s have run, past the swing's end, so a time of exactly 1 shows that it holds
        // there and doesn't loop.
        Assert.All(fridges, f => Assert.Equal((AnimationNames.FridgeOpen, 1f), (f.GetPose().Current, f.GetPose().CurrentTime)));
    }
}
