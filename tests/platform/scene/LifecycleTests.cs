/*
 * Pins down when a stage runs the creation, first-active, frame and disable steps of its
 * behaviours, and what destroying, spawning and teardown do to them. Probes append "label:step" to
 * the shared timeline, which the tests compare with an exact sequence. The harness builds its
 * stage from the callback and has run the start steps by the time its constructor returns, so
 * several tests clear the timeline before the action they examine. xUnit makes a new instance for
 * each test, so each begins with an empty timeline.
 */
using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Tests.Support;

namespace Fernhollow.Platform.Tests.Scene;

public sealed class LifecycleTests
{
    private readonly List<string> timeline = [];

    private Probe Probe(SceneObject on, string label) => on.Add(new Probe { Label = label, Timeline = timeline });

    [Fact]
    public void AtStartEveryCreationStepRunsBeforeAnyFirstActiveStepAndDeclaredOrderComesFirst()
    {
        _ = new Harness(stage =>
        {
            var a = stage.CreateObject("a");
            Probe(a, "a");
            Probe(a.AddChild("a1"), "a1");
            Probe(stage.CreateObject("b"), "b");
            // Added last, yet expected first in both passes, because the order declared for its
            // type outranks the order of creation. The plain probes follow in tree order: a, its
            // child a1, then b.
            stage.CreateObject("early").Add(new EarlyProbe { Label = "early", Timeline = timeline });
        });

        Assert.Equal(["early:created", "a:created", "a1:created", "b:created", "early:first", "a:first", "a1:first", "b:first"], timeline);
    }

    [Fact]
    public void ShowingLaterCreatesInsideTheCallAndRunsFirstActiveBeforeTheNextFrame()
    {
        SceneObject hidden = null!;
        var game = new Harness(stage =>
        {
            hidden = stage.CreateObject("late");
            // Hidden before the probe is added, so the start and the first frame leave the
            // timeline empty.
            hidden.SetActive(false);
            var probe = Probe(hidden, "late");
            probe.LogFrames = true;
        });
        game.Frame();
        Assert.Empty(timeline);

        hidden.SetActive(true);
        // The creation step has run by the time SetActive returns, while the first-active step
        // waits for the next frame, where it comes before that frame's physics and frame steps.
        Assert.Equal(["late:created"], timeline);

        game.Frame();
        Assert.Equal(["late:created", "late:first", "late:physics", "late:frame"], timeline);
    }

    [Fact]
    public void HidingRunsTheDisableStepAndShowingAgainRunsNothing()
    {
        SceneObject parent = null!;
        var game = new Harness(stage =>
        {
            parent = stage.CreateObject("room");
            Probe(parent, "room");
            Probe(parent.AddChild("bed"), "bed");
            var hiddenChild = parent.AddChild("cupboard");
            // The cupboard is hidden by its own flag, so it is inactive before the room is hidden
            // and stays so after the room is shown. It therefore adds neither a disable step nor a
            // late creation step.
            hiddenChild.SetActive(false);
            Probe(hiddenChild, "cupboard");
        });
        timeline.Clear();

        parent.SetActive(false);
        Assert.Equal(["room:disabled", "bed:disabled"], timeline);

        parent.SetActive(true);
        // Frames are run so that a repeated first-active step, which would wait for a frame, would
        // have its chance to show.
        game.Frames(3);
        Assert.Equal(["room:disabled", "bed:disabled"], timeline);
    }

    [Fact]
    public void DestroyingRunsTheDisableStepOfTheTreeAndEndsItsFrames()
    {
        SceneObject target = null!;
        var game = new Harness(stage =>
        {
            target = stage.CreateObject("target");
            // With LogFrames on, a target that outlived the call would add physics and frame
            // entries during the two frames below.
            Probe(target, "target").LogFrames = true;
            Probe(target.AddChild("child"), "child");
        });
        timeline.Clear();

        game.Stage.Destroy(target);
        game.Frames(2);

        Assert.Equal(["target:disabled", "child:disabled"], timeline);
        Assert.True(target.IsDestroyed);
        Assert.Null(game.Stage.FindByName("target"));
    }

    [Fact]
    public void DelayedDestroyHappensAtTheEndOfTheFirstFrameAfterTheDelay()
    {
        SceneObject target = null!;
        var game = new Harness(stage => target = stage.CreateObject("effect"));

        game.Stage.Destroy(target, 0.5f);
        // At 0.01 s a frame this stops just short of the 0.5 s delay. The two frames after it
        // reach about 0.51 s, which leaves one frame of slack for rounding in the summed time.
        game.Run(0.49, 0.01f);
        Assert.False(target.IsDestroyed);
        game.Frames(2, 0.01f);
        Assert.True(target.IsDestroyed);
    }

    [Fact]
    public void ASpawnedCopyWithALifetimeRemovesItselfAndTheTemplateStays()
    {
        // Built with the constructor and not by a stage, so its own lifetime does not run down and
        // it is not counted among the stage's objects. The copy lives 0.3 s: it is still there at
        // 0.25 s and gone by 0.35 s.
        var template = new SceneObject("burst");
        template.Add(new Lifetime { Seconds = 0.3f });
        var game = new Harness(_ => { });

        var copy = game.Stage.Spawn(template, Vector3.Zero, Quaternion.Identity);
        game.Run(0.25);
        Assert.False(copy.IsDestroyed);
        game.Run(0.1);

        Assert.True(copy.IsDestroyed);
        Assert.Equal(0, game.Stage.CountObjects());
        Assert.False(template.IsDestroyed);
    }

    [Fact]
    public void ABehaviourWhoseObjectWasNeverActiveDoesNothing()
    {
        var game = new Harness(stage =>
        {
            var parent = stage.CreateObject("foundation");
            parent.SetActive(false);
            // The piece is not hidden itself; its hidden parent alone keeps it from being active
            // in the scene.
            Probe(parent.AddChild("piece"), "piece").LogFrames = true;
        });
        game.Frames(5);

        Assert.Empty(timeline);
    }

    [Fact]
    public void ACreationStepThatHidesALaterObjectKeepsItFromBeingCreated()
    {
        _ = new Harness(stage =>
        {
            var later = stage.CreateObject("later");
            Probe(later, "later");
            // The early probe's creation step comes before that of "later", although "later" was
            // made first. Whether an object is active must thus be checked when its turn comes; a
            // list settled beforehand would still create it.
            stage.CreateObject("rooms").Add(new EarlyProbe { Label = "rooms", Timeline = timeline, OnCreate = _ => later.SetActive(false) });
        });

        Assert.Equal(["rooms:created", "rooms:first"], timeline);
    }

    [Fact]
    public void SpawningCopiesTheTreeWithFieldValuesAndRedirectsInnerReferences()
    {
        var template = new SceneObject("resident") { Tag = "Resident" };
        var body = template.AddChild("body");
        var outside = new SceneObject("manager");
        // Body and Items point inside the template and Outside points out of it, so the copy must
        // redirect the first two and leave the third alone.
        var link = template.Add(new Linked { Label = "resident", Timeline = timeline, Body = body, Outside = outside, Count = 7, Items = [body] });
        var game = new Harness(_ => { });

        var copy = game.Stage.Spawn(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var copied = copy.Get<Linked>()!;
        // Spawn has run the creation step before it returns; the first-active step appears only
        // after the frame below.
        Assert.Equal(["resident:created"], copied.Timeline);
        game.Frame();

        Assert.NotSame(link, copied);
        Assert.NotEqual(link.InstanceId, copied.InstanceId);
        Assert.Same(copy.GetChild(0), copied.Body);
        Assert.Same(outside, copied.Outside);
        Assert.Equal(7, copied.Count);
        Assert.Same(copy.GetChild(0), Assert.Single(copied.Items));
        Assert.Equal("Resident", copy.Tag);
        Assert.Equal(new Vector3(1, 2, 3), copy.Position);
        Assert.Equal(["resident:created", "resident:first"], copied.Timeline);
        // The copy logs to a list of its own, so an empty shared timeline shows that no step of
        // the template's behaviour ran.
        Assert.Empty(timeline);
        Assert.Equal(LifecycleState.NotCreated, link.State);
    }

    [Fact]
    public void SpawningUnderAParentPlacesTheCopyAtTheWorldPose()
    {
        var game = new Harness(_ => { });
        var parent = game.Stage.CreateObject("room");
        parent.LocalPosition = new Vector3(10, 0, 0);
        // With the parent at x = 10 and turned a quarter about Y, the copy's local position must
        // come to about (-1, 1, -9) for its world position to be (1, 1, 1). Taking the given pose
        // as local would fail here.
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

        var copy = game.Stage.Spawn(new SceneObject("text"), new Vector3(1, 1, 1), Quaternion.Identity, parent);

        Assert.Same(parent, copy.Parent);
        // The pose has gone through the parent's rotation and back, so it is compared within a
        // tolerance.
        Assert.True(Vector3.Distance(new Vector3(1, 1, 1), copy.Position) < 1e-5f);
        Assert.True(Quaternion.Dot(Quaternion.Identity, copy.Rotation) > 0.99999f);
    }

    [Fact]
    public void InstanceIdsAreUniqueAndNeverZero()
    {
        // Behaviours and scene objects go into one list, so an id shared between the two kinds
        // fails as well.
        var ids = Enumerable.Range(0, 1000).Select(_ => new Probe().InstanceId).Concat(Enumerable.Range(0, 1000).Select(_ => new SceneObject("o").InstanceId)).ToList();

        Assert.DoesNotContain(0, ids);
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }

    [Fact]
    public void TeardownDisablesEverythingActiveAndEndsRoutines()
    {
        var game = new Harness(stage =>
        {
            var probe = Probe(stage.CreateObject("a"), "a");
            // The routine has no end of its own, so a live count of zero after the teardown means
            // the teardown stopped it.
            probe.OnFirst = p => p.StartRoutine(Forever());
        });
        timeline.Clear();

        game.Stage.Teardown();

        Assert.Equal(["a:disabled"], timeline);
        Assert.Equal(0, game.Stage.Routines.LiveCount);
    }

    private static IEnumerator<Fernhollow.Platform.Timing.Wait> Forever()
    {
        while (true)
        {
            yield return Fernhollow.Platform.Timing.Wait.Frame;
        }
    }

    private sealed class Linked : Probe
    {
        public SceneObject? Body;
        public SceneObject? Outside;
        public int Count;
        public List<SceneObject> Items = [];

        /// <summary>
        /// Fields arrive here holding the template's values, which is why Count needs no line.
        /// References need one: copy.Of gives the copied counterpart of an object inside the
        /// template and returns an object outside it as it is.
        /// </summary>
        protected internal override void OnCopied(TemplateCopy copy)
        {
            base.OnCopied(copy);
            Body = copy.Of(Body);
            Outside = copy.Of(Outside);
            Items = copy.ListOf(Items)!;
        }
    }
}
