using System.Numerics;
using System.Runtime.ExceptionServices;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Settings;
using Fernhollow.Platform.Timing;

namespace Fernhollow.Platform.Scene;

/// <summary>
/// A running scene: its object trees and the queries over them. The lifecycle of their
/// behaviours is kept apart, and the worlds built from the scene (walking, contacts) keep
/// themselves among its systems, which the frame loop steps.
/// </summary>
public sealed class Stage
{
    private readonly List<SceneObject> roots = [];
    private readonly Dictionary<string, SceneObject> actions = [];
    private readonly OfflineAnalytics offlineAnalytics;
    private readonly StageSettings settings;

    public Stage(string name, StageServices services, ISceneLoader? scenes = null)
    {
        Name = name;
        Services = services;
        Scenes = scenes ?? new NoSceneLoader(name);
        settings = new StageSettings(services.Settings);
        Routines = new RoutineRunner(services.Clock, Fault);
        offlineAnalytics = new OfflineAnalytics();
        Lifecycle = new Lifecycle(this);
        Systems = new StageSystems(this);
    }

    public string Name { get; }

    public StageServices Services { get; }

    public IFrameClock Clock => Services.Clock;

    /// <summary>The shared store; from <see cref="EndRequested"/> on, this stage's writes to it are dropped.</summary>
    public ISettingsStore Settings => settings;

    public IRandomSource Random => Services.Random;

    public InputState Input => Services.Input;

    public IDebugLog Log => Services.Log;

    public IDebugLines DebugLines => Services.DebugLines;

    /// <summary>The analytics client; a stage built without one gets a client that sends nothing.</summary>
    public IAnalyticsClient Analytics => Services.Analytics ?? offlineAnalytics;

    public RoutineRunner Routines { get; }

    public ISceneLoader Scenes { get; }

    /// <summary>The worlds built from the scene, one of each kind, made when first asked for.</summary>
    public StageSystems Systems { get; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>
    /// Moves on whenever an object is shown, hidden or destroyed, so that the worlds built from
    /// the scene notice a room opening without a hook on every behaviour.
    /// </summary>
    internal long ActivityVersion { get; private set; }

    /// <summary>
    /// Moves on whenever an object that asked to report its moves moved, so that a world that
    /// keeps where still things stand poses them again only then.
    /// </summary>
    internal long ReportedMoves { get; private set; }

    /// <summary>
    /// Moves on whenever an object of the stage is shown, hidden, put under another parent or
    /// destroyed, live or not, so that an object may keep whether it is active in the scene until then.
    /// </summary>
    internal long TreeVersion { get; private set; }

    /// <summary>True from <see cref="Start"/> until <see cref="Teardown"/>.</summary>
    public bool IsLive { get; private set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Behaviours that the pointer can press, in the order they were created.</summary>
    public IReadOnlyList<SceneBehaviour> PointerTargets => Lifecycle.PointerTargets;

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(name);
        if (parent is null)
        {
            Add(created);
        }
        else
        {
            parent.AddChild(created);
        }

        return created;
    }

    /// <summary>Adds a free object tree as a root of this stage.</summary>
    public void Add(SceneObject root)
    {
        if (root.Stage is not null || root.Parent is not null)
        {
            throw new InvalidOperationException($"'{root.Name}' already belongs to a scene.");
        }

        root.SetParentToStage(this);
    }

    /// <summary>Names a HUD control for scripted clicks (the command line's click actions).</summary>
    public void DeclareAction(string action, SceneObject control) => actions[action] = control;

    public SceneObject? FindAction(string action) => actions.GetValueOrDefault(action);

    /// <summary>The first object active in the scene with this name, depth first.</summary>
    public SceneObject? FindByName(string name) => Find(roots, name, static (o, n) => o.Name == n);

    /// <summary>The first object active in the scene with this tag, depth first.</summary>
    public SceneObject? FindByTag(string tag) => Find(roots, tag, static (o, t) => o.Tag == t);

    /// <summary>Objects in this stage, shown or hidden.</summary>
    public int CountObjects()
    {
        var count = 0;
        foreach (var root in roots)
        {
            count += CountTree(root);
        }

        return count;
    }

    /// <summary>
    /// Copies a template tree (a free tree or any object of a scene) and puts the copy at a world
    /// pose, under a parent or at the roots. Its creation steps run inside this call.
    /// </summary>
    public SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = TemplateCopy.Make(template);
        copy.LocalPosition = parent is null ? position : parent.InverseTransformPoint(position);
        copy.LocalRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
        if (parent is null)
        {
            copy.SetParentToStage(this);
        }
        else
        {
            copy.SetParentKeepingLocalPose(parent);
        }

        return copy;
    }

    /// <summary>Destroys an object and its children now: disable steps run and routines end.</summary>
    public void Destroy(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        Lifecycle.Destroy(target);
        ActivityVersion++;
    }

    /// <summary>Destroys an object at the end of the first frame after the delay has passed.</summary>
    public void Destroy(SceneObject target, float delaySeconds) => Lifecycle.DestroyLater(target, delaySeconds);

    /// <summary>Runs the creation steps of every active behaviour, then their first-active steps.</summary>
    public void Start()
    {
        if (IsLive)
        {
            throw new InvalidOperationException($"Stage '{Name}' has already started.");
        }

        IsLive = true;
        Lifecycle.Start(roots.ToArray());
    }

    /// <summary>
    /// The scene loader was asked to replace this stage at the end of the frame: from now on the
    /// stage may still run, but it changes the store no more.
    /// </summary>
    internal void EndRequested() => settings.Close();

    /// <summary>Ends the scene: disable steps of everything active run, every routine ends.</summary>
    public void Teardown()
    {
        if (!IsLive)
        {
            return;
        }

        foreach (var root in roots.ToArray())
        {
            Destroy(root);
        }

        Routines.StopAll();
        IsLive = false;
        Lifecycle.Sweep();
    }

    internal void Fault(Exception exception, SceneBehaviour behaviour)
    {
        if (Services.Strict)
        {
            ExceptionDispatchInfo.Throw(exception);
        }

        Log.Line($"{behaviour.GetType().Name} on '{behaviour.Owner.Name}' failed: {exception.GetType().Name}: {exception.Message}");
    }

    internal void OnAttached(SceneBehaviour behaviour)
    {
        if (IsLive)
        {
            Lifecycle.OnAttached(behaviour);
        }
    }

    internal void OnActivityChanged(SceneObject target, bool wasActive)
    {
        if (!IsLive)
        {
            return;
        }

        var isActive = target.ActiveInScene;
        if (isActive != wasActive)
        {
            ActivityVersion++;
            Lifecycle.OnActivityChanged(target, isActive);
        }
    }

    internal void TreeChanged() => TreeVersion++;

    internal void MovedReported() => ReportedMoves++;

    internal void AddRoot(SceneObject root) => roots.Add(root);

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    internal int RootIndexOf(SceneObject root) => roots.IndexOf(root);

    private static SceneObject? Find(IReadOnlyList<SceneObject> level, string value, Func<SceneObject, string, bool> match)
    {
        foreach (var candidate in level)
        {
            if (!candidate.ActiveInScene)
            {
                continue;
            }

            if (match(candidate, value))
            {
                return candidate;
            }

            var below = Find(candidate.Children, value, match);
            if (below is not null)
            {
                return below;
            }
        }

        return null;
    }

    private static int CountTree(SceneObject target)
    {
        var count = 1;
        foreach (var child in target.Children)
        {
            count += CountTree(child);
        }

        return count;
    }
}
