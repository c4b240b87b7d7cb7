using System.Globalization;
using Fernhollow.Platform.Audio;
using Fernhollow.Platform.Hosting;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Settings;
using Fernhollow.Scenes;
using Fernhollow.Sound;

namespace Fernhollow.Game.Tests.Support;

/// <summary>
/// A headless game stepped frame by frame at 50 frames a second, with the real pointer path: clicks
/// go through the pointer dispatcher onto the HUD's buttons, as the player's would.
/// </summary>
internal sealed class GameHarness : Timeline
{
    public const float FrameTime = 0.02f;

    /// <param name="log">Where the game's debug lines go; by default they are kept for the test to read.</param>
    /// <param name="sound">Where the game's sounds go; with one, every scene started gets its sounds.</param>
    public GameHarness(string sceneName, Action<Stage> build, IRandomSource? random = null, IDebugLog? log = null, ISoundOutput? sound = null)
        : this(new StoredSettings(), sceneName, build, random, log, sound: sound)
    {
    }

    private GameHarness(StoredSettings settings, string sceneName, Action<Stage> build, IRandomSource? random, IDebugLog? log, IProgressCarry? carry = null, ISoundOutput? sound = null)
        : base(
            new Runtime(
                new SceneCatalog().Add(new SceneDefinition(sceneName, build, [])),
                new RuntimeSetup
                {
                    Settings = settings,
                    Random = random ?? new SeededRandom(1),
                    Log = log ?? new RecordingDebugLog(),
                    Strict = true,
                    EndOfFrame = [settings],
                    Carry = carry,
                    Sound = sound,
                }),
            FrameTime)
    {
        Settings = settings;
        if (sound is not null)
        {
            Director.Started += Soundscape.AttachTo;
        }

        Runtime.Load(sceneName);
    }

    public StoredSettings Settings { get; }

    /// <summary>
    /// A facility built from the given economy and home, on a store prepared by <paramref name="saved"/>,
    /// and changed by <paramref name="authored"/> after it is built and before it starts.
    /// </summary>
    public static GameHarness Facility(
        FacilityTuning? tuning = null,
        HomePlan? home = null,
        Action<ISettingsStore>? saved = null,
        IRandomSource? random = null,
        Action<Stage>? authored = null,
        ISoundOutput? sound = null)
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
        }, random, sound: sound);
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

    /// <summary>The facility as it ships on <paramref name="store"/>, whose progress its Esc menu exports, imports and restores through <paramref name="carry"/>.</summary>
    public static GameHarness Carrying(StoredSettings store, IProgressCarry carry) =>
        new(store, FacilityScene.Name, FacilityScene.Definition.Build, null, null, carry);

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

    public RecordingDebugLog Log => (RecordingDebugLog)Services.Log;
}
