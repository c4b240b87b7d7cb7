namespace Fernhollow.Platform.Scenes;

/// <summary>
/// Scene loading as behaviours see it. A load is carried out at the end of the current frame, so
/// the step that asked for it finishes on the scene it started on.
/// </summary>
public interface ISceneLoader
{
    string ActiveSceneName { get; }

    /// <summary>The scene that ran before this one; null for the first of the run.</summary>
    string? PreviousSceneName { get; }

    /// <summary>Whether this build holds a scene of that name.</summary>
    bool Exists(string name);

    void Load(string name);

    void LoadFirst();
}
