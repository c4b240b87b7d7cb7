using Fernhollow.Platform.Input;

namespace Fernhollow.Platform.Scene;

/// <summary>
/// The lifecycle of a stage's behaviours: creation, the first-active steps that are due, the
/// per-step lists and the destroys that wait for their time. Passes iterate over what existed
/// when they began; behaviours created during a pass join the next one, and destroyed ones are
/// swept out between passes.
/// </summary>
internal sealed class Lifecycle(Stage stage)
{
    private readonly List<SceneBehaviour> frameSteps = [];
    private readonly List<SceneBehaviour> physicsSteps = [];
    private readonly List<SceneBehaviour> pointerTargets = [];
    private readonly List<SceneBehaviour> pendingFirstActive = [];
    private readonly List<SceneBehaviour> firstActiveBatch = [];
    private readonly List<(SceneObject Target, double Due)> delayedDestroys = [];

    // Batches of a show or hide, kept for the next one: a step run inside one may show or hide
    // another object, so a batch is taken for each and given back when it is done.
    private readonly Stack<List<SceneBehaviour>> spareBatches = new();
    private bool anyDestroyed;

    /// <summary>Behaviours that the pointer can press, in the order they were created.</summary>
    public IReadOnlyList<SceneBehaviour> PointerTargets => pointerTargets;

    /// <summary>Runs the creation steps of every active behaviour of these trees, then their first-active steps.</summary>
    public void Start(SceneObject[] roots)
    {
        var batch = new List<SceneBehaviour>();
        foreach (var root in roots)
        {
            CollectActive(root, batch);
        }

        CreateAll(batch);
        RunFirstActiveSteps();
    }

    /// <summary>Ends the behaviours of an object and of its children: disable steps run and routines end.</summary>
    public void Destroy(SceneObject target)
    {
        if (target.ActiveInScene)
        {
            Deactivate(target);
        }

        target.Detach();
        MarkDestroyed(target);
        anyDestroyed = true;
    }

    public void DestroyLater(SceneObject target, float delaySeconds) =>
        delayedDestroys.Add((target, stage.Clock.Time + delaySeconds));

    public void RunFirstActiveSteps()
    {
        while (pendingFirstActive.Count > 0)
        {
            firstActiveBatch.AddRange(pendingFirstActive);
            pendingFirstActive.Clear();
            foreach (var behaviour in firstActiveBatch)
            {
                behaviour.FirstActiveQueued = false;
                if (behaviour.State == LifecycleState.Created && behaviour.Owner.ActiveInScene)
                {
                    behaviour.State = LifecycleState.Running;
                    Run(behaviour, static b => b.OnFirstActive());
                }
            }

            firstActiveBatch.Clear();
        }
    }

    public void RunPhysicsSteps()
    {
        var count = physicsSteps.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = physicsSteps[i];
            if (behaviour.IsRunning)
            {
                Run(behaviour, static b => ((IPhysicsStep)b).OnPhysicsStep());
            }
        }

        Sweep();
    }

    public void RunFrameSteps()
    {
        var count = frameSteps.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = frameSteps[i];
            if (behaviour.IsRunning)
            {
                Run(behaviour, static b => ((IFrameStep)b).OnFrame());
            }
        }

        Sweep();
    }

    public void RunRoutines()
    {
        stage.Routines.ResumeDue();
        Sweep();
    }

    public void RunDelayedDestroys()
    {
        if (delayedDestroys.Count == 0)
        {
            return;
        }

        var now = stage.Clock.Time;
        for (var i = 0; i < delayedDestroys.Count; i++)
        {
            if (delayedDestroys[i].Due <= now)
            {
                stage.Destroy(delayedDestroys[i].Target);
            }
        }

        delayedDestroys.RemoveAll(d => d.Target.IsDestroyed);
        Sweep();
    }

    public void OnAttached(SceneBehaviour behaviour)
    {
        if (behaviour.Owner.ActiveInScene)
        {
            Create(behaviour);
        }
    }

    public void OnActivityChanged(SceneObject target, bool isActive)
    {
        if (isActive)
        {
            var batch = TakeBatch();
            CollectActive(target, batch);
            CreateAll(batch);
            GiveBack(batch);
        }
        else
        {
            Deactivate(target);
        }
    }

    public void Sweep()
    {
        if (!anyDestroyed)
        {
            return;
        }

        anyDestroyed = false;
        frameSteps.RemoveAll(static b => b.State == LifecycleState.Destroyed);
        physicsSteps.RemoveAll(static b => b.State == LifecycleState.Destroyed);
        pointerTargets.RemoveAll(static b => b.State == LifecycleState.Destroyed);
    }

    private void CreateAll(List<SceneBehaviour> batch)
    {
        CreationOrder.Sort(batch);
        foreach (var behaviour in batch)
        {
            if (behaviour.State == LifecycleState.NotCreated && behaviour.Owner.ActiveInScene)
            {
                Create(behaviour);
            }
            else if (behaviour.State == LifecycleState.Created)
            {
                QueueFirstActive(behaviour);
            }
        }
    }

    private void Create(SceneBehaviour behaviour)
    {
        behaviour.State = LifecycleState.Created;
        if (behaviour is IFrameStep)
        {
            frameSteps.Add(behaviour);
        }

        if (behaviour is IPhysicsStep)
        {
            physicsSteps.Add(behaviour);
        }

        if (behaviour is IPointerTarget)
        {
            pointerTargets.Add(behaviour);
        }

        Run(behaviour, static b => b.OnCreated());
        QueueFirstActive(behaviour);
    }

    private void QueueFirstActive(SceneBehaviour behaviour)
    {
        if (!behaviour.FirstActiveQueued && behaviour.State == LifecycleState.Created)
        {
            behaviour.FirstActiveQueued = true;
            pendingFirstActive.Add(behaviour);
        }
    }

    private void Deactivate(SceneObject target)
    {
        // The target's own flag may already be off (it is being hidden); its shown descendants go with it.
        var batch = TakeBatch();
        batch.AddRange(target.Behaviours);
        CollectChildren(target, batch);
        foreach (var behaviour in batch)
        {
            if (behaviour.State is LifecycleState.Created or LifecycleState.Running)
            {
                stage.Routines.StopAllOf(behaviour);
                Run(behaviour, static b => b.OnDisabled());
            }
        }

        GiveBack(batch);
    }

    private List<SceneBehaviour> TakeBatch() => spareBatches.TryPop(out var batch) ? batch : [];

    private void GiveBack(List<SceneBehaviour> batch)
    {
        batch.Clear();
        spareBatches.Push(batch);
    }

    private void Run(SceneBehaviour behaviour, Action<SceneBehaviour> step)
    {
        try
        {
            step(behaviour);
        }
        catch (Exception exception)
        {
            stage.Fault(exception, behaviour);
        }
    }

    private void MarkDestroyed(SceneObject target)
    {
        target.IsDestroyed = true;
        stage.TreeChanged();
        foreach (var behaviour in target.Behaviours)
        {
            stage.Routines.StopAllOf(behaviour);
            behaviour.State = LifecycleState.Destroyed;
        }

        foreach (var child in target.Children)
        {
            MarkDestroyed(child);
        }
    }

    /// <summary>Behaviours of the object and of its descendants that are shown, depth first.</summary>
    private static void CollectActive(SceneObject target, List<SceneBehaviour> into)
    {
        if (!target.ActiveSelf || target.IsDestroyed)
        {
            return;
        }

        into.AddRange(target.Behaviours);
        CollectChildren(target, into);
    }

    // By index: the children are read through an interface, whose enumerator would be allocated.
    private static void CollectChildren(SceneObject target, List<SceneBehaviour> into)
    {
        var children = target.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectActive(children[i], into);
        }
    }
}
