namespace Fernhollow.Platform.Scenes;

/// <summary>The scenes of the game by name and by index; index 0 is the first scene.</summary>
public sealed class SceneCatalog
{
    private readonly List<SceneDefinition> scenes = [];

    public IReadOnlyList<SceneDefinition> Scenes => scenes;

    public SceneDefinition First => scenes.Count > 0 ? scenes[0] : throw new InvalidOperationException("No scene is registered.");

    public SceneCatalog Add(SceneDefinition scene)
    {
        if (Find(scene.Name) is not null)
        {
            throw new ArgumentException($"A scene named '{scene.Name}' is already registered.", nameof(scene));
        }

        scenes.Add(scene);
        return this;
    }

    public SceneDefinition? Find(string name) => scenes.Find(s => s.Name == name);
}
