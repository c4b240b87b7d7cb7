/*
 * Measures the bytes the current thread allocates while per-frame work repeats, and demands
 * exactly zero. Prepare does the setup for a named piece of work and returns a delegate that runs
 * one frame of it; the theory warms that delegate, then measures it. The second test measures a
 * whole scene of walking residents in the same way, and also checks that enough happened while
 * measuring. Setup, warm-up and then measuring must keep that order, since first runs may
 * allocate.
 */
using System.Numerics;
using Fernhollow.Platform.Animation;
using Fernhollow.Platform.Effects;
using Fernhollow.Platform.Maths;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Tests.Support;
using Fernhollow.Platform.Tests.Ui;
using Fernhollow.Platform.Timing;
using Fernhollow.Platform.Ui;
using Fernhollow.Platform.Viewing;

namespace Fernhollow.Platform.Tests;

/// <summary>What runs every frame in steady play must not allocate.</summary>
[Collection(AloneCollection.Name)]
public sealed class SteadyPlayAllocationTests
{
    /// <summary>
    /// Each string must match a case in Prepare, which throws on an unknown one.
    /// </summary>
    [Theory]
    [InlineData("pointer dispatch with clicks")]
    [InlineData("nested layout")]
    [InlineData("view conversions and lookup")]
    [InlineData("counter label")]
    [InlineData("debug lines")]
    [InlineData("rotations and randomness")]
    [InlineData("routines started and ended")]
    [InlineData("routines started within a reservation")]
    [InlineData("a panel shown and hidden")]
    public void AllocatesNothingOnceWarm(string work)
    {
        var frame = Prepare(work);
        // Two warm-up frames, one even and one odd, so work that alternates by parity has gone
        // both ways before the 198 measured frames, 2 to 199.
        frame(0);
        frame(1);

        // The counter covers this thread alone; allocations made on another thread would not show
        // in the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 2; i < 200; i++)
        {
            frame(i);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void WalkingWithPathsContactsAnimationAndBurstsAllocatesNothingOnceWarm()
    {
        var errands = new List<Errand>();
        var game = new Harness(stage => ErrandsAcrossTwoRooms(stage, errands));
        // Twice as many frames as are measured, so that lists and pools can reach their working
        // size first.
        game.Frames(1200);
        // Summed before the first reading, because the LINQ calls may allocate themselves. For the
        // same reason the later sums wait until the second reading is taken.
        var (started, touches) = (errands.Sum(e => e.Started), errands.Sum(e => e.Touches));

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Thirty residents crowd one doorway, and how many errands they start in these ten seconds
        // turns on the least difference in how they part (one resident's start a millimetre off
        // moves it between twenty and thirty), so half as many as residents shows that paths were
        // planned while measuring.
        Assert.True(errands.Sum(e => e.Started) - started > errands.Count / 2, "too few paths were planned while measuring");
        Assert.True(errands.Sum(e => e.Touches) - touches > errands.Count, "too few contacts began while measuring");
    }

    /// <summary>Two rooms joined by a doorway, six lit pieces, and thirty residents going round them.</summary>
    private static void ErrandsAcrossTwoRooms(Stage stage, List<Errand> errands)
    {
        Home.Floor(stage, "west", 0f, 0f, 10f, 8f);
        Home.Floor(stage, "east", 10f, 0f, 20f, 8f);
        // The two wall pieces leave a doorway 1.5 wide, from z 3 to 4.5, as the only gap in the
        // wall at x 10.
        Home.Wall(stage, "wall south", new Vector2(10f, 0f), new Vector2(10f, 3f));
        Home.Wall(stage, "wall north", new Vector2(10f, 4.5f), new Vector2(10f, 8f));
        var stops = new Vector3[6];
        for (var i = 0; i < stops.Length; i++)
        {
            // x runs 2, 5.2, 8.4, 11.6, 14.8, 18, which puts three pieces on each side of the wall
            // at x 10, in turn near the south and the north edge.
            var piece = Home.Piece(stage, $"piece {i}", new Vector3(2f + (i * 3.2f), 0f, i % 2 == 0 ? 1.5f : 6.5f), new Vector3(1f, 1f, 1f), i * 15f);
            piece.AddChild("lamp").Add<Lamp>();
            piece.Add<Lamp>();
            stops[i] = piece.Position;
        }

        for (var i = 0; i < 30; i++)
        {
            // Two rows of fifteen, at z 3.2 and 4.8, with x from 1 to 17.8, so both rooms start
            // with residents.
            var agent = Home.Resident(stage, $"resident {i}", new Vector3(1f + (i % 15 * 1.2f), 0f, i < 15 ? 3.2f : 4.8f), logged: false);
            agent.Owner.Add<AnimationStates>().AddState("Walk", 1f).AddState("Use", 2f).AddFloat("Speed")
                .AddTransition(null, "Use", "Speed", above: true, 0.5f, 0.2f);
            agent.Owner.Add(new BurstEffect { Count = 8, Lifetime = 0.4f });
            // Each resident gets the same ring of stops begun at another place: i = 2 gives 2, 3,
            // 4, 5, 0, 1. Five residents share each beginning, and neighbours 2 and 3, like 5 and
            // 0, lie in different rooms, so the ring leads through the doorway.
            errands.Add(agent.Owner.Add(new Errand { Stops = [.. stops.Skip(i % 6), .. stops.Take(i % 6)] }));
        }
    }

    /// <summary>
    /// Whatever is built before a return is allocated once, ahead of measuring; only the body of
    /// the returned delegate is counted.
    /// </summary>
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
                    // The point repeats every three frames and the flag every two, so within six
                    // frames each point meets each flag value.
                    timeline.Frame(i % 3 == 2 ? new Vector2(700f, 10f) : over, i % 2 == 0);
                };
            case "nested layout":
                var rect = UiRectTests.Build(StageForTests.Create(), [RectPlan.At(1f, 0f, -20f, 20f, 200f, 100f), null, RectPlan.At(0.5f, 0.5f, 0f, 0f, 50f, 50f)]);
                return i => rect.Contains(new Vector2(i, i), new Vector2(800f, 600f));
            case "view conversions and lookup":
                var stage = StageForTests.Create();
                stage.CreateObject("view").Add<ViewCamera>().IsMain = true;
                stage.Start();
                // The camera is looked up twice in every frame on purpose, since the lookup is
                // part of the measured work.
                return i => stage.FindMainCamera()!.ScreenToWorld(new Vector2(stage.FindMainCamera()!.WorldToScreen(new Vector3(i, 0f, 0f)).X, 0f));
            case "counter label":
                var label = new UiText();
                return i =>
                {
                    // The number changes every frame, so the label cannot keep its last text;
                    // reading Chars counts any forming of text put off until then.
                    label.SetNumber(i, "$", " a day");
                    _ = label.Chars;
                };
            case "debug lines":
                var lines = new DebugLineCollector(64);
                return i =>
                {
                    lines.Add(Vector3.Zero, new Vector3(i, 0f, 0f), new Rgba(0, 255, 0));
                    // The clearing at frame 0 leaves frames 1 to 50 to add 50 lines before the
                    // next, so the count stays below the 64 given to the collector.
                    if (i % 50 == 0)
                    {
                        lines.Clear();
                    }
                };
            case "rotations and randomness":
                var random = new SeededRandom(5);
                var facing = Quaternion.Identity;
                return i =>
                {
                    // Each part is a whole number from -9 to 9, as the upper bound is exclusive.
                    // The fixed seed repeats the same directions in every run.
                    var target = Rotations.Facing(new Vector3(random.Next(-9, 10), random.Next(-9, 10), random.Next(-9, 10)));
                    facing = Rotations.Blend(Rotations.TurnToward(facing, target, 5f), target, Scalars.SmoothingFactor(0.016f, 4f));
                    _ = Rotations.ToEulerDegrees(Rotations.FromEulerDegrees(new Vector3(i, i, i)));
                };
            case "routines started and ended":
                return Errands(warm: true);
            case "routines started within a reservation":
                return Errands(warm: false);
            case "a panel shown and hidden":
                return ShownAndHidden();
            default:
                throw new ArgumentException($"No such work: {work}", nameof(work));
        }
    }

    /// <summary>
    /// Every frame starts one routine anew: one ends at its start, the others after one and two frames.
    /// The runner is warmed by running them, or has room reserved for them before the first.
    /// </summary>
    private static Action<int> Errands(bool warm)
    {
        Probe owner = null!;
        var game = new Harness(s => owner = s.CreateObject("owner").Add(new Probe()));
        // Made once and started again in turn, so that the routine objects themselves add nothing
        // to the count.
        var errands = new[] { new Countdown(), new Countdown(), new Countdown() };
        void Errand(int i)
        {
            var errand = errands[i % errands.Length];
            // Errand 2 answers true twice and then false, so it has ended before its next turn
            // three frames later.
            errand.Left = i % errands.Length;
            owner.StartRoutine(errand);
            game.Frame();
        }

        if (!warm)
        {
            // The caller's two warm-up frames start only errands 0 and 1. Errand 2 first starts at
            // frame 2, already measured, so the room for all three must be reserved here.
            game.Stage.Routines.Reserve(errands.Length);
            return Errand;
        }

        // Two full rounds, so each errand has also been started again after ending.
        for (var i = 0; i < errands.Length * 2; i++)
        {
            Errand(i);
        }

        return Errand;
    }

    /// <summary>A panel of a few nested widgets, one of an earlier creation order, shown one frame and hidden the next.</summary>
    private static Action<int> ShownAndHidden()
    {
        SceneObject panel = null!;
        var game = new Harness(stage =>
        {
            panel = stage.CreateObject("panel");
            panel.Add<Widget>();
            panel.AddChild("label").Add<Widget>();
            var row = panel.AddChild("row");
            row.Add<EarlyWidget>();
            row.AddChild("button").Add<Widget>();
        });
        return i =>
        {
            // Set before the frame is stepped, so the frame runs with the change. Frame 0 hides
            // the panel and frame 1 shows it, which warms both ways.
            panel.SetActive(i % 2 == 1);
            game.Frame();
        };
    }

    private class Widget : SceneBehaviour, IFrameStep
    {
        /// <summary>
        /// Empty, so that what is measured is the cost of showing, hiding and stepping, not of the
        /// widget's own work.
        /// </summary>
        public void OnFrame()
        {
        }
    }

    private sealed class EarlyWidget : Widget
    {
        protected internal override int CreationOrder => -1;
    }

    /// <summary>A routine object that can be started again once it has ended, as pooled routines are.</summary>
    private sealed class Countdown : IEnumerator<Wait>
    {
        public int Left { get; set; }

        public Wait Current => Wait.Frame;

        object System.Collections.IEnumerator.Current => Current;

        /// <summary>
        /// Left is how many more calls answer true. Once it has run out the answer stays false
        /// until Left is set again, which is all a restart needs.
        /// </summary>
        public bool MoveNext() => Left-- > 0;

        public void Reset()
        {
        }

        /// <summary>
        /// Releases nothing, so the object can be started again even after it has been disposed.
        /// </summary>
        public void Dispose()
        {
        }
    }
}
