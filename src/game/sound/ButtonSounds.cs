using Fernhollow.Platform.Ui;

namespace Fernhollow.Sound;

/// <summary>
/// A light click for every button but the purchases, whose own sounds follow what they bought, and
/// a muted bump for a press on a button that cannot be used now.
/// </summary>
public sealed class ButtonSounds : IButtonFeedback
{
    // The click actions of the purchase buttons, the same in both games.
    private static readonly string[] Purchases = ["happy", "furniture", "resident", "room"];

    public void Clicked(UiButton button)
    {
        var stage = button.Stage;
        foreach (var action in Purchases)
        {
            if (stage.FindAction(action) == button.Owner)
            {
                return;
            }
        }

        Cue.Play(stage, GameSounds.Click);
    }

    public void Refused(UiButton button) => Cue.Play(button.Stage, GameSounds.Refused);
}
