using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Scenes;

/// <summary>Builds scenes from the catalog and swaps them; the running one is <see cref="Current"/>.</summary>
public sealed class SceneDirector : ISceneLoader
{
    private readonly SceneCatalog catalog;
    private readonly StageServices services;
    private Stage? current;
    private SceneDefinition? pending;

    public SceneDirector(SceneCatalog catalog, StageServices services)
    {
        this.catalog = catalog;
        this.services = services;
    }

    public Stage Current => current ?? throw new InvalidOperationException("No scene has been loaded.");

    public string ActiveSceneName => Current.Name;

    public string? PreviousSceneName { get; private set; }

    /// <summary>Raised after a new scene has started; the host uses it to find the new scene's camera and HUD.</summary>
    public event Action<Stage>? Started;

    public bool Exists(string name) => catalog.Find(name) is not null;

    public void Load(string name) => Replace(Resolve(name));

    public void LoadFirst() => Replace(catalog.First);

    /// <summary>Tears down the running scene, if any, and builds and starts the named one now.</summary>
    public Stage LoadNow(string name)
    {
        var definition = Resolve(name);
        pending = null;
        PreviousSceneName = current?.Name;
        current?.Teardown();
        services.Session.Paused = false;
        current = new Stage(definition.Name, services, this);
        definition.Build(current);
        current.Start();
        Started?.Invoke(current);
        return current;
    }

    /// <summary>Carries out a load that a behaviour asked for during this frame.</summary>
    internal void ApplyPendingLoad()
    {
        if (pending is { } definition)
        {
            LoadNow(definition.Name);
        }
    }

    /// <summary>The running scene is over once its replacement is asked for, though it finishes its frame.</summary>
    private void Replace(SceneDefinition next)
    {
        pending = next;
        current?.EndRequested();
    }

    private SceneDefinition Resolve(string name) =>
        catalog.Find(name) ?? throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));
}
