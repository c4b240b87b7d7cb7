using System.Numerics;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;
using Fernhollow.Preferences;

namespace Fernhollow.Scenes;

/// <summary>
/// The options: one row each, its label, "&lt;" and "&gt;" to step through its choices, and the choice
/// between them. A change is kept in the preferences and applied at once: the window through its
/// requests, the UI scale to every canvas of the scene; what applies only at the next start says so.
/// </summary>
public sealed class OptionsScreen : SceneBehaviour, IFrameStep
{
    public const string DialogName = "OptionsScreen";

    private const float RowHeight = 40f;
    private const float LabelWidth = 300f;
    private const float StepWidth = 48f;
    private const float ValueWidth = 260f;
    private const float Gap = 8f;

    public Dialog? dialog;

    private UiText[] values = [];

    // Each row's "<" and ">", so that Left and Right step the row whose button has the focus.
    private UiButton[] stepButtons = [];
    private int layer;

    // The window's real size when the rows were last filled: the window size's row follows it.
    private (int Width, int Height) shownSize;

    internal static OptionsScreen AddTo(SceneObject canvas, int layer, Action back)
    {
        var screen = canvas.Add<OptionsScreen>();
        screen.layer = layer;
        var options = PlayerOptions.All;
        var width = LabelWidth + StepWidth + ValueWidth + StepWidth + (3 * Gap);
        var body = new DialogBody(new Vector2(width, options.Count * RowHeight), screen.Fill);
        var plan = new DialogPlan("Options", [], [new("OptionsBack", "Back", Palette.Honey, back)], Body: body);
        screen.dialog = ModalDialog.Build(canvas, DialogName, layer, plan, pauses: true, dismiss: back).Dialog;
        return screen;
    }

    public void Open()
    {
        Refresh();
        dialog!.Show();
    }

    private void Fill(SceneObject panel, Vector2 topLeft)
    {
        var options = PlayerOptions.All;
        values = new UiText[options.Count];
        stepButtons = new UiButton[2 * options.Count];
        var step = new Vector2(StepWidth, RowHeight - 6f);
        for (var i = 0; i < options.Count; i++)
        {
            var option = options[i];
            var index = i;
            var top = topLeft.Y + (i * RowHeight);
            var label = Widgets.Text(panel, option.Name + "Label", Vector2.Zero, new Vector2(topLeft.X, top), new Vector2(LabelWidth, RowHeight), option.Label);
            label.Alignment = TextAlignment.Left;
            var x = topLeft.X + LabelWidth + Gap;
            stepButtons[2 * i] = Widgets.Button(panel, option.Name + "Less", Vector2.Zero, new Vector2(x, top + 3f), step, "<", Palette.Sage, () => Step(index, -1), layer + 1);
            values[i] = Widgets.Text(panel, option.Name + "Value", Vector2.Zero, new Vector2(x + StepWidth + Gap, top), new Vector2(ValueWidth, RowHeight), "");
            stepButtons[(2 * i) + 1] = Widgets.Button(panel, option.Name + "More", Vector2.Zero, new Vector2(x + StepWidth + Gap + ValueWidth + Gap, top + 3f), step, ">", Palette.Sage, () => Step(index, 1), layer + 1);
        }
    }

    public void OnFrame()
    {
        var window = Stage.Services.Window;
        if (dialog!.IsShown && (window.ShownWidth, window.ShownHeight) != shownSize)
        {
            Refresh();
        }
    }

    /// <summary>Steps the row that <paramref name="focused"/> belongs to, as its "&lt;" or "&gt;" would; false for a button of no row.</summary>
    internal bool StepRowOf(UiButton focused, int by)
    {
        var at = Array.IndexOf(stepButtons, focused);
        if (at < 0)
        {
            return false;
        }

        Step(at / 2, by);
        return true;
    }

    // Steps wrap around, so one button alone reaches every choice.
    private void Step(int index, int by)
    {
        var option = PlayerOptions.All[index];
        var preferences = Stage.Services.Preferences;
        var count = option.Captions.Length;
        var next = option.Name == PlayerOptions.WindowSizeName
            ? WindowSizeRow.Next(preferences, Stage.Services.Window, by)
            : (option.Chosen(preferences) + by + count) % count;
        option.Choose(preferences, next);
        Apply();
        Refresh();
    }

    private void Apply()
    {
        var preferences = Stage.Services.Preferences;
        PlayerOptions.Apply(preferences, Stage.Services.Window, Stage.Services.SoundLevels);
        var scale = PlayerOptions.UiScale(preferences);
        foreach (var root in Stage.Roots)
        {
            if (root.Get<UiRect>() is { FitReference: not null } canvas)
            {
                canvas.Zoom = scale;
            }
        }
    }

    internal void Refresh()
    {
        var preferences = Stage.Services.Preferences;
        var window = Stage.Services.Window;
        shownSize = (window.ShownWidth, window.ShownHeight);
        for (var i = 0; i < values.Length; i++)
        {
            var option = PlayerOptions.All[i];
            values[i].Text = option.Name == PlayerOptions.WindowSizeName ? WindowSizeRow.Caption(preferences, window) : option.Captions[option.Chosen(preferences)];
        }
    }
}
