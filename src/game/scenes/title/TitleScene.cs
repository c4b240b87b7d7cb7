using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;

namespace Fernhollow.Scenes;

/// <summary>
/// Scene 0: the game's logo above a living part of the home, and below it a row holding a way into
/// each game, the options and a way out; the keys answer here too.
/// </summary>
public static class TitleScene
{
    public const string Name = "title";

    /// <summary>The question Esc asks on the title before the game ends.</summary>
    public const string QuitQuestionName = "QuitQuestion";

    // Above the title's card, below the options.
    private const int QuestionLayer = 20;

    // The logo and the menu keep to the lawn above and below the home, so neither hides a room.
    private static readonly Vector2 LogoSize = new(780f, 176f);
    private static readonly Vector2 MenuSize = new(1160f, 92f);
    private static readonly Vector2 ButtonSize = new(260f, 56f);
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Bottom = new(0.5f, 1f);
    private static readonly Vector2 Middle = new(0.5f);

    // The buttons' middles across the row, from the left.
    private static readonly float[] Across = [-426f, -142f, 142f, 426f];

    public static SceneDefinition Definition { get; } = new(Name, Build, ["facility", "classic", "options", "quit"]);

    private static void Build(Stage stage)
    {
        var camera = TitleHome.Build(stage);
        var screen = Widgets.Canvas(stage, "Title", Widgets.DialogNeeds);
        var logo = Widgets.Rect(screen, "Logo", Top, new Vector2(0f, 14f), LogoSize);
        logo.Add(new TitleArt());
        var tagline = Widgets.Text(logo, "Tagline", Vector2.Zero, new Vector2(180f, 116f), new Vector2(580f, 36f), "A care home that runs on kindness", 24f);
        tagline.Colour = Palette.Muted;

        // One card holds the whole menu, so it keeps together at every window size.
        var card = Widgets.Panel(screen, "Card", Bottom, new Vector2(0f, -16f), MenuSize, Palette.Paper);
        card.Get<Platform.Ui.UiPanel>()!.Roundness = 0.5f;
        camera.Add(TitleHome.Framing(logo.Get<Platform.Ui.UiRect>()!, card.Get<Platform.Ui.UiRect>()!));
        var keys = KeyControls.AddTo(screen, screen, [], answersEscape: true);
        foreach (var (scene, caption, across) in new[] { ("facility", "The care home", Across[0]), ("classic", "The classic home", Across[1]) })
        {
            var entry = Entry(stage, card, scene, caption, across);

            // Back from a game, the keys start on that game.
            if (stage.Scenes.PreviousSceneName == scene)
            {
                keys.StartOn(entry);
            }
        }

        // One stray Esc should not end the session: it asks, and starts on "Stay".
        DialogChoice[] answers = [new("QuitYes", "Quit", Palette.Rose, stage.Services.Session.RequestQuit), new("QuitStay", "Stay", Palette.Honey)];
        keys.quitQuestion = ModalDialog.Build(screen, QuitQuestionName, QuestionLayer, new DialogPlan("Quit Fernhollow?", [], answers, Focus: "QuitStay")).Dialog;
        var options = Widgets.Button(card, "Options", Middle, new Vector2(Across[2], 0f), ButtonSize, "Options", Palette.Sage, () => keys.OpenOptions());
        stage.DeclareAction("options", options.Owner);
        var quit = Widgets.Button(card, "Quit", Middle, new Vector2(Across[3], 0f), ButtonSize, "Quit", Palette.Rose, stage.Services.Session.RequestQuit);
        stage.DeclareAction("quit", quit.Owner);
    }

    // A game that this build lacks gets no button rather than one that leads nowhere.
    private static Platform.Ui.UiButton Entry(Stage stage, SceneObject card, string scene, string caption, float across)
    {
        var button = Widgets.Button(card, caption, Middle, new Vector2(across, 0f), ButtonSize, caption, Palette.Honey, () => stage.Scenes.Load(scene));
        button.Owner.SetActive(stage.Scenes.Exists(scene));
        stage.DeclareAction(scene, button.Owner);
        return button;
    }
}
