/*
 * Checks how ResidentBody.Poses mixes fades that involve sleep, first on hand-made layer poses and
 * then on residents living in a full home of either kind. The played test works out each frame how
 * much of a figure is drawn lying, and wherever that is above zero it holds the resident to the
 * nearest bed's position and direction.
 */
using System.Numerics;
using Fernhollow.Game.Tests.Residents;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Scene;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Presentation;

/// <summary>A resident is drawn lying only in a bed, along it: never half lying in the air as it gets in or out.</summary>
public sealed class SleepersTests
{
    /// <summary>
    /// Each row gives the state left, the state headed for, the blend so far, then the expected
    /// main pose and blend. Walk to Sleep at 0.2 already shows 1, while Walk to Look at 0.3 keeps
    /// 0.3. Sleep to Sleep never leaves the bed, so it blends as usual.
    /// </summary>
    public static TheoryData<string, string, float, BodyPose, float> Fades => new()
    {
        // Into and out of bed the pose it heads for shows whole; other fades blend.
        { AnimationNames.Walk, AnimationNames.Sleep, 0.2f, BodyPose.Sleep, 1f },
        { AnimationNames.Sleep, AnimationNames.Walk, 0.1f, BodyPose.Walk, 1f },
        { AnimationNames.Sleep, AnimationNames.Look, 0.6f, BodyPose.Look, 1f },
        { AnimationNames.Walk, AnimationNames.Look, 0.3f, BodyPose.Walk, 0.3f },
        { AnimationNames.Sleep, AnimationNames.Sleep, 0.4f, BodyPose.Sleep, 0.4f },
    };

    [Theory]
    [MemberData(nameof(Fades))]
    public void AFadeIntoOrOutOfBedShowsThePoseItHeadsForWhole(string from, string to, float blend, BodyPose main, float shown)
    {
        var mix = ResidentBody.Poses.Of(new LayerPose(AnimationStates.BaseLayer, from, 0f, to, 0f, blend, 5f, 0.1f));

        Assert.Equal((main, shown), (mix.Main, mix.Blend));
    }

    [Theory]
    [InlineData("facility")]
    [InlineData("classic")]
    public void AResidentIsDrawnLyingOnlyInABedAlongIt(string kind)
    {
        var (game, residents) = FullHomes.Full(kind, 1);
        var beds = game.Shown<PieceUse>().Select(p => p.Owner).Where(o => o.Tag is FurnitureTags.Bed or GrandMan.BedTag).ToList();
        var slept = new HashSet<SceneObject>();
        Assert.Equal(2, beds.Count);

        // Runs the full time even after both beds have been used, so that later climbs in and out
        // are checked as well.
        while (game.Clock.Time < 400)
        {
            game.Frame();
            foreach (var resident in residents)
            {
                var mix = resident.Get<Figure>()!.Poses.Of(resident.GetChild(0).Get<AnimationStates>()!.GetPose());
                // Blend is the share of the next pose and the rest belongs to the current one.
                // Sleep to Sleep at 0.4 therefore adds 0.6 and 0.4 to a full 1.
                var lying = (mix.Current == BodyPose.Sleep ? 1f - mix.Blend : 0f) + (mix.Next == BodyPose.Sleep ? mix.Blend : 0f);
                if (lying <= 0f)
                {
                    continue;
                }

                var bed = beds.MinBy(b => Vector3.Distance(b.Position, resident.Position))!;
                var at = $"{resident.Name} at {resident.Position}, {game.Clock.Time:0.00} s";
                Assert.True(Vector3.Distance(bed.Position, resident.Position) < 0.01f, $"{at}, lying {lying:0.00}, is off the bed at {bed.Position}");
                // The absolute value lets the head lie at either end; 0.99 allows about 8 degrees
                // off the bed's Right axis.
                Assert.True(MathF.Abs(Vector3.Dot(resident.Forward, bed.Right)) > 0.99f, $"{at} lies across the bed");
                slept.Add(bed);
            }
        }

        // Without this the test would pass if nobody ever went to bed.
        Assert.Equal(beds.Count, slept.Count);
    }
}
