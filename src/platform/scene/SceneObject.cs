namespace Fernhollow.Platform.Scene;

/// <summary>
/// A node of the scene: name, tag, active flag, ordered children, a local pose, and the
/// behaviours attached to it. World pose is derived from the parents, so moving a parent moves
/// its children without bookkeeping by the caller.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<SceneBehaviour> behaviours = [];

    // Whether it is active in the scene, as of the stage's tree version: kept until something in
    // the stage is shown, hidden, moved to another parent or destroyed.
    private bool activeInScene;
    private long activeAsOf = -1;

    public SceneObject(string name)
    {
        Name = name;
        InstanceId = InstanceIds.Next();
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>Unique among live objects and never 0.</summary>
    public int InstanceId { get; }

    /// <summary>The object's own flag; it is active in the scene only if every parent is too.</summary>
    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInScene
    {
        get
        {
            var stage = Stage;
            if (stage is null)
            {
                return false;
            }

            if (activeAsOf != stage.TreeVersion)
            {
                activeInScene = ActiveSelf && !IsDestroyed && (Parent?.ActiveInScene ?? true);
                activeAsOf = stage.TreeVersion;
            }

            return activeInScene;
        }
    }

    public bool IsDestroyed { get; internal set; }

    public Stage? Stage { get; private set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public int ChildCount => children.Count;

    public IReadOnlyList<SceneBehaviour> Behaviours => behaviours;

    /// <summary>Position among the parent's children, or among the stage's roots.</summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? Stage?.RootIndexOf(this) ?? 0;

    public SceneObject GetChild(int index) => children[index];

    /// <summary>The first behaviour of kind <typeparamref name="T"/> on this object.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var behaviour in behaviours)
        {
            if (behaviour is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The behaviour of kind <typeparamref name="T"/> on this object, else on its first child.</summary>
    public T? GetHereOrOnFirstChild<T>()
        where T : class => Get<T>() ?? (children.Count > 0 ? children[0].Get<T>() : null);

    public T Add<T>()
        where T : SceneBehaviour, new() => Add(new T());

    /// <summary>Attaches a behaviour; in a running stage it is created at once if the object is active.</summary>
    public T Add<T>(T behaviour)
        where T : SceneBehaviour
    {
        behaviour.Attach(this);
        behaviours.Add(behaviour);
        Stage?.OnAttached(behaviour);
        return behaviour;
    }

    public SceneObject AddChild(string name) => AddChild(new SceneObject(name));

    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Shows or hides the object; see <see cref="SceneBehaviour"/> for the steps this runs.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
        {
            return;
        }

        var wasActive = ActiveInScene;
        ActiveSelf = active;
        Stage?.TreeChanged();
        Stage?.OnActivityChanged(this, wasActive);
    }

    /// <summary>
    /// Moves the object under another parent, or to the stage's roots with null, keeping its world
    /// pose. A free tree (a template) joins the stage of the parent it is put under.
    /// </summary>
    public void SetParent(SceneObject? parent)
    {
        var position = Position;
        var rotation = Rotation;
        var wasActive = ActiveInScene;
        var stage = Relink(parent);
        Position = position;
        Rotation = rotation;
        stage?.OnActivityChanged(this, wasActive);
    }

    internal void SetParentKeepingLocalPose(SceneObject parent)
    {
        var wasActive = ActiveInScene;
        Relink(parent)?.OnActivityChanged(this, wasActive);
    }

    internal void SetParentToStage(Stage stage)
    {
        stage.AddRoot(this);
        JoinStage(stage);
        stage.OnActivityChanged(this, wasActive: false);
    }

    private Stage? Relink(SceneObject? parent)
    {
        if (parent == this || (parent is not null && parent.IsBelow(this)))
        {
            throw new InvalidOperationException($"'{Name}' cannot become a child of itself or of its descendant '{parent?.Name}'.");
        }

        if (Stage is not null && parent is not null && parent.Stage != Stage)
        {
            throw new InvalidOperationException($"'{Name}' cannot move to '{parent.Name}', which is not in its stage.");
        }

        var stage = parent?.Stage ?? Stage;
        Detach();
        Parent = parent;
        stage?.TreeChanged();
        Moved();
        if (parent is null)
        {
            stage?.AddRoot(this);
        }
        else
        {
            parent.children.Add(this);
        }

        JoinStage(stage);
        return stage;
    }

    internal void JoinStage(Stage? stage)
    {
        stage?.TreeChanged();
        Stage = stage;
        foreach (var child in children)
        {
            child.JoinStage(stage);
        }
    }

    internal void Detach()
    {
        if (Parent is not null)
        {
            Parent.children.Remove(this);
            Parent = null;

            // A destroyed object stands at its own pose from now on, and its children with it.
            Moved();
        }
        else
        {
            Stage?.RemoveRoot(this);
        }
    }

    internal void InitialiseCopy(SceneObject original)
    {
        Tag = original.Tag;
        ActiveSelf = original.ActiveSelf;
        localPosition = original.localPosition;
        localRotation = original.localRotation;
        localScale = original.localScale;
    }

    internal void AttachCopy(SceneBehaviour behaviour) => behaviours.Add(behaviour);

    internal void AddCopiedChild(SceneObject child)
    {
        child.Parent = this;
        children.Add(child);
    }

    private bool IsBelow(SceneObject ancestor)
    {
        for (var node = Parent; node is not null; node = node.Parent)
        {
            if (node == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    public override string ToString() => Name;
}
