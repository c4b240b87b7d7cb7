using System.Numerics;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Scenes;
using Fernhollow.Platform.Timing;
using Fernhollow.Platform.Ui;

namespace Fernhollow.Platform.Hosting;

/// <summary>
/// A runtime played at a fixed frame time with no drawing, as the headless host and the tests play
/// it: run for some time, point, click, press a key, then check what the scene holds. A click is the
/// real pointer path: down in one frame, up in the next, through the dispatcher onto the control.
/// </summary>
public class Timeline(Runtime runtime, float frameTime)
{
    // Frame times are floats; a run of 0.02 s frames would otherwise fall a rounding error short of a whole second.
    private const double RunTolerance = 1e-6;

    private readonly float defaultFrameTime = frameTime;
    private Vector2 pointer;
    private bool held;
    private Key queued;

    public Runtime Runtime { get; } = runtime;

    public FrameClock Clock => Runtime.Clock;

    public StageServices Services => Runtime.Services;

    public SceneDirector Director => Runtime.Director;

    public Stage Stage => Runtime.Stage;

    /// <summary>One frame of the timeline's frame time, with the pointer where it is.</summary>
    public void Frame() => Frame(defaultFrameTime);

    public void Frame(float frameTime)
    {
        Runtime.Input.BeginFrame(pointer, held);
        if (queued != Key.None)
        {
            Runtime.Input.PressKey(queued);
            queued = Key.None;
        }

        Runtime.Step(frameTime);
    }

    public void Frames(int count, float? frameTime = null)
    {
        for (var i = 0; i < count; i++)
        {
            Frame(frameTime ?? defaultFrameTime);
        }
    }

    /// <summary>Steps whole frames until game time has moved on by at least the given seconds.</summary>
    public void Run(double seconds, float? frameTime = null)
    {
        var end = Clock.Time + seconds - RunTolerance;
        while (Clock.Time < end)
        {
            Frame(frameTime ?? defaultFrameTime);
        }
    }

    /// <summary>A frame in which the key was pressed.</summary>
    public void Press(Key key)
    {
        Runtime.Input.BeginFrame(pointer, held);
        Runtime.Input.PressKey(key);
        Runtime.Step(defaultFrameTime);
    }

    /// <summary>The key is pressed in the next frame, whatever the pointer does in it.</summary>
    public void PressInNextFrame(Key key) => queued = key;

    /// <summary>A frame in which the wheel turned by these notches, away from the player positive.</summary>
    public void Wheel(float notches)
    {
        Runtime.Input.BeginFrame(pointer, held);
        Runtime.Input.TurnWheel(notches);
        Runtime.Step(defaultFrameTime);
    }

    /// <summary>A frame in which a file was dropped on the window.</summary>
    public void Drop(string path)
    {
        Runtime.Input.BeginFrame(pointer, held);
        Runtime.Input.DropFile(path);
        Runtime.Step(defaultFrameTime);
    }

    public void PointAt(Vector2 screenPoint) => pointer = screenPoint;

    /// <summary>A frame with the primary button down.</summary>
    public void Hold()
    {
        held = true;
        Frame();
    }

    /// <summary>A frame with the primary button up.</summary>
    public void Release()
    {
        held = false;
        Frame();
    }

    /// <summary>Presses in one frame and releases in the next, at the screen point.</summary>
    public void Click(Vector2 screenPoint)
    {
        PointAt(screenPoint);
        Hold();
        Release();
    }

    /// <summary>A press and release inside one frame at the screen point, as a touchpad's tap can come.</summary>
    public void Tap(Vector2 screenPoint)
    {
        PointAt(screenPoint);
        held = false;
        Runtime.Input.BeginFrame(pointer, held);
        Runtime.Input.PressButton(0);
        Runtime.Step(defaultFrameTime);
        Frame();
    }

    public void Tap(SceneObject control) => Tap(control.Get<UiRect>()!.ScreenRectFor(Runtime.Pointer.ScreenSize).Centre);

    /// <summary>A click at the middle of the control's rectangle on the runtime's screen.</summary>
    public void Click(SceneObject control) => Click(control.Get<UiRect>()!.ScreenRectFor(Runtime.Pointer.ScreenSize).Centre);

    public void Click(UiButton button) => Click(button.Owner);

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
