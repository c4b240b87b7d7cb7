using System.Numerics;

namespace Fernhollow.Platform.Input;

/// <summary>
/// This frame's input as the host reports it. The host calls <see cref="BeginFrame"/> with what
/// the device says now; pressed and released are derived from the previous frame, so a press
/// and release inside one frame is still one press this frame and one release the next.
/// </summary>
public sealed class InputState
{
    public const int ButtonCount = 3;

    private readonly bool[] held = new bool[ButtonCount];
    private readonly bool[] pressed = new bool[ButtonCount];
    private readonly bool[] released = new bool[ButtonCount];
    private readonly bool[] keysPressed = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] keysHeld = new bool[Enum.GetValues<Key>().Length];

    /// <summary>Pointer position in screen pixels, origin at the top left.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool IsHeld(int button) => held[button];

    public bool WasPressed(int button) => pressed[button];

    public bool WasReleased(int button) => released[button];

    public bool WasKeyPressed(Key key) => keysPressed[(int)key];

    /// <summary>Held now, or pressed this frame: a tap shorter than a frame still counts for that frame.</summary>
    public bool IsKeyHeld(Key key) => keysHeld[(int)key] || keysPressed[(int)key];

    /// <summary>Notches the wheel turned this frame, away from the player positive; 0 when it did not turn.</summary>
    public float WheelTurn { get; private set; }

    /// <summary>The path of a file dropped on the window this frame; null when none was.</summary>
    public string? DroppedFile { get; private set; }

    /// <summary>Starts a frame: the pointer and which buttons the device holds now.</summary>
    public void BeginFrame(Vector2 pointer, bool primaryHeld, bool secondaryHeld = false, bool middleHeld = false)
    {
        PointerPosition = pointer;
        Set(0, primaryHeld);
        Set(1, secondaryHeld);
        Set(2, middleHeld);
        Array.Clear(keysPressed);
        DroppedFile = null;
        WheelTurn = 0f;
    }

    /// <summary>
    /// After <see cref="BeginFrame"/>: the device saw the button go down since the last frame. A tap
    /// that is already up again is still this frame's press, and its release comes in the next frame,
    /// so the click is not lost.
    /// </summary>
    public void PressButton(int button)
    {
        if (!held[button])
        {
            pressed[button] = true;
            held[button] = true;
        }
    }

    /// <summary>After <see cref="BeginFrame"/>: a file was dropped on the window.</summary>
    public void DropFile(string path) => DroppedFile = path;

    public void PressKey(Key key) => keysPressed[(int)key] = true;

    /// <summary>Whether the device holds the key down; it stays so until told otherwise.</summary>
    public void HoldKey(Key key, bool down) => keysHeld[(int)key] = down;

    /// <summary>After <see cref="BeginFrame"/>: the wheel turned by these notches.</summary>
    public void TurnWheel(float notches) => WheelTurn += notches;

    private void Set(int button, bool now)
    {
        pressed[button] = now && !held[button];
        released[button] = !now && held[button];
        held[button] = now;
    }
}
