/*
 * Drives the in-game menu through the real frame loop: keys and presses go into the shared input
 * state, and each loop step lets the current scene act on them. The constructor builds a catalog
 * with the title scene and a bare "game" scene that holds the menu, then loads the latter. The
 * tests watch the outcome in the session's flags, the clock, the store and the director's current
 * scene.
 */
using System.Numerics;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Settings;
using Fernhollow.Platform.Timing;
using Fernhollow.Platform.Ui;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Scenes;

public sealed class GameMenuTests
{
    private static readonly Vector2 Screen = new(1280, 720);
    private readonly StoredSettings store = new();
    private readonly FrameClock clock = new();
    private readonly InputState input = new();
    private readonly SceneDirector director;
    private readonly FrameLoop loop;
    private readonly Session session = new();

    public GameMenuTests()
    {
        var services = new StageServices { Clock = clock, Settings = store, Random = new SeededRandom(1), Input = input, Log = new RecordingDebugLog(), Strict = true, Session = session };
        var catalog = new SceneCatalog()
            .Add(TitleScene.Definition)
            .Add(new SceneDefinition("game", stage => GameMenu.AddTo(stage), []));
        director = new SceneDirector(catalog, services);
        loop = new FrameLoop(director, clock, new PointerDispatcher(Screen), store);
        director.LoadNow("game");
    }

    [Fact]
    public void EscapeOpensTheMenuAndStopsTimeAndEscapeAgainResumes()
    {
        // The type is written with its namespace because Key alone names the helper method in this
        // class.
        Key(Platform.Input.Key.Escape);
        Assert.True(session.Paused);
        Assert.True(Menu.IsOpen);
        // Thirty steps of 1/60 would move a running clock by half a second, so exact equality
        // shows that time stands still.
        var time = clock.Time;
        Idle(30);
        Assert.Equal(time, clock.Time);

        Key(Platform.Input.Key.Escape);
        Assert.False(session.Paused);
        Assert.False(Menu.IsOpen);
    }

    [Fact]
    public void ResetAsksFirstAndOnlyTheConfirmationClearsTheStoreAndRestartsTheScene()
    {
        store.WriteInt("balance", 500);
        // Kept to tell a restart from a reset in place: the scene's name stays "game", but the
        // stage must be a new object.
        var before = director.Current;
        Key(Platform.Input.Key.Escape);

        Click("Reset");
        Click("No");
        Assert.Equal(500, store.ReadInt("balance", 0));
        Click("Reset");
        Click("Yes");

        Assert.False(store.Contains("balance"));
        Assert.NotSame(before, director.Current);
        Assert.False(session.Paused);
    }

    [Theory]
    [InlineData("Title", "title", false)]
    [InlineData("Quit", "game", true)]
    [InlineData("Resume", "game", false)]
    public void TheMenuLeadsToTheTitleQuitsOrResumes(string entry, string scene, bool quits)
    {
        Key(Platform.Input.Key.Escape);

        Click(entry);

        Assert.Equal(scene, director.Current.Name);
        Assert.Equal(quits, session.QuitRequested);
        // Menu is read only for Resume, as the && stops early otherwise. After Title the first
        // root belongs to another scene, where looking for the menu could fail.
        Assert.False(entry == "Resume" && Menu.IsOpen);
    }

    [Fact]
    public void TheShadeBlocksPressesThatMissTheMenu()
    {
        var taps = 0;
        // Created after the scene was built, so the menu stays the first root, which the Menu
        // property relies on.
        var under = Widgets.Button(director.Current.CreateObject("Hud"), "Buy", new Vector2(0f), new Vector2(0, 0), new Vector2(120, 60), "Buy", Palette.Honey, () => taps++);
        Key(Platform.Input.Key.Escape);

        // Pressed by position and not through Click, which searches only under the menu's root.
        Press(under.Owner.Get<UiRect>()!.ScreenRectFor(Screen).Centre);

        Assert.Equal(0, taps);
    }

    private GameMenu Menu => director.Current.Roots[0].Get<GameMenu>()!;

    /// <summary>
    /// One frame with the key pressed, the pointer left where it was and its button up.
    /// </summary>
    private void Key(Key key)
    {
        input.BeginFrame(input.PointerPosition, false);
        input.PressKey(key);
        loop.Step(1f / 60);
    }

    private void Idle(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            input.BeginFrame(input.PointerPosition, false);
            loop.Step(1f / 60);
        }
    }

    /// <summary>
    /// Looks the entry up afresh on each call, since a restart replaces the objects. If no active
    /// object has the name, the null result fails the test here.
    /// </summary>
    private void Click(string name) => Press(Find(director.Current.Roots[0], name)!.Get<UiRect>()!.ScreenRectFor(Screen).Centre);

    /// <summary>
    /// A click takes two frames, down and then up at the same point. Its effect, even a scene
    /// change, is expected by the end of the second.
    /// </summary>
    private void Press(Vector2 at)
    {
        input.BeginFrame(at, true);
        loop.Step(1f / 60);
        input.BeginFrame(at, false);
        loop.Step(1f / 60);
    }

    /// <summary>
    /// Depth first, and only objects active in the scene count, so "Yes" and "No" cannot be found
    /// while their question is hidden.
    /// </summary>
    private static SceneObject? Find(SceneObject node, string name)
    {
        if (node.Name == name && node.ActiveInScene)
        {
            return node;
        }

        return node.Children.Select(c => Find(c, name)).FirstOrDefault(found => found is not null);
    }
}
