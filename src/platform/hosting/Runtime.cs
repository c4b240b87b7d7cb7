using Fernhollow.Platform.Audio;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Timing;
using Fernhollow.Platform.Ui;
using Fernhollow.Platform.Viewing;

namespace Fernhollow.Platform.Hosting;

/// <summary>
/// The clock, the services, the scene director, the pointer dispatcher and the frame loop, wired
/// once. Every host wraps one: a window feeds it the device and the real frame time and draws
/// after each step; a headless host feeds it a script and a fixed frame time and draws nothing.
/// </summary>
public sealed class Runtime
{
    public Runtime(SceneCatalog catalog, RuntimeSetup setup)
    {
        Services = new StageServices
        {
            Clock = Clock,
            Settings = setup.Settings,
            Random = setup.Random,
            Log = setup.Log,
            Analytics = setup.Analytics,
            Carry = setup.Carry,
            Preferences = setup.Preferences,
            Statistics = setup.Statistics,
            Window = setup.Window,
            Sound = setup.Sound,
            SoundLevels = (setup.Sound as SoundCounter)?.Levels,
            Buttons = setup.Buttons,
            Strict = setup.Strict,
        };
        Director = new SceneDirector(catalog, Services);
        Pointer = new PointerDispatcher(setup.ScreenSize);
        Loop = new FrameLoop(Director, Clock, Pointer, [.. setup.EndOfFrame]);

        // A scene loaded at a step's end is drawn before the host's next frame gives its view the window's size.
        Director.Started += stage => stage.FindMainCamera()?.ViewportSize = Pointer.ScreenSize;
    }

    public FrameClock Clock { get; } = new();

    public StageServices Services { get; }

    public SceneDirector Director { get; }

    public PointerDispatcher Pointer { get; }

    public FrameLoop Loop { get; }

    public InputState Input => Services.Input;

    public Stage Stage => Director.Current;

    /// <summary>Builds and starts the named scene now, in place of the running one.</summary>
    public Stage Load(string sceneName) => Director.LoadNow(sceneName);

    /// <summary>One frame of <paramref name="frameTime"/> seconds, on the input the host has begun for it.</summary>
    public void Step(float frameTime) => Loop.Step(frameTime);
}
