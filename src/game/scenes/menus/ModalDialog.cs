using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;

namespace Fernhollow.Scenes;

/// <summary>
/// Builds a dialog, hidden: a cover over the whole window that dims it and takes every press, and
/// on it an opaque panel sized to what it holds, with the heading, the lines under it, a body of its
/// own if the plan has one, and the buttons, in a row, one under another or in a grid. Buttons stand a fixed gap apart, so none lies over
/// another, and are as wide as the game's longest caption needs; the whole dialog is scaled as
/// one, so this holds at every window size, and grows as one in a small window until its smallest
/// letters read as a tip's do.
/// </summary>
internal static class ModalDialog
{
    /// <summary>The pointer layer of the HUD's dialogs: above the HUD's buttons, below the menu's.</summary>
    public const int HudLayer = 10;

    private const float Margin = 36f;
    private const float Gap = 28f;
    private const float TopSpace = 28f;
    private const float HeadingHeight = 44f;
    private const float HeadingFont = 30f;
    private const float LineHeight = 32f;
    private const float LineFont = 22f;
    private const float AboveButtons = 24f;
    private const float BottomSpace = 32f;
    private const float RowMinimumWidth = 560f;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 TopMiddle = new(0.5f, 0f);
    private static readonly Vector2 RowButton = new(250f, 60f);
    private static readonly Vector2 ColumnButton = new(300f, 56f);

    /// <summary>The dialog on its cover named <paramref name="name"/>; its panel is named with "Dialog" after it.</summary>
    public static (Dialog Dialog, UiButton[] Buttons) Build(SceneObject parent, string name, int layer, DialogPlan plan, bool pauses = false, Action? dismiss = null)
    {
        var cover = parent.AddChild(name);
        cover.Add(new UiRect { Stretch = true });
        cover.Add(new UiPanel { Fill = Palette.Dusk, Roundness = 0f });
        cover.Add(new UiBlocker { PointerLayer = layer });
        var dialog = cover.Add(new Dialog { pauses = pauses, onDismiss = dismiss });

        var count = plan.Choices.Length;
        var columns = plan.Grid > 0 ? Math.Min(plan.Grid, count) : plan.Column ? 1 : count;
        var rows = (count + columns - 1) / columns;
        var button = columns < count || plan.Column ? ColumnButton : RowButton;
        var step = button + new Vector2(Gap, Gap);
        var buttons = new Vector2((step.X * columns) - Gap, (step.Y * rows) - Gap);
        var body = plan.Body?.Size ?? Vector2.Zero;
        var width = MathF.Max(MathF.Max(plan.Column ? 0f : RowMinimumWidth, plan.Width), MathF.Max(buttons.X, body.X) + (2 * Margin));
        var bodyTop = TopSpace + HeadingHeight + (plan.Lines.Length * LineHeight);
        var buttonsTop = bodyTop + body.Y + AboveButtons;
        var panel = Widgets.Panel(cover, name + "Dialog", Middle, Vector2.Zero, new Vector2(width, buttonsTop + buttons.Y + BottomSpace), Palette.Paper);

        var text = new Vector2(width - (2 * Margin), HeadingHeight);
        Widgets.Text(panel, "Heading", TopMiddle, new Vector2(0f, TopSpace), text, plan.Heading, HeadingFont);
        for (var i = 0; i < plan.Lines.Length; i++)
        {
            var top = TopSpace + HeadingHeight + (i * LineHeight);
            Widgets.Text(panel, $"Line{i + 1}", TopMiddle, new Vector2(0f, top), text with { Y = LineHeight }, plan.Lines[i], LineFont);
        }

        plan.Body?.Fill(panel, new Vector2((width - body.X) / 2f, bodyTop));

        // The buttons are centred: the first one's middle lies half their spread left of the panel's.
        var first = new Vector2(-(buttons.X - button.X) / 2f, buttonsTop);
        var made = new UiButton[count];
        for (var i = 0; i < count; i++)
        {
            var choice = plan.Choices[i];
            var place = first + new Vector2(step.X * (i % columns), step.Y * (i / columns));
            var chosen = made[i] = Widgets.Button(panel, choice.Name, TopMiddle, place, button, choice.Caption, choice.Face, choice.OnClick ?? dialog.Dismiss, layer + 1);
            chosen.AddClickListener(() => dialog.clicked = chosen);
            if (choice.Name == plan.Focus)
            {
                dialog.focus = made[i];
            }
        }

        panel.Get<UiRect>()!.SmallestFont = SmallestFont(panel);
        cover.SetActive(false);
        return (dialog, made);
    }

    private static float SmallestFont(SceneObject node) =>
        node.Children.Select(SmallestFont).Append(node.Get<UiText>()?.FontSize ?? float.MaxValue).Min();
}
