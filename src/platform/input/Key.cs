namespace Fernhollow.Platform.Input;

/// <summary>The keys the game listens to; the host maps its own key codes onto these.</summary>
public enum Key
{
    None,
    Space,
    Escape,
    Enter,
    F11,
    One,
    Two,
    Three,
    Four,
    Up,
    Down,
    Left,
    Right,
    Tab,

    /// <summary>Tab with Shift held: focus moves back.</summary>
    BackTab,
    F1,
    H,
    A,
    D,
    O,
}
