using System.Numerics;
using Fernhollow.Explanations;
using Fernhollow.Platform.Input;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Services;
using Fernhollow.Platform.Ui;
using Fernhollow.Platform.Viewing;

namespace Fernhollow.Scenes;

/// <summary>
/// A HUD's tooltips: resting the pointer on a control for a moment, or focusing it, shows what its
/// <see cref="Tip"/> says in a panel beside it, kept inside the window at every size. Nothing shows
/// while game time stands still or a dialog lies over the control. The words are rebuilt only while
/// one shows, so steady play without one allocates nothing; the balance is read each frame and a
/// change rebuilds them at once, so "$N more needed" never lags a payment.
/// </summary>
public sealed class Tooltips : SceneBehaviour, IFrameStep
{
    public const float HoverSeconds = 0.4f;
    public const int MostLines = 4;

    private const float RefreshSeconds = 0.5f;
    private const float Padding = 12f;
    private const float Margin = 8f;
    private const float Gap = 8f;
    private const float HeadingSize = 20f;
    private const float LineSize = 17f;
    private const float LineHeight = 24f;

    // A generous share of the letters' height per letter, so that the real font's widest lines still fit.
    private const float LetterWidth = 0.56f;

    // Brick red, deep enough to read on the cream panel at the smallest letters.
    private static readonly Rgba ReasonColour = new(150, 46, 34);

    private readonly List<(SceneObject Target, Func<Tip> Tip)> targets = [];
    private SceneObject canvas = null!;
    private Func<int> balance = () => 0;
    private int builtAt;
    private SceneObject? panel;
    private UiText heading = null!;
    private UiText[] lines = [];
    private SceneObject? hovered;
    private SceneObject? refused;
    private readonly ButtonShake shake = new();
    private float rested;
    private float sinceBuilt;
    private readonly ViewRest view = new();

    /// <summary>The control whose tip shows now; null when none does.</summary>
    public SceneObject? ShownFor { get; private set; }

    public Tip? Shown { get; private set; }

    /// <summary>Whether a tip shows now.</summary>
    public bool IsShowing => panel is { ActiveSelf: true };

    /// <summary>The panel of the tip; made as the first tip shows, so a game never pointed at carries none.</summary>
    public SceneObject Panel => panel ??= MakePanel();

    /// <summary>The tooltips of the HUD under <paramref name="canvas"/>; their panel lies over every widget built before it.</summary>
    public static Tooltips Build(SceneObject canvas, Func<int> balance)
    {
        var tips = canvas.Add<Tooltips>();
        tips.canvas = canvas;
        tips.balance = balance;
        return tips;
    }

    /// <summary>Controls added earlier are found first, so a bar is added before the button it lies on.</summary>
    public void Add(SceneObject target, Func<Tip> tip) => targets.Add((target, tip));

    // A control with the keyboard's focus shows its tip at once, as a rested pointer does.
    private SceneObject? Focused()
    {
        foreach (var (target, _) in targets)
        {
            if (target.ActiveInScene && target.Get<UiButton>() is { Focused: true })
            {
                return target;
            }
        }

        return null;
    }

    public void OnFrame()
    {
        var screen = Screen();
        var paused = Stage.Services.Session.Paused;
        var pointer = Stage.Input.PointerPosition;
        // No tip lies over the room the view glides to after a purchase.
        var still = !view.Awaited(Stage.FindMainCamera()?.Owner.Position ?? Vector3.Zero, Pressed(), Clock.FrameTime);
        var pointedAt = paused || !still ? null : Under(pointer, screen);
        Refusals(pointedAt is null ? null : LockedUnder(pointer, screen));
        if (pointedAt != hovered)
        {
            hovered = pointedAt;
            rested = 0f;
        }
        else
        {
            rested += Clock.FrameTime;
        }

        var show = refused ?? (hovered is not null && rested >= HoverSeconds ? hovered
            : paused || !still ? null : Focused());
        if (show is null)
        {
            Hide();
            return;
        }

        sinceBuilt += Clock.FrameTime;
        if (show != ShownFor || sinceBuilt >= RefreshSeconds || balance() != builtAt)
        {
            Fill(show);
        }

        Place(screen);
    }

    protected override void OnDisabled() => shake.Stop();

    /// <summary>Beside its control: above it where there is room, else below, slid along to stay inside the window.</summary>
    public void Place(Vector2 screen)
    {
        if (ShownFor is null)
        {
            return;
        }

        var fit = MathF.Min(screen.X / Widgets.Reference.X, screen.Y / Widgets.Reference.Y);
        var rect = Panel.Get<UiRect>()!;

        // Grown to readable letters in a small window, as the rectangle's own rule has it.
        var size = rect.ScreenRectFor(screen).Size;
        var target = ButtonPulse.Reach(ShownFor, screen);
        var y = target.Min.Y - (Gap * fit) - size.Y;
        if (y < Margin * fit)
        {
            y = target.Max.Y + (Gap * fit);
        }

        var x = target.Centre.X - (size.X / 2);
        var at = Vector2.Clamp(new Vector2(x, y), new Vector2(Margin * fit), Vector2.Max(new Vector2(Margin * fit), screen - size - new Vector2(Margin * fit)));
        rect.Offset = at / fit;
    }

    // A click, or a key that presses a button.
    private bool Pressed()
    {
        var input = Stage.Input;
        var pressed = input.WasPressed(0) || input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space);
        for (var key = Key.One; !pressed && key <= Key.Four; key++)
        {
            pressed = input.WasKeyPressed(key);
        }

        return pressed;
    }

    private SceneObject MakePanel()
    {
        var made = Widgets.Panel(canvas, "Tooltip", Vector2.Zero, Vector2.Zero, new Vector2(100f, 100f), Palette.Cream);
        var face = made.Get<UiPanel>()!;
        face.Roundness = 0.15f;
        face.Passing = true;
        made.Get<UiRect>()!.SmallestFont = LineSize;
        heading = Line(made, "Heading", HeadingSize);
        lines = [.. Enumerable.Range(0, MostLines).Select(i => Line(made, "Line" + i, LineSize))];
        return made;
    }

    private static UiText Line(SceneObject panel, string name, float size)
    {
        var text = Widgets.Text(panel, name, Vector2.Zero, Vector2.Zero, new Vector2(10f, LineHeight), "", size);
        text.Alignment = TextAlignment.Left;
        return text;
    }

    /// <summary>A width that the real font's widest lines of this many letters still fit in.</summary>
    public static float WidthOf(string text, float size) => text.Length * size * LetterWidth;

    private Vector2 Screen() => Stage.FindMainCamera()?.ViewportSize ?? Widgets.Reference;

    private SceneObject? Under(Vector2 pointer, Vector2 screen)
    {
        foreach (var (target, _) in targets)
        {
            if (target.ActiveInScene && target.Get<UiRect>()!.Contains(pointer, screen))
            {
                return Covered(pointer, screen) ? null : target;
            }
        }

        return null;
    }

    /// <summary>Whether a control above the HUD's own, a dialog's cover or button, takes the pointer here.</summary>
    private bool Covered(Vector2 pointer, Vector2 screen)
    {
        var above = Stage.PointerTargets;
        for (var i = 0; i < above.Count; i++)
        {
            if (above[i].IsRunning && above[i] is IPointerTarget { PointerLayer: > 1 } target && target.Contains(pointer, screen))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A press on a locked button shakes it and shows its reasons at once, without the hover's wait,
    /// for as long as the pointer stays on it; the refused sound comes with the press itself.
    /// </summary>
    private void Refusals(SceneObject? lockedUnderPointer)
    {
        shake.Step(Clock.FrameTime);
        if (refused is not null && lockedUnderPointer != refused)
        {
            refused = null;
        }

        if (lockedUnderPointer is not null && Stage.Input.WasPressed(0))
        {
            refused = lockedUnderPointer;
            shake.Start(lockedUnderPointer);
        }
    }

    /// <summary>The locked button with a tip under the pointer, looked for under the bars that lie on it.</summary>
    private SceneObject? LockedUnder(Vector2 pointer, Vector2 screen)
    {
        foreach (var (target, _) in targets)
        {
            if (target.Get<UiButton>() is { Interactable: false } && target.ActiveInScene && target.Get<UiRect>()!.Contains(pointer, screen))
            {
                return target;
            }
        }

        return null;
    }

    private void Fill(SceneObject target)
    {
        sinceBuilt = 0f;
        builtAt = balance();
        ShownFor = target;
        var panel = Panel;
        Shown = targets.Find(t => t.Target == target).Tip();
        var all = Shown.Lines.Concat(Shown.Reasons).Take(MostLines).ToList();
        var width = all.Select(l => WidthOf(l, LineSize)).Append(WidthOf(Shown.Heading, HeadingSize)).Max() + (2 * Padding);
        width = MathF.Min(width, Widgets.Reference.X - (2 * Margin));
        heading.Text = Shown.Heading;
        Set(heading, 0, width);
        for (var i = 0; i < lines.Length; i++)
        {
            var shown = i < all.Count;
            lines[i].Owner.SetActive(shown);
            lines[i].Text = shown ? all[i] : "";
            lines[i].Colour = i >= Shown.Lines.Count ? ReasonColour : Palette.Ink;
            Set(lines[i], i + 1, width);
        }

        panel.Get<UiRect>()!.Size = new Vector2(width, (2 * Padding) + ((all.Count + 1) * LineHeight));
        panel.SetActive(true);
    }

    private static void Set(UiText text, int row, float width)
    {
        var rect = text.Owner.Get<UiRect>()!;
        rect.Offset = new Vector2(Padding, Padding + (row * LineHeight));
        rect.Size = new Vector2(width - (2 * Padding), LineHeight);
    }

    private void Hide()
    {
        if (ShownFor is null)
        {
            return;
        }

        ShownFor = null;
        Shown = null;
        panel?.SetActive(false);
    }
}
