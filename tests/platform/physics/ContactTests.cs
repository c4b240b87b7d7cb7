/*
 * Checks when touches between bodies and volumes begin, go on and end, and that the distances they
 * rest on are right. The contact tests put a resident or two spheres on a stage, run frames and
 * read the ContactLog of each side, where an event names the other object. Standing builds the
 * pair most of them use, with a chosen gap. The last two tests need no stage: they call
 * ShapeDistance directly, once with gaps worked out by hand and once against dense sampling.
 */
using System.Numerics;
using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Tests.Support;

namespace Fernhollow.Platform.Tests.Physics;

public sealed class ContactTests
{
    /// <summary>A resident standing still beside a cupboard whose west face is at x = 2.</summary>
    private static (Harness Game, SceneObject Resident, SceneObject Cupboard) Standing(float gap)
    {
        SceneObject resident = null!;
        SceneObject cupboard = null!;
        var game = new Harness(stage =>
        {
            cupboard = Home.Piece(stage, "cupboard", new Vector3(2.5f, 0f, 0f), new Vector3(1f, 2f, 1f));
            cupboard.Add<ContactLog>();
            resident = stage.CreateObject("resident");
            // The resident's centre lies its radius of 0.3 and the gap west of the face; a
            // negative gap pushes it into the cupboard.
            resident.Position = new Vector3(2f - 0.3f - gap, 0f, 0f);
            // With its centre at half its height, the capsule stands on the ground, from y = 0 to
            // 1.8.
            resident.Add(new CapsuleVolume { Centre = new Vector3(0f, 0.9f, 0f), Radius = 0.3f, Height = 1.8f });
            resident.Add<MovingBody>();
            resident.Add<ContactLog>();
        });
        return (game, resident, cupboard);
    }

    /// <summary>
    /// The skin is 0.05 wide: the rows at 0.049 and 0.051 close in on it from both sides, and the
    /// row at -0.2 shows that an overlap counts as a touch too.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.049f, true)]
    [InlineData(0.051f, false)]
    [InlineData(-0.2f, true)]
    public void ABodyTouchesAVolumeWithinTheSkin(float gap, bool touches)
    {
        var (game, resident, cupboard) = Standing(gap);

        game.Frame(0.02f);

        Assert.Equal(touches ? ["begin:cupboard"] : [], resident.Get<ContactLog>()!.Events);
        Assert.Equal(touches ? ["begin:resident"] : [], cupboard.Get<ContactLog>()!.Events);
    }

    /// <summary>
    /// Of the first five steps, one begins the touch and four continue it, so the step that begins
    /// it isn't counted in Continues. The end is told once, though three steps follow the move.
    /// </summary>
    [Fact]
    public void ATouchBeginsOnceGoesOnEveryStepAndEndsWhenTheBodyMovesAway()
    {
        var (game, resident, _) = Standing(0f);
        var log = resident.Get<ContactLog>()!;

        game.Frames(5, 0.02f);
        resident.Translate(new Vector3(-1f, 0f, 0f));
        game.Frames(3, 0.02f);

        Assert.Equal(["begin:cupboard", "end:cupboard"], log.Events);
        Assert.Equal(4, log.Continues);
    }

    [Theory]
    [InlineData("cupboard hidden")]
    [InlineData("cupboard destroyed")]
    [InlineData("resident hidden")]
    [InlineData("resident destroyed")]
    public void HidingOrDestroyingEitherSideEndsTheTouchForTheOther(string change)
    {
        var (game, resident, cupboard) = Standing(0f);
        game.Frame(0.02f);
        // The side that goes may be the moving body or the still volume; the log is read on the
        // side that stays.
        var (gone, stays) = change.StartsWith("cupboard", StringComparison.Ordinal) ? (cupboard, resident) : (resident, cupboard);

        if (change.EndsWith("hidden", StringComparison.Ordinal))
        {
            gone.SetActive(false);
        }
        else
        {
            game.Stage.Destroy(gone);
        }

        game.Frames(2, 0.02f);

        // The end must still name the object that is gone, and be told once over the two steps.
        Assert.Equal([$"begin:{gone.Name}", $"end:{gone.Name}"], stays.Get<ContactLog>()!.Events);
        // The pair itself must be dropped as well, not only reported as ended.
        Assert.Equal(0, game.Stage.Contacts.Count);
    }

    /// <summary>
    /// Walls and furniture are posed once and again only when they change: each change here, made
    /// after the first touches were found, must be seen at the next step, whether it starts a touch
    /// (a gap of 0.5 closed) or ends one (a touch opened).
    /// </summary>
    [Theory]
    [InlineData("moved", true)]
    [InlineData("moved", false)]
    [InlineData("parent moved", true)]
    [InlineData("parent moved", false)]
    [InlineData("resized", true)]
    [InlineData("resized", false)]
    [InlineData("parent scaled", true)]
    [InlineData("parent scaled", false)]
    [InlineData("box moved on its object", true)]
    [InlineData("box moved on its object", false)]
    public void AStillVolumeThatChangesIsTouchedWhereItIsNow(string change, bool closes)
    {
        SceneObject resident = null!;
        SceneObject cupboard = null!;
        var game = new Harness(stage =>
        {
            // The cupboard's west face at x = 2 on a shelf at the origin, whose scale it takes.
            var shelf = stage.CreateObject("shelf");
            cupboard = Home.Piece(stage, "cupboard", new Vector3(2.5f, 0f, 0f), new Vector3(1f, 2f, 1f));
            cupboard.SetParent(shelf);
            resident = stage.CreateObject("resident");
            // To close, the resident starts 0.5 away, far outside the skin; to open, it starts
            // touching.
            resident.Position = new Vector3(2f - 0.3f - (closes ? 0.5f : 0f), 0f, 0f);
            resident.Add(new CapsuleVolume { Centre = new Vector3(0f, 0.9f, 0f), Radius = 0.3f, Height = 1.8f });
            resident.Add<MovingBody>();
            resident.Add<ContactLog>();
        });
        // These steps have the volumes posed and the first touches found, so the change below
        // meets a pose already taken.
        game.Frames(2, 0.02f);
        var box = cupboard.Get<BoxVolume>()!;

        // Each change moves the west face by 0.5: toward the resident to close the gap, else away.
        var by = closes ? -0.5f : 0.5f;
        switch (change)
        {
            case "moved":
                cupboard.Translate(new Vector3(by, 0f, 0f));
                break;
            case "parent moved":
                cupboard.Parent!.Translate(new Vector3(by, 0f, 0f));
                break;
            case "resized":
                // A box grows about its centre, so a face moves by half the change in size: adding
                // 1 to the width brings the west face from 2 to 1.5. In the opening case the width
                // shrinks to 0 and the face lies at 2.5.
                box.Size += new Vector3(-2f * by, 0f, 0f);
                break;
            // Closing scales by 0.75 and brings the face to 1.5; opening scales by 1.25 and brings
            // it to 2.5.
            case "parent scaled":
                // The face at x = 2 scaled about the shelf's origin lands at 2 × scale.
                cupboard.Parent!.LocalScale = new Vector3((2f + by) / 2f, 1f, 1f);
                break;
            default:
                box.Centre += new Vector3(by, 0f, 0f);
                break;
        }

        game.Frames(2, 0.02f);

        // In the opening case the begin dates from the steps before the change, and only the end
        // is new.
        Assert.Equal(closes ? ["begin:cupboard"] : ["begin:cupboard", "end:cupboard"], resident.Get<ContactLog>()!.Events);
    }

    /// <summary>
    /// The centres are 0.5 apart and the radii add up to 0.6, so the spheres overlap by 0.1. Both
    /// sides are moving bodies, yet the pair must not be told twice.
    /// </summary>
    [Fact]
    public void TwoBodiesThatTouchTellEachOtherOnce()
    {
        SceneObject first = null!;
        SceneObject second = null!;
        var game = new Harness(stage =>
        {
            first = Body(stage, "first", Vector3.Zero);
            second = Body(stage, "second", new Vector3(0.5f, 0f, 0f));
        });

        game.Frame(0.02f);

        Assert.Equal(["begin:second"], first.Get<ContactLog>()!.Events);
        Assert.Equal(["begin:first"], second.Get<ContactLog>()!.Events);

        static SceneObject Body(Stage stage, string name, Vector3 at)
        {
            var body = stage.CreateObject(name);
            body.Position = at;
            body.Add(new SphereVolume { Radius = 0.3f });
            body.Add<MovingBody>();
            body.Add<ContactLog>();
            return body;
        }
    }

    /// <summary>
    /// The box reaches 0.5 from the origin each way. Before a face the gap is 1.1 - 0.5 - 0.5 =
    /// 0.1. Off the edge, the centre is 0.5 away along both x and z, so it is 0.7071 - 0.5 =
    /// 0.2071. The capsules give 0.8 - 0.5 - 0.25 = 0.05, and one that runs into the box gives 0,
    /// not a negative depth.
    /// </summary>
    [Theory]
    [InlineData("sphere before a face", false, 0.5f, 1.1f, 0f, 0f, 0.1f)]
    [InlineData("sphere off an edge", false, 0.5f, 1f, 0f, 1f, 0.2071f)]
    [InlineData("capsule standing beside", false, 0.25f, 0.8f, 0f, 0f, 0.05f)]
    [InlineData("capsule lying across the top", true, 0.25f, 0f, 0.8f, 0f, 0.05f)]
    [InlineData("capsule lying through", true, 0.25f, 1.25f, 0f, 0f, 0f)]
    public void GapsBetweenRoundShapesAndABoxAreMeasuredSurfaceToSurface(string shape, bool lying, float radius, float x, float y, float z, float gap)
    {
        // A quarter turn maps this cube onto itself, so the numbers stay simple while the turned
        // box is still put to use.
        var box = WorldShape.Box(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), new Vector3(0.5f));
        var centre = new Vector3(x, y, z);
        var axis = lying ? Vector3.UnitX : Vector3.UnitY;
        // A round shape is a segment with a radius. Equal ends make a sphere; the capsule's ends
        // lie 1 to either side of its centre.
        var round = shape.StartsWith("sphere", StringComparison.Ordinal)
            ? WorldShape.Round(centre, centre, radius)
            : WorldShape.Round(centre - axis, centre + axis, radius);

        Assert.Equal(gap, ShapeDistance.Gap(round, box), 3);
    }

    /// <summary>
    /// The exact answer is compared with the least distance among 4001 points along the segment.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheGapFromASegmentToATurnedBoxIsTheLeastOverTheSegment(int seed)
    {
        var random = new Fernhollow.Platform.Services.SeededRandom(seed);
        for (var i = 0; i < 200; i++)
        {
            var turn = Quaternion.Normalize(new Quaternion(Next(random), Next(random), Next(random), Next(random) + 0.1f));
            var box = WorldShape.Box(new Vector3(Next(random), Next(random), Next(random)), turn, new Vector3(0.2f + (0.5f * MathF.Abs(Next(random))), 0.3f, 0.6f));
            var start = new Vector3(Next(random), Next(random), Next(random)) * 2f;
            var end = start + (new Vector3(Next(random), Next(random), Next(random)) * 2f);

            var sampled = float.MaxValue;
            for (var k = 0; k <= 4000; k++)
            {
                var point = Vector3.Lerp(start, end, k / 4000f);
                sampled = MathF.Min(sampled, Vector3.Distance(point, box.ClosestOnBox(point)));
            }

            var exact = ShapeDistance.SegmentToBox(start, end, box);
            // A sample can't lie nearer than the true least, so the exact value may exceed it only
            // by rounding. The segment is at most about 3.46 long, which puts some sample within
            // 0.00045 of the nearest point; the sampled value is too large by no more than that,
            // well inside 2e-3.
            Assert.InRange(exact, sampled - 2e-3f, sampled + 1e-4f);
        }

        // Gives a value from -1 to 1 in thousandths; the same seed brings back the same boxes and
        // segments.
        static float Next(Fernhollow.Platform.Services.SeededRandom random) => random.Next(-1000, 1001) / 1000f;
    }
}
