/*
 * Plays short text timelines against a small stage for the pointer tests. The constructor builds
 * the stage, adds both buttons and starts it; Play then reads the steps one by one. Pointer steps
 * go through Frame, which feeds the stage's input and then dispatches, while the other steps
 * change a button directly and run no frame. The held state and Clicks carry over from one Play
 * call to the next, so a test can stop in the middle of a press and go on later.
 */
using System.Numerics;
using System.Text;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Tests.Support;
using Fernhollow.Platform.Ui;

namespace Fernhollow.Platform.Tests.Ui;

/// <summary>
/// Two buttons, A and B, side by side or on the same spot, and a dispatcher driven one frame per
/// step of a timeline such as "press A, move off, release A"; "tap A" is a press and release inside one frame. Each click appends the button's name.
/// </summary>
internal sealed class PointerTimeline
{
    public static readonly Vector2 Screen = new(800f, 600f);

    /// <summary>
    /// Must stay clear of both buttons, which start at the top edge at x 0 and x 200.
    /// </summary>
    private static readonly Vector2 Off = new(500f, 500f);

    private readonly Dictionary<string, UiButton> buttons = [];
    /// <summary>
    /// Whether the last frame had the button down; "move" repeats it, so a drag stays a drag.
    /// </summary>
    private bool held;

    public PointerTimeline(bool overlapping = false, int layerA = 0, int layerB = 0, bool strict = true)
    {
        // Log is set by its property initialiser, which runs before this body, so the stage can
        // take it here. Add needs Stage, so this line comes first.
        Stage = StageForTests.Create(strict, Log);
        Add("A", 0f, layerA);
        Add("B", overlapping ? 0f : 200f, layerB);
        Stage.Start();
    }

    public Stage Stage { get; }

    public PointerDispatcher Dispatcher { get; } = new(Screen);

    public RecordingDebugLog Log { get; } = new();

    public StringBuilder Clicks { get; } = new();

    public UiButton this[string name] => buttons[name];

    public PointerTimeline Play(string timeline)
    {
        foreach (var step in timeline.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            // A step is a verb and a name with one space between; a verb alone fails at words[1],
            // before the switch can reject it.
            var words = step.Split(' ');
            var name = words[1];
            switch (words[0])
            {
                case "press":
                    Frame(PointOf(name), true);
                    break;
                case "release":
                    Frame(PointOf(name), false);
                    break;
                case "tap":
                    Frame(PointOf(name), false, tapped: true);
                    break;
                case "move":
                    Frame(PointOf(name), held);
                    break;
                case "lock":
                    buttons[name].Interactable = false;
                    break;
                case "unlock":
                    buttons[name].Interactable = true;
                    break;
                case "hide":
                    buttons[name].Owner.SetActive(false);
                    break;
                case "show":
                    buttons[name].Owner.SetActive(true);
                    break;
                case "destroy":
                    // The entry stays in the dictionary, so a later "release A" can still work out
                    // where the button was.
                    Stage.Destroy(buttons[name].Owner);
                    break;
                default:
                    throw new ArgumentException($"Unknown step '{step}'.", nameof(timeline));
            }
        }

        return this;
    }

    public void Frame(Vector2 pointer, bool primaryHeld, bool tapped = false)
    {
        held = primaryHeld;
        Stage.Input.BeginFrame(pointer, primaryHeld);
        if (tapped)
        {
            // Comes after BeginFrame, which has just reported the button as up, so this one frame
            // holds a press with nothing held at its end.
            Stage.Input.PressButton(0);
        }

        Dispatcher.Dispatch(Stage);
    }

    public Vector2 PointOf(string name) => name == "off" ? Off : CentreOf(buttons[name]);

    private static Vector2 CentreOf(UiButton button)
    {
        var rect = button.Owner.Get<UiRect>()!.ScreenRectFor(Screen);
        return rect.Min + (rect.Size / 2f);
    }

    private void Add(string name, float left, int layer)
    {
        var widget = Stage.CreateObject(name);
        var rect = widget.Add<UiRect>();
        rect.Anchor = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.Offset = new Vector2(left, 0f);
        var button = widget.Add<UiButton>();
        button.PointerLayer = layer;
        // Added before any listener of a test, so the button's name comes first in Clicks.
        button.AddClickListener(() => Clicks.Append(name));
        buttons[name] = button;
    }
}
