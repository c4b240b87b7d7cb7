using Fernhollow.Platform.Timing;

namespace Fernhollow.Platform.Scene;

/// <summary>
/// Code attached to a scene object. The stage calls its steps in this order, once each:
/// <list type="number">
/// <item><see cref="OnCreated"/>: the first time its object is active in a running stage. At
/// stage start every active behaviour is created (ordered by <see cref="CreationOrder"/>)
/// before any first-active step; later, inside the call that shows, spawns or attaches it.</item>
/// <item><see cref="OnFirstActive"/>: after every creation of that batch, before its next frame.</item>
/// <item>Each frame and physics step while its object is active, if it implements
/// <see cref="IFrameStep"/> or <see cref="IPhysicsStep"/>; click and contact handlers between frames.</item>
/// <item><see cref="OnDisabled"/>: each time its object stops being active in the scene, by hiding
/// or destruction. Its routines end at the same moment. Showing it again calls nothing.</item>
/// </list>
/// A behaviour whose object was never active does nothing at all.
/// </summary>
public abstract class SceneBehaviour
{
    private SceneObject? owner;

    protected SceneBehaviour()
    {
        InstanceId = InstanceIds.Next();
    }

    /// <summary>Unique among live objects and never 0.</summary>
    public int InstanceId { get; private set; }

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public LifecycleState State { get; internal set; }

    internal bool FirstActiveQueued { get; set; }

    /// <summary>
    /// Orders creation steps across kinds of behaviour: lower runs first, 0 by default. Behaviours
    /// of the same order keep the scene's own order (depth first, as authored).
    /// </summary>
    protected internal virtual int CreationOrder => 0;

    public Stage Stage => Owner.Stage ?? throw new InvalidOperationException($"{GetType().Name} on '{Owner.Name}' is not in a stage.");

    /// <summary>True while it takes part in frames: first-active step done and its object active.</summary>
    public bool IsRunning => State == LifecycleState.Running && Owner.ActiveInScene;

    public IFrameClock Clock => Stage.Clock;

    internal void Attach(SceneObject target) => owner = target;

    internal SceneBehaviour CopyFor(SceneObject target)
    {
        var copy = (SceneBehaviour)MemberwiseClone();
        copy.owner = target;
        copy.InstanceId = InstanceIds.Next();
        copy.State = LifecycleState.NotCreated;
        copy.FirstActiveQueued = false;
        return copy;
    }

    /// <summary>Starts a routine owned by this behaviour; it runs at once up to its first wait.</summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait> routine) => Stage.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle handle) => Stage.Routines.Stop(handle);

    protected internal virtual void OnCreated()
    {
    }

    protected internal virtual void OnFirstActive()
    {
    }

    protected internal virtual void OnDisabled()
    {
    }

    /// <summary>
    /// Called on a fresh copy made from a template, once the whole tree is copied. The copy starts
    /// with the template's field values; a behaviour that may be copied redirects here what it holds
    /// of the template (<see cref="TemplateCopy.Of{T}"/>) and takes lists and arrays of its own, so
    /// that copies share no state.
    /// </summary>
    protected internal virtual void OnCopied(TemplateCopy copy)
    {
    }
}
