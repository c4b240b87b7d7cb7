using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Scenes;

/// <summary>
/// How to build one scene, and the names of the HUD actions it offers to scripted clicks, known
/// before it is built so that a bad name is refused before anything runs.
/// </summary>
public sealed record SceneDefinition(string Name, Action<Stage> Build, IReadOnlyList<string> Actions);
