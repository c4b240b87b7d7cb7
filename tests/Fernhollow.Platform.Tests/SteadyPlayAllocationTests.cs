/*
 * Measures the managed memory that single pieces of per-frame work allocate. Prepare does the
 * set-up for a named kind of work and returns a delegate that runs one frame of it; the test warms
 * that delegate up and then requires the thread's allocation count to stay the same over many more
 * frames. Whatever a case needs must be created before its delegate is returned, or it would be
 * counted.
 */
using System.Numerics;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Tests.Support;
using Fernhollow.Platform.Tests.Ui;
using Fernhollow.Platform.Ui;
using Fernhollow.Platform.Viewing;

namespace Fernhollow.Platform.Tests;

/// <summary>What runs every frame in steady play must not allocate.</summary>
public sealed class SteadyPlayAllocationTests
{
    [Theory]
    [InlineData("pointer dispatch with clicks")]
    [InlineData("nested layout")]
    [InlineData("view conversions and lookup")]
    [InlineData("counter label")]
    [InlineData("debug lines")]
    [InlineData("rotations and randomness")]
    public void AllocatesNothingOnceWarm(string work)
    {
        var frame = Prepare(work);
        // Two frames run unmeasured, so that one-time costs such as first-use compilation and
        // initial buffers stay out of the count.
        frame(0);
        frame(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Frame numbers go on from the warm-up, 2 to 199, which makes 198 measured frames.
        for (var i = 2; i < 200; i++)
        {
            frame(i);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static Action<int> Prepare(string work)
    {
        switch (work)
        {
            case "pointer dispatch with clicks":
                var timeline = new PointerTimeline(overlapping: true, layerA: 1);
                var over = timeline.PointOf("A");
                return i =>
                {
                    // The record of clicks is emptied so that its own growth is not counted.
                    timeline.Clicks.Clear();
                    // The pattern repeats every six frames. Frames 0 and 1 press and release over
                    // A, a full click; frame 2 presses away from it and 3 releases over it; frame
                    // 4 presses over it and 5 releases away.
                    timeline.Frame(i % 3 == 2 ? new Vector2(700f, 10f) : over, i % 2 == 0);
                };
            case "nested layout":
                var rect = UiRectTests.Build(StageForTests.Create(), [RectPlan.At(1f, 0f, -20f, 20f, 200f, 100f), null, RectPlan.At(0.5f, 0.5f, 0f, 0f, 50f, 50f)]);
                return i => rect.Contains(new Vector2(i, i), new Vector2(800f, 600f));
            case "view conversions and lookup":
                var stage = StageForTests.Create();
                stage.CreateObject("view").Add<ViewCamera>().IsMain = true;
                stage.Start();
                // Converts a point to the screen and back, finding the main camera anew for each
                // half so that the lookup is measured too.
                return i => stage.FindMainCamera()!.ScreenToWorld(new Vector2(stage.FindMainCamera()!.WorldToScreen(new Vector3(i, 0f, 0f)).X, 0f));
            case "counter label":
                var label = new UiText();
                return i =>
                {
                    // The number differs each frame, so the label cannot pass by keeping its old
                    // text.
                    label.SetNumber(i, "$", " a day");
                    _ = label.Chars;
                };
            case "debug lines":
                var lines = new DebugLineCollector(64);
                return i =>
                {
                    lines.Add(Vector3.Zero, new Vector3(i, 0f, 0f), new Rgba(0, 255, 0));
                    // Clearing at every fiftieth frame keeps at most 50 lines in a collector made
                    // for 64, so it need not grow.
                    if (i % 50 == 0)
                    {
                        lines.Clear();
                    }
                };
            case "rotations and randomness":
                // A fixed seed gives the same turns on every run.
                var random = new SeededRandom(5);
                var facing = Quaternion.Identity;
                return i =>
                {
                    var target = Rotations.Facing(new Vector3(random.Next(-9, 10), random.Next(-9, 10), random.Next(-9, 10)));
                    facing = Rotations.Blend(Rotations.TurnToward(facing, target, 5f), target, Scalars.SmoothingFactor(0.016f, 4f));
                    _ = Rotations.ToEulerDegrees(Rotations.FromEulerDegrees(new Vector3(i, i, i)));
                };
            // A misspelt name in the test data fails here instead of measuring nothing.
            default:
                throw new ArgumentException($"No such work: {work}", nameof(work));
        }
    }
}
