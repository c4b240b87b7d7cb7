namespace Fernhollow.Platform.Viewing;

/// <summary>
/// What the game asks of the window it runs in: fullscreen, the windowed size, the frame cap,
/// multisampling and fewer moving flourishes. The game sets them without knowing the window; a windowed host reads them each
/// frame and applies what changed (multisampling only as the window opens). Headless, nothing reads them.
/// The host tells back what the game cannot know: the monitor's size and the window's real size.
/// </summary>
public sealed class WindowRequests
{
    private bool fullscreen;
    private int width = DefaultWidth;
    private int height = DefaultHeight;
    private int frameCap = DefaultFrameCap;
    private bool reducedMotion;

    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int DefaultFrameCap = 60;

    /// <summary>Moves on with every change, so a host tells a change by one number.</summary>
    public int Version { get; private set; }

    public bool Fullscreen
    {
        get => fullscreen;
        set => Change(ref fullscreen, value);
    }

    public int Width => width;

    public int Height => height;

    /// <summary>Frames a second at most; 0 for as many as the machine can draw.</summary>
    public int FrameCap
    {
        get => frameCap;
        set => Change(ref frameCap, Math.Max(0, value));
    }

    /// <summary>Fewer sparks and pops in what the window draws.</summary>
    public bool ReducedMotion
    {
        get => reducedMotion;
        set => Change(ref reducedMotion, value);
    }

    /// <summary>The monitor's size in pixels, as the host reports it; 0 where no host has.</summary>
    public int MonitorWidth { get; private set; }

    public int MonitorHeight { get; private set; }

    /// <summary>The window's real size out of fullscreen, as the host reports it; 0 where no host has.</summary>
    public int ShownWidth { get; private set; }

    public int ShownHeight { get; private set; }

    /// <summary>Multisampled edges; null lets the host choose by the renderer. Read as the window opens.</summary>
    public bool? AntiAliasing { get; set; }

    public void Resize(int newWidth, int newHeight)
    {
        if (newWidth > 0 && newHeight > 0 && (newWidth != width || newHeight != height))
        {
            width = newWidth;
            height = newHeight;
            Version++;
        }
    }

    /// <summary>For the host, each frame: the monitor's size, and the window's real size while it is not fullscreen.</summary>
    public void Report(int monitorWidth, int monitorHeight, int shownWidth, int shownHeight)
    {
        (MonitorWidth, MonitorHeight) = (monitorWidth, monitorHeight);
        (ShownWidth, ShownHeight) = (shownWidth, shownHeight);
    }

    /// <summary>The asked size, no larger than the monitor where its size is known.</summary>
    public (int Width, int Height) FittedSize() =>
        MonitorWidth > 0 && MonitorHeight > 0 ? (Math.Min(width, MonitorWidth), Math.Min(height, MonitorHeight)) : (width, height);

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Version++;
        }
    }
}
