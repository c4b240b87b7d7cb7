namespace Fernhollow.Platform.Scenes;

/// <summary>The loader of a stage built on its own (tests, tools): it cannot change scenes.</summary>
internal sealed class NoSceneLoader(string stageName) : ISceneLoader
{
    public string ActiveSceneName => stageName;

    public string? PreviousSceneName => null;

    public bool Exists(string name) => name == stageName;

    public void Load(string name) => throw new InvalidOperationException($"Stage '{ActiveSceneName}' has no scene director to load '{name}'.");

    public void LoadFirst() => Load("the first scene");
}
