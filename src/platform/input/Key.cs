namespace Fernhollow.Platform.Input;

/// <summary>The keys the game listens to; the host maps its own key codes onto these.</summary>
public enum Key
{
    None,
    Space,
    Escape,
    Enter,
    F11,
    Left,
    Right,
    Up,
    Down,
    A,
    D,
    O,
}
