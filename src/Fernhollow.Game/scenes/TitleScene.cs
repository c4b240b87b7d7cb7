using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;

namespace Fernhollow.Scenes;

/// <summary>Scene 0, the title. For now it holds only its name; the menu comes with the window.</summary>
public static class TitleScene
{
    public const string Name = "title";

    public static SceneDefinition Definition { get; } = new(Name, Build, []);

    private static void Build(Stage stage) => stage.CreateObject("Title");
}
