namespace Fernhollow.App.Hosting;

/// <summary>How the window smooths edges: chosen by the renderer it finds, or as the player asks.</summary>
public enum AntiAliasing
{
    /// <summary>Multisampled on a hardware renderer; none on a software one, where it costs most of a frame.</summary>
    ByRenderer,

    Multisampled,

    Off,
}
