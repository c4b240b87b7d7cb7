using Fernhollow.Platform.Scenes;

namespace Fernhollow.Scenes;

/// <summary>Every scene of the game, in index order; scene 0 is the title.</summary>
public static class GameScenes
{
    public static SceneCatalog CreateCatalog() => new SceneCatalog()
        .Add(TitleScene.Definition);
}
