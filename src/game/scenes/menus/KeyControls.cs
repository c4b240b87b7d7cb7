using Fernhollow.Platform.Input;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;
using Fernhollow.Preferences;

namespace Fernhollow.Scenes;

/// <summary>
/// The keyboard's way through a scene, and the screens every scene offers: the options and the keys'
/// help (F1 or H), and in a game the statistics. In the topmost dialog shown (or, with none, the
/// scene's own screen where it has one, as the title does), the arrow keys and Tab move a visible
/// focus from button to button and Enter or Space press it, as a click would. With no dialog shown,
/// 1 to 4 press the game's purchase buttons, under the same guard as a click. F11 switches fullscreen
/// and keeps it in the preferences.
/// </summary>
public sealed class KeyControls : SceneBehaviour, IFrameStep
{
    // Above the Esc menu's dialogs.
    private const int Layer = 30;

    private OptionsScreen? options;
    private StatisticsScreen? statistics;
    private Dialog? help;
    private SceneObject canvas = null!;

    private readonly List<UiButton> buttons = [];
    private SceneObject? screen;
    private string[] purchases = [];
    private bool answersEscape;
    private Dialog[] dialogs = [];
    private SceneObject? scope;
    private int focused = -1;

    // The dialog that opened the options or the statistics, shown again when they close.
    private Dialog? returnTo;

    // The screen's button focused when a dialog covered it, focused again when the dialog goes.
    private UiButton? screenFocus;

    /// <summary>What Esc shows with nothing else showing, where it answers Esc; without it Esc quits at once.</summary>
    internal Dialog? quitQuestion;

    /// <param name="screen">What the keys move through with no dialog shown; null for none.</param>
    /// <param name="purchases">The actions that 1, 2, 3 and 4 press, in order.</param>
    /// <param name="answersEscape">Esc closes the topmost dialog, or with none quits: for a scene without the Esc menu.</param>
    /// <param name="canvas">Where its screens are built, on top of all the canvas holds, the first time each is asked for.</param>
    internal static KeyControls AddTo(SceneObject canvas, SceneObject? screen, string[] purchases, bool answersEscape)
    {
        var keys = canvas.Add<KeyControls>();
        keys.canvas = canvas;
        keys.screen = screen;
        keys.purchases = purchases;
        keys.answersEscape = answersEscape;
        return keys;
    }

    /// <summary>The screen's button the keys start on, where it is not the first.</summary>
    internal void StartOn(UiButton button) => screenFocus = button;

    /// <summary>Told when a screen has been built, so that whoever lists the scene's dialogs looks again.</summary>
    public event Action? DialogsAdded;

    public OptionsScreen Options => options ??= Built(OptionsScreen.AddTo(canvas, Layer, Back));

    public StatisticsScreen Statistics => statistics ??= Built(StatisticsScreen.AddTo(canvas, Layer, Back));

    public Dialog Help => help ??= Built(HelpOverlay.Build(canvas, Layer));

    /// <summary>Shows the options in place of <paramref name="from"/>, which shows again when they close.</summary>
    public void OpenOptions(Dialog? from = null)
    {
        Leave(from);
        Options.Open();
    }

    public void OpenStatistics(Dialog? from = null)
    {
        Leave(from);
        Statistics.Open();
    }

    public void OnFrame()
    {
        var input = Stage.Input;
        if (input.WasKeyPressed(Key.F1) || input.WasKeyPressed(Key.H))
        {
            if (Help.IsShown)
            {
                Help.Hide();
            }
            else
            {
                Help.Show();
            }
        }

        if (input.WasKeyPressed(Key.F11))
        {
            var preferences = Stage.Services.Preferences;
            preferences.WriteInt(PlayerOptions.FullscreenKey, Stage.Services.Window.Fullscreen ? 0 : 1);
            PlayerOptions.Apply(preferences, Stage.Services.Window, Stage.Services.SoundLevels);
            options?.Refresh();
        }

        var top = SceneDialogs.Topmost(dialogs);
        if (answersEscape && input.WasKeyPressed(Key.Escape))
        {
            if (top is null && quitQuestion is { } ask)
            {
                ask.Show();
            }
            else if (top is null)
            {
                Stage.Services.Session.RequestQuit();
            }
            else
            {
                top.Dismiss();
            }
        }

        Refocus();
        if (scope is null)
        {
            PressPurchase(input);
            return;
        }

        // In the options, Left and Right change the focused row's value, and the focus stays on it.
        var side = input.WasKeyPressed(Key.Right) ? 1 : input.WasKeyPressed(Key.Left) ? -1 : 0;
        if (side != 0 && StepsOption(side))
        {
            return;
        }

        if (input.WasKeyPressed(Key.Tab) || input.WasKeyPressed(Key.Down) || input.WasKeyPressed(Key.Right))
        {
            Move(1);
        }
        else if (input.WasKeyPressed(Key.BackTab) || input.WasKeyPressed(Key.Up) || input.WasKeyPressed(Key.Left))
        {
            Move(-1);
        }
        else if (!Choosable(focused))
        {
            Move(1);
        }

        if ((input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space)) && Choosable(focused))
        {
            buttons[focused].Press();
            Refocus();
        }
    }

    /// <summary>Moves the focus into what shows on top now; for a behaviour that has just shown or hidden a dialog this frame.</summary>
    public void Refocus()
    {
        var top = SceneDialogs.Topmost(dialogs);
        Rescope(top?.Owner ?? (screen is { ActiveInScene: true } ? screen : null));
    }

    protected override void OnFirstActive() => dialogs = SceneDialogs.Of(Stage);

    private bool StepsOption(int by) =>
        options is { } shown && shown.dialog!.Owner == scope && Choosable(focused) && shown.StepRowOf(buttons[focused], by);

    private void PressPurchase(InputState input)
    {
        for (var i = 0; i < purchases.Length; i++)
        {
            if (input.WasKeyPressed(Key.One + i) && Stage.FindAction(purchases[i])?.Get<UiButton>() is { } button)
            {
                button.Press();
            }
        }
    }

    // A screen is built on its first showing only: a game that never shows it holds none of its widgets.
    private T Built<T>(T made)
    {
        dialogs = SceneDialogs.Of(Stage);
        DialogsAdded?.Invoke();
        return made;
    }

    private void Leave(Dialog? from)
    {
        from?.Hide();
        returnTo = from;
    }

    private void Back()
    {
        options?.dialog!.Hide();
        statistics?.dialog!.Hide();
        returnTo?.Return();
        returnTo = null;
    }

    // A new scope starts where it was left, or at its dialog's chosen button, or at its first; the old one's focus is cleared.
    private void Rescope(SceneObject? now)
    {
        if (now == scope)
        {
            return;
        }

        if (focused >= 0)
        {
            buttons[focused].Focused = false;
            Remember(scope!, buttons[focused]);
        }

        scope = now;
        buttons.Clear();
        focused = -1;
        if (now is null)
        {
            return;
        }

        Collect(now);
        var dialog = now.Get<Dialog>();
        var preferred = dialog is null ? screenFocus : dialog.remembered ?? dialog.focus;
        var start = preferred is null ? -1 : buttons.IndexOf(preferred);
        if (Choosable(start))
        {
            focused = start;
            buttons[focused].Focused = true;
        }
        else
        {
            Move(1);
        }
    }

    private void Remember(SceneObject left, UiButton button)
    {
        if (left.Get<Dialog>() is { } dialog)
        {
            // A click by the pointer leaves the keys' focus where it was; the button clicked is the one to come back to.
            dialog.remembered = dialog.clicked ?? button;
        }
        else
        {
            screenFocus = button;
        }
    }

    private void Collect(SceneObject node)
    {
        if (node.Get<UiButton>() is { } button)
        {
            buttons.Add(button);
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            Collect(node.GetChild(i));
        }
    }

    // To the next button that can be pressed, round the end; the focus stays where none can.
    private void Move(int by)
    {
        for (var tried = 1; tried <= buttons.Count; tried++)
        {
            var next = ((focused < 0 ? (by > 0 ? -1 : 0) : focused) + (by * tried) + (buttons.Count * tried)) % buttons.Count;
            if (Choosable(next))
            {
                if (focused >= 0)
                {
                    buttons[focused].Focused = false;
                }

                focused = next;
                buttons[focused].Focused = true;
                return;
            }
        }
    }

    // Shown is enough for the focus: a button shown this frame starts running with the next, before a key can press it.
    private bool Choosable(int index) => index >= 0 && index < buttons.Count && buttons[index].Owner.ActiveInScene && buttons[index].Interactable;
}
