using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;

namespace Fernhollow.Scenes;

/// <summary>Scene 0: the game's name, a way into each game, the options, and a way out, on a card over a living part of the home; the keys answer here too.</summary>
public static class TitleScene
{
    public const string Name = "title";

    /// <summary>The question Esc asks on the title before the game ends.</summary>
    public const string QuitQuestionName = "QuitQuestion";

    // Above the title's card, below the options.
    private const int QuestionLayer = 20;

    private static readonly Vector2 CardSize = new(480f, 544f);
    private static readonly Vector2 Top = new(0.5f, 0f);

    public static SceneDefinition Definition { get; } = new(Name, Build, ["facility", "classic", "options", "quit"]);

    private static void Build(Stage stage)
    {
        TitleHome.Build(stage);
        var screen = Widgets.Canvas(stage, "Title", Widgets.DialogNeeds);

        // One card in the middle holds the whole menu, so it keeps together at every window size.
        var card = Widgets.Panel(screen, "Card", new Vector2(0.5f), Vector2.Zero, CardSize, Palette.Paper);
        card.Get<Platform.Ui.UiPanel>()!.Roundness = 0.12f;
        Widgets.Text(card, "Name", Top, new Vector2(0f, 28f), new Vector2(440, 90), "Fernhollow", 72f);
        Widgets.Text(card, "Tagline", Top, new Vector2(0f, 116f), new Vector2(440, 40), "A care home that runs on kindness", 22f);
        var keys = KeyControls.AddTo(screen, screen, [], answersEscape: true);
        foreach (var (scene, caption, top) in new[] { ("facility", "The care home", 196f), ("classic", "The classic home", 284f) })
        {
            var entry = Entry(stage, card, scene, caption, top);

            // Back from a game, the keys start on that game.
            if (stage.Scenes.PreviousSceneName == scene)
            {
                keys.StartOn(entry);
            }
        }

        // One stray Esc should not end the session: it asks, and starts on "Stay".
        DialogChoice[] answers = [new("QuitYes", "Quit", Palette.Rose, stage.Services.Session.RequestQuit), new("QuitStay", "Stay", Palette.Honey)];
        keys.quitQuestion = ModalDialog.Build(screen, QuitQuestionName, QuestionLayer, new DialogPlan("Quit Fernhollow?", [], answers, Focus: "QuitStay")).Dialog;
        var options = Widgets.Button(card, "Options", Top, new Vector2(0f, 372f), new Vector2(320, 56), "Options", Palette.Sage, () => keys.OpenOptions());
        stage.DeclareAction("options", options.Owner);
        var quit = Widgets.Button(card, "Quit", Top, new Vector2(0f, 460f), new Vector2(320, 56), "Quit", Palette.Rose, stage.Services.Session.RequestQuit);
        stage.DeclareAction("quit", quit.Owner);
    }

    // A game that this build lacks gets no button rather than one that leads nowhere.
    private static Platform.Ui.UiButton Entry(Stage stage, SceneObject card, string scene, string caption, float top)
    {
        var button = Widgets.Button(card, caption, Top, new Vector2(0f, top), new Vector2(320, 56), caption, Palette.Honey, () => stage.Scenes.Load(scene));
        button.Owner.SetActive(stage.Scenes.Exists(scene));
        stage.DeclareAction(scene, button.Owner);
        return button;
    }
}
