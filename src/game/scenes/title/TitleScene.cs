using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;

namespace Fernhollow.Scenes;

/// <summary>Scene 0: the game's name, a way into each game, the options, and a way out; the keys answer here too.</summary>
public static class TitleScene
{
    public const string Name = "title";

    public static SceneDefinition Definition { get; } = new(Name, Build, ["facility", "classic", "options", "quit"]);

    private static void Build(Stage stage)
    {
        var screen = Widgets.Canvas(stage, "Title", Widgets.DialogNeeds);
        Widgets.Text(screen, "Name", new Vector2(0.5f, 0.25f), Vector2.Zero, new Vector2(800, 90), "Fernhollow", 72f);
        Widgets.Text(screen, "Tagline", new Vector2(0.5f, 0.36f), Vector2.Zero, new Vector2(800, 40), "A care home that runs on kindness", 24f);
        Entry(stage, screen, "facility", "The care home", 0.52f);
        Entry(stage, screen, "classic", "The classic home", 0.64f);
        var keys = KeyControls.AddTo(screen, screen, [], answersEscape: true);
        var options = Widgets.Button(screen, "Options", new Vector2(0.5f, 0.76f), Vector2.Zero, new Vector2(320, 56), "Options", Palette.Sage, () => keys.OpenOptions());
        stage.DeclareAction("options", options.Owner);
        var quit = Widgets.Button(screen, "Quit", new Vector2(0.5f, 0.88f), Vector2.Zero, new Vector2(320, 56), "Quit", Palette.Rose, stage.Services.Session.RequestQuit);
        stage.DeclareAction("quit", quit.Owner);
    }

    // A game that this build lacks gets no button rather than one that leads nowhere.
    private static void Entry(Stage stage, SceneObject screen, string scene, string caption, float height)
    {
        var button = Widgets.Button(screen, caption, new Vector2(0.5f, height), Vector2.Zero, new Vector2(320, 56), caption, Palette.Honey, () => stage.Scenes.Load(scene));
        button.Owner.SetActive(stage.Scenes.Exists(scene));
        stage.DeclareAction(scene, button.Owner);
    }
}
