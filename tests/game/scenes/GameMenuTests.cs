/*
 * These tests drive the in-game menu with simulated keys and clicks, in a small scene made of
 * little more than the menu itself. The constructor loads that scene into a fresh runtime for each
 * test; presses and clicks then run through the timeline, and the assertions read the session, the
 * stage and the shared settings store. Stage and menu are looked up again at each use, because a
 * reset or the title entry replaces the scene.
 */
using System.Numerics;
using Fernhollow.Platform.Hosting;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Settings;
using Fernhollow.Platform.Ui;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Scenes;

public sealed class GameMenuTests
{
    private static readonly Vector2 Screen = new(1280, 720);
    private readonly StoredSettings store = new();
    private readonly Timeline game;

    public GameMenuTests()
    {
        // The title is in the catalog because the menu's Title entry has to find a scene to load.
        var catalog = new SceneCatalog()
            .Add(TitleScene.Definition)
            .Add(new SceneDefinition("game", stage => GameMenu.AddTo(stage), []));
        // The store the tests write to is the same object the runtime reads as settings.
        game = new Timeline(new Runtime(catalog, new RuntimeSetup { Settings = store, Log = new RecordingDebugLog(), Strict = true, ScreenSize = Screen, EndOfFrame = [store] }), 1f / 60);
        game.Runtime.Load("game");
    }

    private Session Session => game.Services.Session;

    [Fact]
    public void EscapeOpensTheMenuAndStopsTimeAndEscapeAgainResumes()
    {
        game.Press(Key.Escape);
        Assert.True(Session.Paused);
        Assert.True(Menu.IsOpen);
        var time = game.Clock.Time;
        game.Frames(30);
        Assert.Equal(time, game.Clock.Time);

        game.Press(Key.Escape);
        Assert.False(Session.Paused);
        Assert.False(Menu.IsOpen);
    }

    [Fact]
    public void ResetAsksFirstAndOnlyTheConfirmationClearsTheStoreAndRestartsTheScene()
    {
        store.WriteInt("balance", 500);
        // Kept before the reset, so that NotSame below proves the scene was rebuilt and not merely
        // unpaused.
        var before = game.Stage;
        game.Press(Key.Escape);

        Click("Reset");
        Click("No");
        Assert.Equal(500, store.ReadInt("balance", 0));
        Click("Reset");
        Click("Yes");

        Assert.False(store.Contains("balance"));
        Assert.NotSame(before, game.Stage);
        Assert.False(Session.Paused);
    }

    [Theory]
    [InlineData("Title", "title", false)]
    [InlineData("Quit", "game", true)]
    [InlineData("Resume", "game", false)]
    public void TheMenuLeadsToTheTitleQuitsOrResumes(string entry, string scene, bool quits)
    {
        game.Press(Key.Escape);

        Click(entry);

        Assert.Equal(scene, game.Stage.Name);
        Assert.Equal(quits, Session.QuitRequested);
        // The && skips Menu for the other entries; after Title, root 0 belongs to another scene.
        Assert.False(entry == "Resume" && Menu.IsOpen);
    }

    [Fact]
    public void TheShadeBlocksPressesThatMissTheMenu()
    {
        var taps = 0;
        var under = Widgets.Button(game.Stage.CreateObject("Hud"), "Buy", new Vector2(0f), new Vector2(0, 0), new Vector2(120, 60), "Buy", Palette.Honey, () => taps++);
        game.Press(Key.Escape);

        // The point is worked out for Screen, so it hits the button only while the runtime has
        // that same size.
        game.Click(under.Owner.Get<UiRect>()!.ScreenRectFor(Screen).Centre);

        Assert.Equal(0, taps);
    }

    private GameMenu Menu => game.Stage.Roots[0].Get<GameMenu>()!;

    private void Click(string name) => game.Click(Find(game.Stage.Roots[0], name)!);

    private static SceneObject? Find(SceneObject node, string name)
    {
        // Hidden objects don't match, so a click can't land on a button of a closed dialog.
        if (node.Name == name && node.ActiveInScene)
        {
            return node;
        }

        return node.Children.Select(c => Find(c, name)).FirstOrDefault(found => found is not null);
    }
}
