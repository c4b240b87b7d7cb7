namespace Fernhollow.Platform.Services;

/// <summary>
/// What the running game asks of the program around it: to pause game time (menus stay usable)
/// or to quit. The hosts read it once per frame.
/// </summary>
public sealed class Session
{
    public bool Paused { get; set; }

    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;
}
