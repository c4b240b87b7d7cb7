using System.Globalization;
using System.Numerics;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Settings;
using Fernhollow.Platform.Timing;
using Fernhollow.Platform.Ui;
using Fernhollow.Platform.Viewing;
using Fernhollow.Scenes;

namespace Fernhollow.Game.Tests.Support;

/// <summary>
/// A headless game stepped frame by frame at 50 frames a second, with the real pointer path: clicks
/// go through the pointer dispatcher onto the HUD's buttons, as the player's would.
/// </summary>
internal sealed class GameHarness
{
    public const float FrameTime = 0.02f;

    private readonly FrameLoop loop;
    private Vector2 pointer;
    private bool held;

    /// <param name="log">Where the game's debug lines go; by default they are kept for the test to read.</param>
    public GameHarness(string sceneName, Action<Stage> build, IRandomSource? random = null, IDebugLog? log = null)
    {
        Services = new StageServices
        {
            Clock = Clock,
            Settings = Settings,
            Random = random ?? new SeededRandom(1),
            Log = log ?? new RecordingDebugLog(),
            Strict = true,
        };
        Director = new SceneDirector(new SceneCatalog().Add(new SceneDefinition(sceneName, build, [])), Services);
        loop = new FrameLoop(Director, Clock, new PointerDispatcher(ViewCamera.DefaultViewportSize), Settings);
        Director.LoadNow(sceneName);
    }

    public FrameClock Clock { get; } = new();

    public StoredSettings Settings { get; } = new();

    public StageServices Services { get; }

    public SceneDirector Director { get; }

    public Stage Stage => Director.Current;

    /// <summary>
    /// A facility built from the given economy and home, on a store prepared by <paramref name="saved"/>,
    /// and changed by <paramref name="authored"/> after it is built and before it starts.
    /// </summary>
    public static GameHarness Facility(
        FacilityTuning? tuning = null,
        HomePlan? home = null,
        Action<ISettingsStore>? saved = null,
        IRandomSource? random = null,
        Action<Stage>? authored = null)
    {
        var prepared = false;
        return new GameHarness(FacilityScene.Name, stage =>
        {
            if (!prepared)
            {
                prepared = true;
                saved?.Invoke(stage.Settings);
            }

            FacilityScene.Build(stage, tuning ?? FacilityTuning.Default, home ?? HomePlan.Default);
            authored?.Invoke(stage);
        }, random);
    }

    /// <summary>A store on which every room of the home is bought, and every piece and resident in it.</summary>
    public static Action<ISettingsStore> Everything(HomePlan home) => store =>
    {
        store.WriteInt("roomsOpened", home.Rooms.Count);
        for (var i = 0; i < home.Rooms.Count; i++)
        {
            store.WriteInt(string.Create(CultureInfo.InvariantCulture, $"room{i}Interactives"), home.Rooms[i].Pieces.Count);
            store.WriteInt(string.Create(CultureInfo.InvariantCulture, $"room{i}Characters"), home.Rooms[i].Residents.Count);
        }
    };

    /// <summary>The classic game on a store prepared by <paramref name="saved"/>.</summary>
    public static GameHarness Classic(Action<ISettingsStore>? saved = null, IRandomSource? random = null, IDebugLog? log = null)
    {
        var prepared = false;
        return new GameHarness(ClassicScene.Name, stage =>
        {
            if (!prepared)
            {
                prepared = true;
                saved?.Invoke(stage.Settings);
            }

            ClassicScene.Build(stage);
        }, random, log);
    }

    /// <summary>A store prepared with these int values, as a saved game would have them.</summary>
    public static Action<ISettingsStore> Stored(params (string Key, int Value)[] values) => store =>
    {
        foreach (var (key, value) in values)
        {
            store.WriteInt(key, value);
        }
    };

    public void Frame()
    {
        Services.Input.BeginFrame(pointer, held);
        loop.Step(FrameTime);
    }

    /// <summary>A frame in which the key was pressed.</summary>
    public void Press(Key key)
    {
        Services.Input.BeginFrame(pointer, held);
        Services.Input.PressKey(key);
        loop.Step(FrameTime);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }

    /// <summary>Steps whole frames until game time has moved on by at least the given seconds.</summary>
    public void Run(double seconds)
    {
        var end = Clock.Time + seconds - 1e-6;
        while (Clock.Time < end)
        {
            Frame();
        }
    }

    /// <summary>Presses in one frame and releases in the next, at the middle of the control's rectangle.</summary>
    public void Click(SceneObject control)
    {
        PointAt(control.Get<UiRect>()!.ScreenRectFor(ViewCamera.DefaultViewportSize).Centre);
        Hold();
        Release();
    }

    public void Click(UiButton button) => Click(button.Owner);

    public void PointAt(Vector2 screenPoint) => pointer = screenPoint;

    public void Hold()
    {
        held = true;
        Frame();
    }

    public void Release()
    {
        held = false;
        Frame();
    }

    public RecordingDebugLog Log => (RecordingDebugLog)Services.Log;

    /// <summary>Every behaviour of the kind in the scene, shown or hidden, depth first.</summary>
    public List<T> All<T>()
        where T : SceneBehaviour
    {
        var found = new List<T>();
        Collect(Stage.Roots, found);
        return found;
    }

    public T The<T>()
        where T : SceneBehaviour => Find<T>(Stage.Roots) ?? throw new InvalidOperationException($"The scene holds no {typeof(T).Name}.");

    /// <summary>Every behaviour of the kind on an object shown in the scene.</summary>
    public IEnumerable<T> Shown<T>()
        where T : SceneBehaviour => All<T>().Where(b => b.Owner.ActiveInScene);

    private static void Collect<T>(IReadOnlyList<SceneObject> level, List<T> into)
        where T : SceneBehaviour
    {
        foreach (var node in level)
        {
            into.AddRange(node.Behaviours.OfType<T>());
            Collect(node.Children, into);
        }
    }

    private static T? Find<T>(IReadOnlyList<SceneObject> level)
        where T : SceneBehaviour
    {
        foreach (var node in level)
        {
            if ((node.Get<T>() ?? Find<T>(node.Children)) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
