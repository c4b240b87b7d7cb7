using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;

namespace Fernhollow.Scenes;

/// <summary>
/// A dialog on its cover, which dims the whole window and takes every press that misses the
/// dialog's panel. Esc dismisses the topmost dialog shown (<see cref="GameMenu"/>): a question is
/// answered "No", a notice is closed. While a dialog that pauses shows, game time stands still.
/// </summary>
public sealed class Dialog : SceneBehaviour
{
    /// <summary>What "No", "Close" and Esc do; without it the dialog just hides.</summary>
    public Action? onDismiss;

    public bool pauses;

    /// <summary>The screen's celebrations are drawn over its dim, under its panel: a moment to see, not one to read past.</summary>
    public bool celebrates;

    /// <summary>The button the keys focus when the dialog shows afresh; null for its first.</summary>
    internal UiButton? focus;

    // The button focused when the dialog gave way to a view opened from it, focused again on coming back.
    internal UiButton? remembered;

    // The choice clicked last while it showed, by the pointer or the keys: the one that left it for a view.
    internal UiButton? clicked;

    public bool IsShown => Owner.ActiveInScene;

    public void Show()
    {
        remembered = null;
        clicked = null;
        Owner.SetActive(true);
    }

    /// <summary>Shows it again as a view opened from it closes, the focus back on the button that opened it.</summary>
    public void Return()
    {
        clicked = null;
        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);

    public void Dismiss()
    {
        if (onDismiss is null)
        {
            Hide();
        }
        else
        {
            onDismiss();
        }
    }
}
