namespace Fernhollow.Platform.Ui;

/// <summary>What answers the player's presses on buttons beyond their own listeners: a sound, say.</summary>
public interface IButtonFeedback
{
    /// <summary>A click went through; told before the button's listeners run, while the button is still in its scene.</summary>
    void Clicked(UiButton button);

    /// <summary>A press landed on a button that is shown but not interactable.</summary>
    void Refused(UiButton button);
}
