using Fernhollow.Platform.Scene;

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

    public bool IsShown => Owner.ActiveInScene;

    public void Show() => Owner.SetActive(true);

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
