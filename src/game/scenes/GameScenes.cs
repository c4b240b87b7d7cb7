using Fernhollow.Platform.Scenes;

namespace Fernhollow.Scenes;

/// <summary>Every scene of the game, in index order; scene 0 is the title.</summary>
public static class GameScenes
{
    /// <summary>
    /// A control that asks for confirmation declares its confirming control under its own action
    /// name with this suffix, so that a scripted click on the action can click through the question.
    /// </summary>
    public const string ConfirmSuffix = ".confirm";

    public static SceneCatalog CreateCatalog() => new SceneCatalog()
        .Add(TitleScene.Definition)
        .Add(FacilityScene.Definition)
        .Add(ClassicScene.Definition)
        .Add(PrototypesScene.Definition);
}
